/*
 * Shows one chest row: how far today's spending has come towards the threshold, the go, claim or
 * claimed control, and the rewards. The page calls SetItemData with a threshold, and everything on
 * the row is read afresh from the store data. A claim runs the same path again.
 */
namespace GameLogic;

/// <summary>The chest of one threshold of today's voucher spending.</summary>
public sealed class DailyVoucherUsageItemWidget : UIWidget
{
    private readonly List<ItemSlotWidget> _cacheSlotWidgets = [];
    private Text _tmpTitle = null!;
    private Node _rectItems = null!;
    private TaskStatusView _status = null!;
    private int _threshold;

    private static StoreRep Store => GameSaveMgr.Instance.Data.Store;

    public void SetItemData(int threshold)
    {
        _threshold = threshold;
        var spent = Store.DailyVoucher;
        // The spent amount is capped in the brackets only: 700 spent on a threshold of 500 reads
        // 700 and (500/500).
        _tmpTitle.Content = SmartFormatter.Format("累计消耗{0}代金券({1}/{2})", spent, Math.Min(spent, threshold), threshold);
        _status.Show(Store.CanClaimDailyVoucherUsageThreshold(threshold), Store.IsClaimedDailyVoucherUsageThreshold(threshold));

        var chest = Store.GetDailyVoucherUsageThresholdRewards(threshold);
        // Slots are added but not removed and are reused on later calls, so ShowRewards can get
        // more widgets than there are rewards.
        while (_cacheSlotWidgets.Count < chest.Count)
            _cacheSlotWidgets.Add(CreateWidgetByType<ItemSlotWidget>(_rectItems));
        _cacheSlotWidgets.ShowRewards(chest);
    }

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Header/_tmpTitle");
        _rectItems = BindNode("_rectItems");
        _status = new TaskStatusView(
            BindButton("_btnGo", OnClickGoBtn).Node, BindButton("_btnClaim", OnClickClaimBtn).Node, BindNode("_goClaimed"));
    }

    private static void OnClickGoBtn() => GameEvent.Get<IStoreUIEvent>().OnNeedSwitchCurrencyExchangePage();

    private void OnClickClaimBtn()
    {
        Store.ClaimDailyVoucherUsageThreshold(_threshold);
        SetItemData(_threshold);
    }
}
