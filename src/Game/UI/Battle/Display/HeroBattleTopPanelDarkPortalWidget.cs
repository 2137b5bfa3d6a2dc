/*
 * Shows the level, the fighters left on both sides and the waiting substitutes of a dark-portal
 * battle. OnCreate fetches the strategy, and UpdateUI redraws the texts and seats from it at the
 * start, when a unit dies or revives, and when the number of substitutes changes. The drawer works
 * apart from this: its button slides the panel between two positions and touches no battle data.
 */
namespace GameLogic;

/// <summary>The top of a dark-portal battle: who is left on both sides, and a drawer with the waiting substitutes.</summary>
public sealed class HeroBattleTopPanelDarkPortalWidget : UIWidget
{
    public const int SubstituteCount = 5;
    /// <summary>
    /// The drawer's x when shut; 0 is open. The panel has to start here, because _isExpanded starts
    /// as false.
    /// </summary>
    public const float CollapsedX = 260;

    private const float SlideSeconds = 0.3f;

    private List<HeroBattleTopPanelDarkPortalSubstituteItemWidget> _substituteItemWidgets = [];
    private Text _tmpTitle = null!;
    private Text _tmpAllyRemaining = null!;
    private Text _tmpHostileRemaining = null!;
    private RectTransform _rectSubstitutePanel = null!;
    private DarkPortalStrategy? _darkPortalStrategy;
    private Tween? _slide;
    private bool _isExpanded;

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("_tmpTitle");
        _tmpAllyRemaining = Bind<Text>("Allies/_tmpAllyRemaining");
        _tmpHostileRemaining = Bind<Text>("Hostiles/_tmpHostileRemaining");
        _rectSubstitutePanel = BindRect("_rectSubstitutePanel");
        BindButton("_rectSubstitutePanel/_btnExpand", OnClickExpandBtn);
    }

    protected override void BindMemberProperty() =>
        _substituteItemWidgets = BindWidgets<HeroBattleTopPanelDarkPortalSubstituteItemWidget>(
            "_rectSubstitutePanel/Seats/_itemHeroBattleTopPanelDarkPortalSubstituteItemWidget", SubstituteCount);

    protected override void RegisterEvent()
    {
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, _ => UpdateUI());
        AddUIEvent(IBattleLogicEvent_Event.OnSubstituteHeroCountChanged, (_, _) => UpdateUI());
    }

    protected override void OnCreate()
    {
        _darkPortalStrategy = BattleMgr.Instance.GetStrategy<DarkPortalStrategy>(BattleType.DarkPortal);
        UpdateUI();
    }

    protected override void OnDestroy() => _slide?.Kill();

    private void UpdateUI()
    {
        // Without a dark-portal strategy the texts and seats stay as they were built.
        if (_darkPortalStrategy == null)
            return;
        _tmpTitle.Content = SmartFormatter.Format("当前难度: <color=#FFD14E>{0}</color>", GameSaveMgr.Instance.Data.DarkPortal.Level);
        _tmpAllyRemaining.Content = _darkPortalStrategy.GetAllyRemainingText();
        _tmpHostileRemaining.Content = _darkPortalStrategy.GetHostileRemainingText();
        foreach (var (index, seat) in _substituteItemWidgets.Index())
            seat.SetItemData(_darkPortalStrategy.GetSubstituteItemData(index));
    }

    private void OnClickExpandBtn()
    {
        // Taps during a slide are dropped, so a new slide starts only from one of the two end
        // positions.
        if (_slide is { IsActive: true })
            return;
        _isExpanded = !_isExpanded;
        _slide = _rectSubstitutePanel.TweenAnchoredX(_isExpanded ? 0 : CollapsedX, SlideSeconds).SetEase(Ease.OutQuad);
    }
}

/// <summary>One seat of the substitutes' drawer.</summary>
public sealed class HeroBattleTopPanelDarkPortalSubstituteItemWidget : UIWidget
{
    private Image _imgAvatar = null!;

    public void SetItemData(DarkPortalSubstituteItemData? data)
    {
        // Null leaves the seat as it is; an empty seat is data with a HeroId of 0 or less, which
        // hides the portrait.
        if (data == null)
            return;
        _imgAvatar.Node.SetActive(data.HeroId > 0);
        if (GameSaveMgr.Instance.Data.Hero.GetHeroDataByHeroId(data.HeroId) is { } hero)
            _imgAvatar.SetSprite(hero.AvatarSpriteLocation);
    }

    protected override void ScriptGenerator() => _imgAvatar = Bind<Image>("_imgAvatar");
}
