/*
 * Runs the stall: it hands each offer to a widget and updates both refresh buttons every second. A
 * manual refresh is held back by a cooldown, an advertisement refresh by a daily count; both end
 * in Restock, which draws new goods, fills the widgets again and restarts the timer. The goods and
 * the limits live in the shop's save data, not in the window.
 */
namespace GameLogic;

/// <summary>The trade depot's stall: twelve offers, and the two ways to have new ones drawn.</summary>
public sealed class RandomShopWindow : UIMaskWindow
{
    private const string NoAdRefreshLeft = "今日广告刷新次数已达上限";

    private readonly List<RandomShopItemWidget> _randomShopItemWidgets = [];
    private Text _tmpManualRefresh = null!;
    private Text _tmpAdRefresh = null!;

    private static RandomShopRep Shop => GameSaveMgr.Instance.Data.RandomShop;

    protected override void ScriptGenerator()
    {
        _tmpManualRefresh = Bind<Text>("Panel/Group/_btnManualRefresh/_tmpManualRefresh");
        _tmpAdRefresh = Bind<Text>("Panel/Group/_btnAdRefresh/_tmpAdRefresh");
        BindButton("Panel/Group/_btnManualRefresh", ManualRefresh);
        BindButton("Panel/Group/_btnAdRefresh", OnClickAdRefreshBtn);
        BindButton("Panel/_btnClose", Close);
        BindButton("_btnMask", Close);
        BindRulePanel("Panel/_btnRule", "Panel/_rectRule", "Panel/_btnTopMask");
    }

    /// <summary>
    /// Must have run before OnCreate, which fills as many offers as there are widgets in this list;
    /// an empty list would leave the stall blank.
    /// </summary>
    protected override void BindMemberProperty() =>
        _randomShopItemWidgets.AddRange(
            BindWidgets<RandomShopItemWidget>("Panel/Goods/_itemRandomShopItemWidget", RandomShopRep.GoodsCount));

    protected override void OnCreate()
    {
        RefreshItemList();
        EverySecond(UpdateInfo);
    }

    private void RefreshItemList()
    {
        // A new game can be saved, and the stall opened, before the first draw.
        if (Shop.GoodsDatas.Count < _randomShopItemWidgets.Count)
            Shop.InternalRefreshGoodsData();
        // Pairs by position, so extra goods are not shown.
        foreach (var (widget, goods) in _randomShopItemWidgets.Zip(Shop.GoodsDatas))
            widget.SetItemData(goods);
    }

    private void UpdateInfo()
    {
        _tmpManualRefresh.Content = Shop.CanManualRefresh
            ? "立即刷新"
            : "剩余时间 " + DateTimeUtility.FormatTimeCompact(Shop.GetNextManualRefreshCountdown());
        // With one of two refreshes left the button reads 刷新(1/2), so the first number is what
        // remains and not what was used.
        _tmpAdRefresh.Content =
            SmartFormatter.Format("刷新({0}/{1})", Shop.GetRemainingAdRefreshCount(), RandomShopRep.DailyAdRefreshCount);
    }

    /// <summary>
    /// The button stays tappable during the cooldown and then answers with the time left.
    /// </summary>
    private void ManualRefresh()
    {
        if (Shop.CanManualRefresh)
            Restock(isManualRefresh: true);
        else
            FlashTextWindow.Show("刷新冷却中，剩余时间 " + DateTimeUtility.FormatTimeDetailed(Shop.GetNextManualRefreshCountdown()));
    }

    private void OnClickAdRefreshBtn()
    {
        if (Shop.GetRemainingAdRefreshCount() > 0)
            WatchAdWindow.Offer("观看广告，可立即刷新一次", AdRefresh);
        else
            FlashTextWindow.Show(NoAdRefreshLeft);
    }

    private void AdRefresh()
    {
        // Checked a second time because this runs as the callback of the offer, later than the tap
        // that passed the first check.
        if (Shop.GetRemainingAdRefreshCount() > 0)
            Restock(isManualRefresh: false);
        else
            FlashTextWindow.Show(NoAdRefreshLeft);
    }

    private void Restock(bool isManualRefresh)
    {
        Shop.RefreshGoodsData(isManualRefresh);
        RefreshItemList();
        // The running timer is cancelled before a new one starts; otherwise each restock would add
        // another that calls UpdateInfo.
        CancelCancellationToken();
        EverySecond(UpdateInfo);
        FlashTextWindow.Show("货物刷新成功");
        AudioUtility.PlayUISound_Success();
    }
}
