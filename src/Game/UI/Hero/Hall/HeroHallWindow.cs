/*
 * Runs the hero hall from three pieces of state: the list of heroes, the index of the shown one
 * and the current tab. OnCreate loads the list, opens the Attr tab and offers a guide. After that,
 * taps on tabs and heroes change the state and end in UpdateUI, which redraws from it, as does a
 * change of hero data. Widgets and panels have to be bound before OnCreate, since SwitchTab uses
 * them at once.
 */
namespace GameLogic;

/// <summary>What the opener of the hero hall wants done afterwards.</summary>
public sealed class HeroHallParams
{
    /// <summary>
    /// Invoked when the window is destroyed, whichever way it was closed; null when nothing is to
    /// follow.
    /// </summary>
    public Action? OnClosed { get; init; }
}

/// <summary>Where the player looks after heroes: one of them on the dais, four tabs of ways to improve them, and the roster.</summary>
public sealed class HeroHallWindow : BattleCoverWindow
{
    private const int GuidedLevelUps = 4;
    private const int FirstAffixId = 10000;
    private const int LastAffixId = 10030;
    /// <summary>
    /// Shifts the hero to the left on the star tab, where the upgrade preview takes up the right
    /// side.
    /// </summary>
    private const float StarTabFigureX = -200;
    private const float PreviewAwayX = 450;

    /// <summary>
    /// Offsets from the middle of the bar. None has no entry, so TabX throws for it.
    /// </summary>
    private static readonly Dictionary<TabType, float> CoverX = new()
    {
        [TabType.Attr] = -354,
        [TabType.Star] = -121,
        [TabType.Skill] = 121,
        [TabType.Glyph] = 354,
    };

    /// <summary>
    /// Filled by BindPanel. Each tab that SwitchTab can be given needs an entry, because UpdateUI
    /// looks up the current one without a check.
    /// </summary>
    private readonly Dictionary<TabType, HeroHallPanelWidget> _panels = [];
    /// <summary>
    /// This panel and the star panel are also kept by type, because the window calls methods of
    /// their own; the other two are reached through _panels alone.
    /// </summary>
    private HeroHallEquipPanelWidget _heroHallEquipPanelWidget = null!;
    private HeroHallStarPanelWidget _heroHallStarPanelWidget = null!;
    private HeroNameplateWidget _nameplate = null!;
    private HeroHallDaisWidget _dais = null!;
    private HeroHallRosterWidget _roster = null!;
    private RectTransform _rectTabItemCover = null!;
    private Node _goReddotHeroAttr = null!;
    private Node _goReddotHeroStar = null!;
    private Node _goHeroGlyphLock = null!;
    private GuideDataList _guideDataListUpgradeHero = null!;
    private GuideDataList _guideDataListAttrAllocation = null!;
    private HeroHallParams? _params;
    private Tween? _coverMovementTween;
    /// <summary>
    /// Starts as None, so the first SwitchTab to Attr isn't taken for a tap on the open tab and
    /// does draw the window.
    /// </summary>
    private TabType _currentTabType;
    /// <summary>
    /// A position in _sortedHeroDatas, not a flag; 0 shows the first hero on opening.
    /// </summary>
    private int _isSelectedHeroIndex;

    /// <summary>Fixed at creation, so that a hero keeps its place while it is levelled.</summary>
    private List<HeroData> _sortedHeroDatas = [];

    /// <summary>The hall's tabs, from left to right.</summary>
    public enum TabType { None, Attr, Star, Skill, Glyph }

    /// <summary>
    /// Needs a list with at least one hero: indexing an empty one throws.
    /// </summary>
    public HeroData HeroData => _sortedHeroDatas[_isSelectedHeroIndex];

