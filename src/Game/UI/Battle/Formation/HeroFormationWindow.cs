/*
 * Lets the player choose the heroes for one battle type at a time. Each change of the team goes
 * through Deploy, which replaces the working copy and redraws the combat power, the roster cards
 * and the platforms from it. Only the confirm button writes the copy to the save.
 * HeroFormationParams decides the mode: with a battle type the dropdown is hidden, the back button
 * refuses and confirming starts the battle; without one the window edits and stores any unlocked
 * formation.
 */
namespace GameLogic;

/// <summary>Opens the formation editor for a battle that is about to start.</summary>
public sealed class HeroFormationParams
{
    /// <summary><see cref="BattleType.None"/> opens it for plain editing.</summary>
    public BattleType BattleType { get; init; }

    public bool IsNeedGuide { get; init; }
}

/// <summary>Edits who fights in each kind of battle. Opened for a battle, it can only be left by starting that battle.</summary>
public sealed class HeroFormationWindow : BattleCoverWindow
{
    public const int PlacesPerLine = BaseBattleStrategy.TeamSize;
    public const float GridMargin = 10;

    private const string Stage = "SafeAreaPanel/Stage";

    private readonly List<HeroFormationItemWidget> _heroFormationItemWidgetList = [];
    /// <summary>
    /// Cards are kept and reused between redraws; UpdateHeroItemList matches their number to the
    /// heroes.
    /// </summary>
    private readonly List<HeroListItemWidget> _heroItemCache = [];
    private Dropdown _tmpDropdownBattleType = null!;
    private Node _goFormationLine2 = null!;
    private RectTransform _rectHeroList = null!;
    private Text _tmpCombatPower = null!;
    private Text _tmpConfirmFormation = null!;
    private GuideDataList _guideDataListSetHeroFormation = null!;
    /// <summary>
    /// Read once when the window opens. Its order is both the order of the cards and the order in
    /// which AutoDeploy picks heroes.
    /// </summary>
    private List<HeroData> _sortedHeroDatas = [];
    /// <summary>
    /// Stands in the same order as the dropdown's options, so that an option's index finds its
    /// battle type.
    /// </summary>
    private List<BattleType> _dropdownBattleTypes = [];
    private BattleType _currentBattleType;
    private bool _isFirstDeploy;

    /// <summary>A working copy: nothing is stored before the player confirms.</summary>
    private List<int> _currentAllyUnitIds = [];

    private int CurrentFormationMaxHeroCount => Save.HeroFormation.GetUnlockedPositionCount(_currentBattleType);

    protected override void ScriptGenerator()
    {
        _tmpDropdownBattleType = Bind<Dropdown>("SafeAreaPanel/_tmpDropdownBattleType");
        _goFormationLine2 = BindNode($"{Stage}/_goFormationLine2");
        _rectHeroList = BindRect("SafeAreaPanel/Roster/_scrollRectHeroListGrid/Viewport/Content");
        _tmpCombatPower = Bind<Text>("SafeAreaPanel/Power/_tmpCombatPower");
        _tmpConfirmFormation = Bind<Text>("SafeAreaPanel/Buttons/_btnConfirmFormation/_tmpConfirmFormation");
        _guideDataListSetHeroFormation = Bind<GuideDataList>("SafeAreaPanel/_guideDataListSetHeroFormation");
        BindButton("SafeAreaPanel/_btnBack", OnClickBackBtn);
        BindButton("SafeAreaPanel/Buttons/_btnConfirmFormation", OnClickConfirmFormationBtn);
        BindButton("SafeAreaPanel/Buttons/_btnAutoDeploy", AutoDeploy);
        BindButton("SafeAreaPanel/Buttons/_btnRecallAll", RecallAll);
    }

    protected override void BindMemberProperty()
    {
        for (var place = 0; place < 2 * PlacesPerLine; place++)
        {
            _heroFormationItemWidgetList.Add(BindWidget<HeroFormationItemWidget>(
                $"{Stage}/_goFormationLine{place / PlacesPerLine + 1}/_itemHeroFormationItemWidget{place + 1}"));
        }
        _tmpDropdownBattleType.ValueChanged += OnDropdownBattleTypeChange;
    }

    protected override void RegisterEvent() => AddUIEvent(GuideMgr.Finished, OnGuideFinished);

