/*
 * Shows one offer with its price tag and carries out its purchase. A tap branches on the currency:
 * gold and diamonds go through a confirmation and a balance check, an advertisement through its
 * own offer, and all of them end in GetItemData. That method marks the offer as sold, redraws the
 * tag and grants the item.
 */
namespace GameLogic;

/// <summary>One offer of the stall, which can be bought once for gold, diamonds or an advertisement.</summary>
public sealed class RandomShopItemWidget : UIWidget
{
    private const string Highlight = "#46B94C";

    private ItemSlotWidget _itemSlotWidget = null!;
    private ChildNodeSwitcher _cnsBuy = null!;
    private Text _tmpGold = null!;
    private Text _tmpDiamond = null!;
    /// <summary>
    /// Shared with the shop's list and not a copy, so marking it as sold here marks the shop's own
    /// entry.
    /// </summary>
    private GoodsData _goodsData = null!;

    /// <summary>The children of the price tag.</summary>
    private enum Tag { WatchAd, Gold, Diamond, SoldOut }

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    private string PriceText => NumberFormatter.FormatBigNumber(_goodsData.Price);

    private string ItemText =>
        SmartFormatter.Format("<color={0}>{1}x{2}</color>", Highlight, _goodsData.ItemData?.Name, _goodsData.ItemCount);

    public void SetItemData(GoodsData goodsData)
    {
        _goodsData = goodsData;
        _itemSlotWidget.SetItemData(ItemSlotData.Reward(goodsData.ItemData));
        // Both labels get the price, whatever the currency; the switcher shows at most one of
        // them.
        _tmpGold.Content = _tmpDiamond.Content = PriceText;
        // Sold is tested first, so that a sold gold offer reads as sold out and not as a price.
        var tag = goodsData switch
        {
            { IsSold: true } => Tag.SoldOut,
            { CurrencyType: CurrencyType.Gold } => Tag.Gold,
            { CurrencyType: CurrencyType.Diamond } => Tag.Diamond,
            _ => Tag.WatchAd,
        };
        // The enum value is used as a child index, so the order of Tag must match the order of the
        // switcher's children in the template.
        _cnsBuy.SetActiveChild((int)tag);
    }

    protected override void ScriptGenerator()
    {
        _itemSlotWidget = BindWidget<ItemSlotWidget>("_itemItemSlotWidget");
        _cnsBuy = Bind<ChildNodeSwitcher>("_cnsBuy");
        _tmpGold = Bind<Text>("_cnsBuy/Gold/_tmpGold");
        _tmpDiamond = Bind<Text>("_cnsBuy/Diamond/_tmpDiamond");
        BindButton("_cnsBuy", OnClickBuyBtn);
    }

    private void OnClickBuyBtn()
    {
        // The lambdas below read the balance when the player confirms, not when the dialog opens.
        var purse = Save.Resource;
        if (_goodsData.IsSold)
            FlashTextWindow.Show("已售空");
        else if (_goodsData.CurrencyType == CurrencyType.Gold)
            AskToPay("金币", () => Pay(purse.Gold, purse.SubGold, "金币余额不足"));
        else if (_goodsData.CurrencyType == CurrencyType.Diamond)
            AskToPay("钻石", () => Pay(purse.Diamond, purse.SubDiamond, "钻石余额不足"));
        else if (_goodsData.CurrencyType == CurrencyType.WatchAd)
            WatchAdWindow.Offer("观看广告，可免费获得" + ItemText, GetItemData);
    }

    private void AskToPay(string currency, Action pay) => AlertDialogWindow.Show(new AlertDialogParams
    {
        Message = $"是否确定花费<color={Highlight}>{PriceText}</color>{currency}购买{ItemText}？",
        OnConfirm = pay,
    });

    private void Pay(long balance, Action<long> subtract, string refusal)
    {
        // A balance equal to the price is enough: 500 buys an offer of 500, 499 is refused and
        // nothing is taken.
        if (balance < _goodsData.Price)
        {
            FlashTextWindow.Show(refusal);
            return;
        }

        subtract(_goodsData.Price);
        GetItemData();
    }

    private void GetItemData()
    {
        _goodsData.IsSold = true;
        SetItemData(_goodsData);
        // The item is created from the offer's id and count, not taken from the ItemData that the
        // slot displays.
        Save.Inventory.AddItemAndDisplayReward(ItemUtility.CreateItem(_goodsData.ItemId, _goodsData.ItemCount));
        Save.ReportDeed(QuestConditionType.GainRandomShop, AchievementConditionType.GainRandomShop);
    }
}
