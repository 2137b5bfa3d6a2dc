/*
 * Sells recruit scrolls at a fixed diamond price and closes after a purchase. The picker holds the
 * number to buy, from which cost and label are derived; the affordable maximum is worked out from
 * the current balance whenever it is read. The scroll's own details are drawn once, on opening.
 */
namespace GameLogic;

/// <summary>Sells recruit scrolls for diamonds.</summary>
public sealed class RecruitScrollBuyWindow : UIMaskWindow
{
    /// <summary>
    /// Public because the popup's template prints it as the unit price, which keeps the price shown
    /// equal to the price charged.
    /// </summary>
    public const int ScrollPrice = 100;

    private Image _imgItemQuality = null!;
    private Image _imgItemIcon = null!;
    private Text _tmpItemName = null!;
    private Text _tmpItemQuality = null!;
    private Text _tmpItemCount = null!;
    private Text _tmpItemDesc = null!;
    private Text _tmpCostCount = null!;
    private CountPickerWidget _countPicker = null!;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    private static long DiamondCount => Save.Resource.Diamond;

    /// <summary>
    /// Whole scrolls only: 250 diamonds allow 2, and fewer than 100 allow none.
    /// </summary>
    private static long MaxBuyCount => DiamondCount / ScrollPrice;

    private long CostCount => _countPicker.Number * ScrollPrice;

    protected override void ScriptGenerator()
    {
        _imgItemQuality = Bind<Image>("Panel/Item/_imgItemQuality");
        _imgItemIcon = Bind<Image>("Panel/Item/_imgItemQuality/_imgItemIcon");
        _tmpItemName = Bind<Text>("Panel/Item/_tmpItemName");
        _tmpItemQuality = Bind<Text>("Panel/Item/_tmpItemQuality");
        _tmpItemCount = Bind<Text>("Panel/Item/Owned/_tmpItemCount");
        _tmpItemDesc = Bind<Text>("Panel/_tmpItemDesc");
        _tmpCostCount = Bind<Text>("Panel/_btnConfirm/Layout/_tmpCostCount");
        _countPicker = BindWidget<CountPickerWidget>("Panel/CountPicker");
        BindButton("Panel/_btnConfirm", OnClickConfirmBtn);
        BindButton("Panel/_btnClose", Close);
        BindButton("_btnMask", Close);
    }

    protected override void OnCreate()
    {
        // Attached before the range is set, since the cost label is written only by this handler
        // and would miss a change raised by the first setting.
        _countPicker.Changed += UpdateControlCountUI;
        // Opens with the largest affordable number already chosen.
        _countPicker.SetRange(MaxBuyCount, MaxBuyCount);
        UpdateUI();
    }

    /// <summary>
    /// Reads as cost over balance: two scrolls with 250 diamonds in hand give 200/250.
    /// </summary>
    private void UpdateControlCountUI() =>
        _tmpCostCount.Content = NumberFormatter.FormatBigNumber(CostCount) + "/" + NumberFormatter.FormatBigNumber(DiamondCount);

    private void UpdateUI()
    {
        var scroll = new ItemAmount(ItemID.RecruitScroll).Create();
        _tmpItemName.Content = scroll.Name;
        _tmpItemDesc.Content = scroll.Description;
        _tmpItemCount.Content = NumberFormatter.FormatBigNumber(Save.Inventory.GetItemCount(ItemID.RecruitScroll));
        _imgItemQuality.SetSprite(QualityUtility.GetItemQualitySprite(scroll.ItemQuality));
        _imgItemIcon.SetSprite(scroll.SpriteLocation);
        _tmpItemQuality.Content = QualityUtility.GetItemQualityName(scroll.ItemQuality);
        _tmpItemQuality.Color = QualityUtility.GetItemQualityColor(scroll.ItemQuality);
    }

    private void OnClickConfirmBtn()
    {
        // The picker's range dates from the opening of the window, so the number is compared with
        // what the balance allows now. Too large a number is ignored without a message.
        if (_countPicker.Number > MaxBuyCount)
            return;
        // Zero passes the check above even with no diamonds, so it is caught here and explained to
        // the player.
        if (_countPicker.Number == 0)
        {
            FlashTextWindow.Show("购买数量不能为0");
            return;
        }

        // Cost and item amount come from the same picker number, and the check above has shown
        // that the balance covers it.
        Save.Resource.SubDiamond(CostCount);
        Save.Inventory.AddItemAndDisplayReward(new ItemAmount(ItemID.RecruitScroll, _countPicker.Number).Create());
        Close();
    }
}