    /// <summary>
    /// The mode is settled first, since the button text, the dropdown and the first battle type
    /// depend on it. Missing or foreign UserData counts as plain editing, which begins with the
    /// main line. The guide is shown only when a battle is waiting.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var request = UserData as HeroFormationParams ?? new HeroFormationParams();
        _sortedHeroDatas = Save.Hero.GetOwnedHeroes();
        _isFirstDeploy = request.BattleType != BattleType.None;
        _tmpConfirmFormation.Content = _isFirstDeploy ? "开始战斗" : "保存方案";
        _tmpDropdownBattleType.Node.SetActive(!_isFirstDeploy);
        if (!_isFirstDeploy)
            UpdateDropdownOptions();
        UpdateBattleType(_isFirstDeploy ? request.BattleType : BattleType.MainLine);
        if (_isFirstDeploy && request.IsNeedGuide)
            GuideMgr.Instance.Show(_guideDataListSetHeroFormation);
    }

    /// <summary>
    /// Relies on the order of the enum: Showcase and the values below it are never offered.
    /// </summary>
    private static List<BattleType> GetUnlockedBattleTypes() =>
        [.. Enum.GetValues<BattleType>().Where(type => type > BattleType.Showcase && FeatureUtility.IsBattleUnlock(type))];

    private void UpdateDropdownOptions()
    {
        _dropdownBattleTypes = GetUnlockedBattleTypes();
        _tmpDropdownBattleType.ClearOptions();
        _tmpDropdownBattleType.AddOptions(_dropdownBattleTypes.Select(BattleCatalog.GetLocalizedBattleTypeName));
    }

    private void OnDropdownBattleTypeChange(int option) => UpdateBattleType(_dropdownBattleTypes[option]);

    /// <summary>
    /// Loads the stored team of the new type, so changes to the previous type that were not
    /// confirmed are dropped. The bench line is shown for the dark portal only.
    /// </summary>
    private void UpdateBattleType(BattleType battleType)
    {
        _currentBattleType = battleType;
        _goFormationLine2.SetActive(battleType == BattleType.DarkPortal);
        Deploy(Save.HeroFormation.GetFormation(battleType));
    }

    /// <summary>
    /// The new list is filled completely before it replaces the old one, so callers may pass a lazy
    /// query over _currentAllyUnitIds itself. The copy also keeps later edits away from the stored
    /// formation.
    /// </summary>
    private void Deploy(IEnumerable<int> heroIds)
    {
        _currentAllyUnitIds = [.. heroIds];
        UpdateCombatPower();
        UpdateHeroItemList();
        UpdateFormationPositions();
    }

    private void UpdateCombatPower() =>
        _tmpCombatPower.Content = NumberFormatter.FormatBigNumber(Save.Hero.CalculateTeamCombatPower(_currentAllyUnitIds));

    /// <summary>
    /// The card count is matched first because Zip stops at the shorter list. The content's height
    /// is then set by hand from the hero count, plus a margin above and below, before the layout is
    /// rebuilt.
    /// </summary>
    private void UpdateHeroItemList()
    {
        AdjustIconNum(_heroItemCache, _sortedHeroDatas.Count, _rectHeroList.Node);
        foreach (var (card, hero) in _heroItemCache.Zip(_sortedHeroDatas))
        {
            card.OnClickHeroItem = OnClickHeroItem;
            card.SetItemData(isHall: false, hero, isSelected: _currentAllyUnitIds.Contains(hero.Id), isExpanded: true);
        }
        _rectHeroList.SetSize(Axis.Vertical, HeroListItemWidget.GridHeight(_sortedHeroDatas.Count) + 2 * GridMargin);
        Layout.RebuildNow(_rectHeroList);
    }

    /// <summary>
    /// Places past the end of the team get null, which empties them. Heroes stand without gaps in
    /// list order, so taking the second of three away moves the third to place 2.
    /// </summary>
    private void UpdateFormationPositions()
    {
        var team = _currentAllyUnitIds.ConvertAll(Save.Hero.GetHeroDataByHeroId);
        foreach (var (place, platform) in _heroFormationItemWidgetList.Index())
            platform.SetItemData(team.ElementAtOrDefault(place));
    }

    /// <summary>
    /// A tap toggles the hero. Withdrawing works at any time, while adding appends to the end and
    /// is refused with a message once the unlocked places are full.
    /// </summary>
    private void OnClickHeroItem(HeroData hero)
    {
        if (_currentAllyUnitIds.Contains(hero.Id))
            Deploy(_currentAllyUnitIds.Where(id => id != hero.Id));
        else if (_currentAllyUnitIds.Count < CurrentFormationMaxHeroCount)
            Deploy(_currentAllyUnitIds.Append(hero.Id));
        else
            FlashTextWindow.Show(SmartFormatter.Format("最多只能布置{0}个勇者", CurrentFormationMaxHeroCount));
    }

    /// <summary>
    /// Replaces the whole team, including heroes chosen by hand, with the first owned heroes that
    /// fit the unlocked places.
    /// </summary>
    private void AutoDeploy()
    {
        if (_sortedHeroDatas.Count == 0)
            FlashTextWindow.Show("没有可上阵的勇者");
        else
            Deploy(_sortedHeroDatas.Take(CurrentFormationMaxHeroCount).Select(hero => hero.Id));
    }

    private void RecallAll() => Deploy([]);

    /// <summary>
    /// Finishing the guide does the same as the button it points at. Other guides raise the event
    /// too, hence the check of the name.
    /// </summary>
    private void OnGuideFinished(string guideName)
    {
        if (guideName == GuideName.SetHeroFormation)
            AutoDeploy();
    }

    /// <summary>
    /// An empty team is refused before anything is stored. The formation is saved ahead of
    /// StartBattle, so that the save already holds this team when the battle launches. Quest
    /// progress and red dots are updated in both modes.
    /// </summary>
    private void OnClickConfirmFormationBtn()
    {
        if (_currentAllyUnitIds.Count == 0)
        {
            FlashTextWindow.Show("上阵的勇者不能为空");
            return;
        }

        Save.HeroFormation.SetFormation(_currentBattleType, _currentAllyUnitIds);
        if (_isFirstDeploy)
        {
            Close();
            BattleLauncher.StartBattle(_currentBattleType);
        }
        else
        {
            FlashTextWindow.Show("保存成功");
        }
        Save.Quest.UpdateQuestProgress(QuestConditionType.SetHeroFormation);
        ReddotMgr.Instance.RefreshAllReddots();
    }

    private void OnClickBackBtn()
    {
        if (_isFirstDeploy)
            FlashTextWindow.Show("不可以逃避哦~请开始战斗吧！");
        else
            Close();
    }
}
