namespace GameLogic;

/// <summary>The store: the diamond exchange, today's voucher chests, the VIP privileges and the bank.</summary>
public sealed class StoreWindow : TabbedFeatureWindow
{
    private const int CurrencyExchangePage = 0;

    protected override string TabStripPath => "_rectTabGrid";

    protected override IReadOnlyList<Type> PageTypes =>
    [
        typeof(CurrencyExchangePageWidget), typeof(DailyVoucherUsagePageWidget),
        typeof(VipPrivilegePageWidget), typeof(BankPageWidget),
    ];

    protected override void RegisterEvent() =>
        AddUIEvent(IStoreUIEvent_Event.OnNeedSwitchCurrencyExchangePage, () => SwitchPageMgr.SwitchPage(CurrencyExchangePage));
}
