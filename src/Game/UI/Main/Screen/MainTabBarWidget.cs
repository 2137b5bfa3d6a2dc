/*
 * Turns taps on the tabs into camera moves or opened windows, and keeps the highlight in step.
 * BindMemberProperty fills _itemList, which UpdateUI needs before OnCreate calls it. OnClickItem
 * is the one place that changes _currentType, and leaving a battle goes through it as well.
 * Listeners then hear which view is current.
 */
namespace GameLogic;

/// <summary>The main screen's five tabs, and the way back to that screen after a battle.</summary>
/// <remarks>The camp and battle tabs switch the view and stay selected; the others only open a window.</remarks>
public sealed class MainTabBarWidget : UIWidget
{
    /// <summary>
    /// Indexed by the enum's value, so it must be filled in ascending order without gaps.
    /// </summary>
    private readonly List<MainTabBarItemWidget> _itemList = [];
    private MainTabBarItemType _currentType = MainTabBarItemType.Battle;

    protected override void BindMemberProperty()
    {
        // Node names count from 1 and the enum from 0: HeroHall is 3 and binds to
        // _itemMainTabBarItemWidget4.
        foreach (var type in Enum.GetValues<MainTabBarItemType>())
            _itemList.Add(BindWidget<MainTabBarItemWidget>($"Tabs/_itemMainTabBarItemWidget{(int)type + 1}"));
    }

    protected override void RegisterEvent() => AddUIEvent(IBattleLogicEvent_Event.OnExitBattle, OnExitBattle);

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        foreach (var type in Enum.GetValues<MainTabBarItemType>())
            _itemList[(int)type].SetItemData(new MainTabBarItemData(type, type == _currentType, OnClickItem));
    }

    private void OnClickItem(MainTabBarItemType type)
    {
        if (type == _currentType)
            return;
        // A window tab does not become current, so it can be tapped again and again without the
        // early return above stopping it.
        if (type is MainTabBarItemType.Camp or MainTabBarItemType.Battle)
            _currentType = type;
        UpdateUI();

        switch (type)
        {
            case MainTabBarItemType.Camp:
                GameMgr.Instance.MainCameraControl.AlignToArea(MainCameraControl.AreaType.Camp);
                break;
            case MainTabBarItemType.Adventure:
                GameModule.UI.ShowUIAsync<AdventureWindow>();
                break;
            case MainTabBarItemType.Battle:
                GameMgr.Instance.MainCameraControl.AlignToArea(MainCameraControl.AreaType.BattleMap);
                break;
            case MainTabBarItemType.HeroHall:
                // With no hero to show, neither the window opens nor the event below is sent.
                if (GameSaveMgr.Instance.Data.Hero.GetOwnedAndMergeableHeroes().Count == 0)
                    return;
                GameModule.UI.ShowUIAsync<HeroHallWindow>();
                break;
            case MainTabBarItemType.Store:
                GameModule.UI.ShowUIAsync<StoreWindow>();
                break;
        }

        // Sends the view and not the tapped tab: a tap on Store from the camp reports Camp.
        GameEvent.Get<IMainUIEvent>().OnMainTabBarItemChanged(_currentType);
    }

    /// <summary>
    /// If Battle is still the current tab, the last call returns early and the camera stays as it
    /// is.
    /// </summary>
    private void OnExitBattle(BattleType battleType)
    {
        BattleMgr.Instance.StartBattle(BattleType.Showcase);
        GameModule.UI.ShowUIAsync<MainWindow>();
        OnClickItem(MainTabBarItemType.Battle);
    }
}