    /// <summary>Where the middle of a tab's button is, and of the highlight when the tab is chosen.</summary>
    internal static float TabX(TabType tab) => CoverX[tab];

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnBack", Close);
        BindButton("SafeAreaPanel/TabBar/_btnHeroAttrPanel", () => SwitchTab(TabType.Attr));
        BindButton("SafeAreaPanel/TabBar/_btnHeroStarPanel", () => SwitchTab(TabType.Star));
        BindButton("SafeAreaPanel/TabBar/_btnHeroSkillPanel", () => SwitchTab(TabType.Skill));
        // The glyph tab alone has a handler of its own, since SwitchTab doesn't ask whether a tab
        // is unlocked.
        BindButton("SafeAreaPanel/TabBar/_btnHeroGlyphPanel", OnClickHeroGlyphPanelBtn);
        _rectTabItemCover = BindRect("SafeAreaPanel/TabBar/_rectTabItemCover");
        _goReddotHeroAttr = BindNode("SafeAreaPanel/TabBar/_btnHeroAttrPanel/_goReddotHeroAttr");
        _goReddotHeroStar = BindNode("SafeAreaPanel/TabBar/_btnHeroStarPanel/_goReddotHeroStar");
        _goHeroGlyphLock = BindNode("SafeAreaPanel/TabBar/_btnHeroGlyphPanel/_goHeroGlyphLock");
        _guideDataListUpgradeHero = Bind<GuideDataList>("_guideDataListUpgradeHero");
        _guideDataListAttrAllocation = Bind<GuideDataList>("_guideDataListAttrAllocation");
    }

    protected override void BindMemberProperty()
    {
        _nameplate = BindWidget<HeroNameplateWidget>("SafeAreaPanel/Nameplate");
        _dais = BindWidget<HeroHallDaisWidget>("SafeAreaPanel/_rectHeroPos");
        _roster = BindWidget<HeroHallRosterWidget>("SafeAreaPanel/_rectBottomPanel");
        _roster.OnClickHeroItem = OnClickHeroItem;
        _heroHallEquipPanelWidget = BindPanel<HeroHallEquipPanelWidget>(TabType.Attr, "_itemHeroHallEquipPanelWidget");
        _heroHallStarPanelWidget = BindPanel<HeroHallStarPanelWidget>(TabType.Star, "_itemHeroHallStarPanelWidget");
        BindPanel<HeroHallSkillPanelWidget>(TabType.Skill, "_itemHeroHallSkillPanelWidget");
        BindPanel<HeroHallGlyphPanelWidget>(TabType.Glyph, "_itemHeroHallGlyphPanelWidget");
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(IHeroLogicEvent_Event.OnHeroDataChanged, _ => UpdateUI());
        // The level and star events only play the effect; redrawing is left to OnHeroDataChanged.
        AddUIEvent(IHeroLogicEvent_Event.OnHeroLevelChanged, PlayHeroLevelUpEffect);
        AddUIEvent(IHeroLogicEvent_Event.OnHeroStarLevelChanged, PlayHeroLevelUpEffect);
        AddUIEvent(GuideMgr.Finished, OnGuideFinished);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Null when the window is opened without parameters or with some other object; OnDestroy
        // allows for that.
        _params = UserData as HeroHallParams;
        _sortedHeroDatas = Save.Hero.GetOwnedAndMergeableHeroes();
        // Totals are brought up to date before the first drawing, because UpdateUI doesn't
        // recompute them.
        foreach (var hero in _sortedHeroDatas)
            hero.UpdateTotalAttrStats(isFullHealth: false);
        // Comes before the guide, whose steps point at buttons of the Attr tab, so that tab has to
        // be showing.
        SwitchTab(TabType.Attr);
        OfferGuide();
    }

    protected override void OnUpdate()
    {
        if (ModuleSystem.Get<InputModule>().IsKeyDown(Key.F6))
            PerfectWornEquipment();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A tween still running would go on moving the highlight of a window that is gone.
        _coverMovementTween?.Kill();
        _params?.OnClosed?.Invoke();
    }

    private T BindPanel<T>(TabType tab, string name) where T : HeroHallPanelWidget, new()
    {
        // Bound hidden; UpdateUI then shows the one panel that belongs to the current tab.
        var panel = BindWidget<T>($"SafeAreaPanel/{name}", visible: false);
        _panels[tab] = panel;
        return panel;
    }

    private void UpdateUI()
    {
        var hero = HeroData;
        _nameplate.Show(hero);
        _dais.UpdateHeroGo(hero);
        _roster.Show(_sortedHeroDatas, hero);
        foreach (var (tab, panel) in _panels)
            panel.Visible = tab == _currentTabType;
        // Only the visible panel is refreshed. The others may hold old values until their tab is
        // opened, which is why SwitchTab ends with UpdateUI.
        _panels[_currentTabType].UpdateUI(hero);

        // The dot invites the player to another tab, so it's off on the open one: with points to
        // spend it shows on Attr while Star is open and goes out once Attr is.
        _goReddotHeroAttr.SetActive(_currentTabType != TabType.Attr && Save.Hero.CanAddAttrPoint(hero));
        _goReddotHeroStar.SetActive(_currentTabType != TabType.Star && Save.Hero.CanUpgradeStar(hero));
        _goHeroGlyphLock.SetActive(!FeatureUtility.IsGlyphUnlock());
    }

    private void SwitchTab(TabType tab)
    {
        if (tab == _currentTabType)
            return;

        _currentTabType = tab;
        // The glyph tab has its tablet in the middle, where the hero would stand.
        _dais.Visible = tab != TabType.Glyph;
        _dais.MoveTo(tab == TabType.Star ? StarTabFigureX : 0);
        // Stops a slide still under way after a quick second tap; otherwise two tweens would pull
        // at the same highlight.
        _coverMovementTween?.Kill();
        _coverMovementTween = _rectTabItemCover.SlideTo(TabX(tab));
        _heroHallStarPanelWidget.MoveUpgradeStarPreview(tab == TabType.Star ? 0 : PreviewAwayX);
        UpdateUI();
    }

    private void OnClickHeroGlyphPanelBtn()
    {
        if (FeatureUtility.IsGlyphUnlock())
            SwitchTab(TabType.Glyph);
        else
            FlashTextWindow.Show(FeatureUtility.UnlockText(FeatureUtility.GetGlyphUnlockLevel()));
    }

    private void OnClickHeroItem(HeroData hero)
    {
        var index = _sortedHeroDatas.IndexOf(hero);
        // A hero outside the list gives -1 and is ignored, as is a tap on the hero already shown.
        if (index < 0 || index == _isSelectedHeroIndex)
            return;
        _isSelectedHeroIndex = index;
        UpdateUI();
    }

    private void PlayHeroLevelUpEffect(int heroId)
    {
        // The event may concern a hero other than the one on the dais, who then gets no effect.
        if (heroId == HeroData.Id)
            _dais.PlayLevelUpEffect();
    }

    // The second guide is offered here too, for a player who quit between the two.
    private void OfferGuide()
    {
        if (Save.Guide.CanIsFirstUpgradeHeroGuide())
            GuideMgr.Instance.Show(_guideDataListUpgradeHero);
        else if (Save.Guide.CanIsFirstAttrAllocationGuide())
            GuideMgr.Instance.Show(_guideDataListAttrAllocation);
    }

    private void OnGuideFinished(string guideName)
    {
        if (guideName == GuideName.UpgradeHero)
        {
            // Goes through the button's own handler, so a guided level-up takes the same path as a
            // tap.
            for (var i = 0; i < GuidedLevelUps; i++)
                _heroHallEquipPanelWidget.OnClickUpgradeHeroLevelBtn();
            // Marked before OfferGuide runs, because that method asks about this guide first and
            // gets to the second only when the first is no longer due.
            Save.Guide.SetGuideCompleted(GuideID.FirstUpgradeHero);
            OfferGuide();
        }
        else if (guideName == GuideName.AttrAllocation)
        {
            GameModule.UI.ShowUIAsync<HeroAttrAllocationWindow>(HeroData);
            Save.Guide.SetGuideCompleted(GuideID.FirstAttrAllocation);
        }
    }

    // A shortcut that is silent on purpose: the change shows when the hero is next recomputed.
    private void PerfectWornEquipment()
    {
        foreach (var piece in HeroData.WornEquipment)
        {
            piece.ItemQuality = Quality.Hongmeng;
            piece.AffixData = new AffixData(MersenneTwister.Instance.Next(FirstAffixId, LastAffixId + 1));
        }
    }
}
