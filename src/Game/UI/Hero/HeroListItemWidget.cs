namespace GameLogic;

/// <summary>A hero's card in the hall's list and in the formation editor.</summary>
public sealed class HeroListItemWidget : UIWidget
{
    public const int GridColumns = 5;
    public const float GridGap = 25;

    private static readonly Vector2 NormalSize = new(Kit.CardWidth, Kit.CardHeight);
    private static readonly Vector2 SelectedSize = new(230, 308);

    private Image _imgQualityImage = null!;
    private Image _imgHeroType = null!;
    private Image _imgHeroFull = null!;
    private Text _tmpHeroLevel = null!;
    private Node _goComposite = null!;
    private Node _goSelected = null!;
    private Node _goReddot = null!;
    private HeroData? _heroData;

    /// <summary>Runs for a tap on a hero that the player owns.</summary>
    public Action<HeroData>? OnClickHeroItem { get; set; }

    /// <summary>The height of a grid of that many cards, without its margins.</summary>
    public static float GridHeight(int cardCount)
    {
        var rows = (cardCount + GridColumns - 1) / GridColumns;
        return rows * Kit.CardHeight + (rows - 1) * GridGap;
    }

    /// <summary>The width of a row of that many cards, one of them selected, without its margins.</summary>
    public static float RowWidth(int cardCount) => cardCount == 0 ? 0 : SelectedSize.X + (cardCount - 1) * (NormalSize.X + GridGap);

    /// <param name="isExpanded">In a grid a selected card gets a frame; in a single row it grows instead.</param>
    public void SetItemData(bool isHall, HeroData heroData, bool isSelected, bool isExpanded)
    {
        var roster = GameSaveMgr.Instance.Data.Hero;
        _heroData = heroData;
        _goSelected.SetActive(isExpanded && isSelected);
        RectTransform.SizeDelta = isSelected && !isExpanded ? SelectedSize : NormalSize;
        _imgQualityImage.SetSprite(QualityUtility.GetHeroQualitySprite(heroData.HeroQuality));
        _imgHeroType.SetSprite(QualityUtility.GetHeroTypeSprite(heroData.RoleType));
        _tmpHeroLevel.Content = SmartFormatter.Format("{0}级", heroData.Level);
        _imgHeroFull.SetSprite(heroData.FullSpriteLocation);
        _goComposite.SetActive(!heroData.IsOwned);
        _goReddot.SetActive(isHall && !isSelected && (roster.CanAddAttrPoint(heroData) || roster.CanUpgradeStar(heroData)));
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _imgQualityImage = Bind<Image>("_btnContent/_imgQualityImage");
        _imgHeroType = Bind<Image>("_btnContent/_imgHeroType");
        _imgHeroFull = Bind<Image>("_btnContent/_imgHeroFull");
        _tmpHeroLevel = Bind<Text>("_btnContent/_tmpHeroLevel");
        _goComposite = BindNode("_btnContent/_goComposite");
        _goSelected = BindNode("_btnContent/_goSelected");
        _goReddot = BindNode("_btnContent/_goReddot");
    }

    [Template(nameof(HeroListItemWidget))]
    private static Node Build() => Node.Rect(nameof(HeroListItemWidget)).Size(Kit.CardWidth, Kit.CardHeight).Add(
        Kit.HeroCard("_btnContent").Fill().Tappable().Add(
            Kit.Cover("_goComposite",
                Kit.Sparkles("Sparkles", 140, 190),
                Kit.Label("Text", "可合成", TextStyle.Light.Sized(40).Colored(Palette.Lime))).Hidden(),
            Kit.Selection().Add(Kit.Tick("Tick", 64).TopRight(0, 2)).Hidden(),
            Kit.RedDot()));

    private void OnClickContentBtn()
    {
        if (_heroData is { IsOwned: true })
            OnClickHeroItem?.Invoke(_heroData);
        else if (_heroData != null)
            HeroProgression.OfferCompose(_heroData);
    }
}
