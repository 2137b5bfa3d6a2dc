/*
 * Shows the player's treasures under two tabs, single treasures in a grid and sets in a list. A
 * tap on a tab goes through SwitchTab, which records the tab and calls UpdateUI; that sets both
 * tab looks, shows one list and fills only that one from the saved pavilion. The hero data event
 * calls UpdateUI too, so _currentTabType alone decides which list is drawn.
 */
namespace GameLogic;

/// <summary>The collection of treasures, shown one by one or in their sets.</summary>
public sealed class TreasurePavilionWindow : BattleCoverWindow
{
    private ChildNodeSwitcher _cnsActivation = null!;
    private ChildNodeSwitcher _cnsResonance = null!;
    private UILoopGridWidget<TreasureActivationItemWidget, TreasureData> _loopGridActivation = null!;
    private UILoopListWidget<TreasureResonanceItemWidget, TreasureResonanceData> _loopListResonance = null!;
    /// <summary>
    /// Starts as None, the zero value, which no button selects. That is why the first SwitchTab in
    /// OnCreate passes the equal-tab check and draws the window.
    /// </summary>
    private TreasureTabType _currentTabType;

    /// <summary>The two ways to look at the collection.</summary>
    public enum TreasureTabType
    {
        None = 0,
        Activation = 1,
        Resonance = 2,
    }

    private static TreasurePavilionRep Pavilion => GameSaveMgr.Instance.Data.TreasurePavilion;

    protected override void ScriptGenerator()
    {
        _cnsActivation = BindTab("SafeAreaPanel/Tabs/_btnTreasureActivation", TreasureTabType.Activation);
        _cnsResonance = BindTab("SafeAreaPanel/Tabs/_btnTreasureResonance", TreasureTabType.Resonance);
        BindButton("SafeAreaPanel/_btnBack", Close);
    }

    protected override void BindMemberProperty()
    {
        _loopGridActivation = BindWidget<UILoopGridWidget<TreasureActivationItemWidget, TreasureData>>(
            "SafeAreaPanel/ContentPanel/_loopGridActivation");
        _loopListResonance = BindWidget<UILoopListWidget<TreasureResonanceItemWidget, TreasureResonanceData>>(
            "SafeAreaPanel/ContentPanel/_loopListResonance");
    }

    protected override void RegisterEvent() => AddUIEvent(IHeroLogicEvent_Event.OnAllHeroDataChanged, UpdateUI);

    protected override void OnCreate()
    {
        base.OnCreate();
        SwitchTab(TreasureTabType.Activation);
    }

    private ChildNodeSwitcher BindTab(string path, TreasureTabType tabType)
    {
        BindButton(path, () => SwitchTab(tabType));
        return Bind<ChildNodeSwitcher>(path);
    }

    private void SwitchTab(TreasureTabType tabType)
    {
        if (tabType == _currentTabType)
            return;
        _currentTabType = tabType;
        UpdateUI();
    }

    private void UpdateUI()
    {
        var showsSets = _currentTabType == TreasureTabType.Resonance;
        // Child 1 is the look of the open tab and child 0 that of the other, so with the sets
        // shown this switcher gets 0 and the next one 1.
        _cnsActivation.SetActiveChild(showsSets ? 0 : 1);
        _cnsResonance.SetActiveChild(showsSets ? 1 : 0);
        _loopGridActivation.Visible = !showsSets;
        _loopListResonance.Visible = showsSets;
        if (showsSets)
            RefreshResonanceTab();
        else
            RefreshActivationTab();
    }

    /// <summary>
    /// Keeps the scroll position, since hero data events also lead here while the player is looking
    /// through the grid.
    /// </summary>
    private void RefreshActivationTab() => _loopGridActivation.SetDatas(Pavilion.TreasureDatas, resetPos: false);

    private void RefreshResonanceTab() => _loopListResonance.SetDatas(Pavilion.ResonanceDatas, resetPos: false);
}
