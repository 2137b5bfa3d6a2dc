/*
 * Draws one tower floor according to how it compares with the player's saved level, and places its
 * guards. RivalTowerItemWidget switches the floor's parts on and off and passes one hero to each
 * preview widget. The preview writes the level at once and loads the figure a frame later.
 */
namespace GameLogic;

/// <summary>One floor of the tower: passed, being fought, or still behind the mist.</summary>
public sealed class RivalTowerItemWidget : UIWidget
{
    private List<RivalTowerHostilePreviewItemWidget> _rivalTowerHostilePreviewItemWidgets = [];
    private Node _rectHostilePreview = null!;
    private Node _goMask = null!;
    private Node _goPassed = null!;
    private Node _goCurrent = null!;
    private Text _tmpTitle = null!;

    /// <summary>
    /// With the saved level at 7, floor 6 shows only the passed mark, floor 7 the light and its
    /// guards, and floor 8 its guards behind the mist. Passed floors return before any figure is
    /// loaded, since their preview is hidden. Guards are paired with the team by position.
    /// </summary>
    public void SetItemData(int floor, List<HeroData> team)
    {
        var current = GameSaveMgr.Instance.Data.RivalTower.Level;
        _tmpTitle.Content = SmartFormatter.Format("第{0}层", floor);
        _rectHostilePreview.SetActive(floor >= current);
        _goMask.SetActive(floor > current);
        _goCurrent.SetActive(floor == current);
        _goPassed.SetActive(floor < current);
        if (floor < current)
            return;
        foreach (var (preview, hero) in _rivalTowerHostilePreviewItemWidgets.Zip(team))
            preview.SetItemData(hero);
    }

    protected override void ScriptGenerator()
    {
        _rectHostilePreview = BindNode("_rectHostilePreview");
        _goMask = BindNode("_goMask");
        _goPassed = BindNode("_goPassed");
        _goCurrent = BindNode("_goCurrent");
        _tmpTitle = Bind<Text>("_tmpTitle");
    }

    protected override void BindMemberProperty() =>
        _rivalTowerHostilePreviewItemWidgets = BindWidgets<RivalTowerHostilePreviewItemWidget>(
            "_rectHostilePreview/_itemRivalTowerHostilePreviewItemWidget", BaseBattleStrategy.TeamSize);
}

/// <summary>One of a floor's guards, with its level.</summary>
public sealed class RivalTowerHostilePreviewItemWidget : HeroStandWidget
{
    private const float FigureScale = 0.25f;

    private Text _tmpLevel = null!;

    /// <summary>Null takes the figure away.</summary>
    public void SetItemData(HeroData? heroData)
    {
        if (heroData == null)
        {
            UnloadHero();
            return;
        }

        _tmpLevel.Content = SmartFormatter.Format("Lv{0}", heroData.Level);
        LoadHeroAsync(heroData).Forget();
    }

    /// <summary>
    /// The base call has to stay, because it does the binding that HeroStandWidget itself relies
    /// on.
    /// </summary>
    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpLevel = Bind<Text>("_tmpLevel");
    }

    /// <summary>
    /// The widget may be destroyed during the frame of waiting, for example when the player closes
    /// the tower, so this is checked before a figure is loaded into it.
    /// </summary>
    private async Task LoadHeroAsync(HeroData heroData)
    {
        await Tasks.NextFrame();
        if (!IsDestroyed)
            LoadHero(heroData, isHostile: true, CharacterShadowType.Small, FigureScale);
    }
}
