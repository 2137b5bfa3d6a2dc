/*
 * Keeps one chest row per threshold and fills them together, first on creation and then at each
 * change of the daily voucher count. The rows are made in BindMemberProperty, ahead of the first
 * RefreshItems, which only fills rows that exist. A ticker rewrites the reset time each second.
 */
namespace GameLogic;

/// <summary>The store's page of chests for the vouchers spent today.</summary>
public sealed class DailyVoucherUsagePageWidget : ChildPageBase
{
    private readonly List<DailyVoucherUsageItemWidget> _items = [];
    private ScrollView _scrollRect = null!;
    private Text _tmpResetTime = null!;

    protected override void ScriptGenerator()
    {
        _scrollRect = Bind<ScrollView>("Well/_scrollRect");
        _tmpResetTime = Bind<Text>("Header/_tmpResetTime");
    }

    protected override void BindMemberProperty() =>
        AdjustIconNum(_items, StoreRep.DailyVoucherUsageThresholds.Count, _scrollRect.Content!.Node);

    protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnDailyVoucherChanged, RefreshItems);

    protected override void OnCreate()
    {
        RefreshItems();
        EverySecond(() => _tmpResetTime.Content = "每日消耗重置时间：" + GameSaveMgr.Instance.Data.Store.GetResetDailyVoucherTime());
    }

    private void RefreshItems()
    {
        // Pairs by position and stops at the shorter list, so the first row shows the first
        // threshold.
        foreach (var (item, threshold) in _items.Zip(StoreRep.DailyVoucherUsageThresholds))
            item.SetItemData(threshold);
    }
}
