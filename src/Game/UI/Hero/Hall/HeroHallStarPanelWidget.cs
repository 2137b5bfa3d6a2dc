/*
 * Shows a hero's stars and grade, the price of the next star, and for each previewed attribute its
 * present value and what that star adds. ScriptGenerator collects the star images and the preview
 * lines once, and Refresh writes into them for whichever hero is shown. MoveUpgradeStarPreview
 * slides the preview box independently of the data.
 */
namespace GameLogic;

/// <summary>The hall's star tab: the hero's stars and grade, and what one more star would add.</summary>
public sealed class HeroHallStarPanelWidget : HeroHallUpgradePanelWidget
{
    /// <summary>A picture fills a quarter at a time, so five of them hold one grade.</summary>
    private const int StarsPerImage = 4;

    private readonly List<(AttributeType Type, Text Now, Text Gain)> _previewLines = [];
    private List<Image> _heroStarLevelImages = [];
    private Text _tmpHeroGrade = null!;
    private RectTransform _rectUpgradeStarPreview = null!;
    private Tween? _upgradeStarPreviewTween;

    /// <summary>The attributes that a star raises.</summary>
    internal static IReadOnlyList<AttributeType> PreviewedAttrs { get; } =
        [AttributeType.Attack, AttributeType.Defense, AttributeType.Health];

    public void MoveUpgradeStarPreview(float x)
    {
        // Killed without completing, so the new slide starts from wherever the box is now.
        _upgradeStarPreviewTween?.Kill();
        _upgradeStarPreviewTween = _rectUpgradeStarPreview.SlideTo(x);
    }

    protected override void ScriptGenerator()
    {
        _tmpHeroGrade = Bind<Text>("Summary/_tmpHeroGrade");
        // The images are taken in the order of the children, which is the order in which
        // UpdateStarImages fills them.
        _heroStarLevelImages = [.. BindNode("Summary/_rectHeroStars").Children.Select(star => star.GetComponent<Image>()!)];
        _rectUpgradeStarPreview = BindRect("_rectUpgradeStarPreview");
        foreach (var type in PreviewedAttrs)
        {
            // The attribute's enum name is part of the path: Attack gives
            // _rectUpgradeStarPreview/Box/Attack/_tmpHeroAttack, and the same with Add at the end
            // for the gain. Renaming an enum member breaks the binding unless the nodes follow.
            var path = $"_rectUpgradeStarPreview/Box/{type}/_tmpHero{type}";
            _previewLines.Add((type, Bind<Text>(path), Bind<Text>(path + "Add")));
        }

        BindUpgradeButton("_exBtnUpgradeStarLevel", OnClickUpgradeStarLevelBtn);
    }

    protected override void OnDestroy() => _upgradeStarPreviewTween?.Kill();

    protected override void Refresh()
    {
        _tmpHeroGrade.Content = SmartFormatter.Format("{0}星（{1}阶）", Hero.StarLevel, NumberFormatter.GetChineseNumber(Hero.Grade));
        UpdateStarImages(Hero.StarLevel);
        // Only the price gives way to a note at the highest star level; the preview lines below
        // are still filled.
        if (Hero.IsStarLevelMax)
            ShowNote();
        else
            ShowCostInItems(Hero.HeroShardItemId, ExpUtility.CalculateHeroStarLevelUpExp(Hero.StarLevel));

        var stats = Hero.GetBaseTotalAttrStats();
        var gains = Hero.CalculateNextStarLevelIncrementStats();
        foreach (var (type, now, gain) in _previewLines)
        {
            now.Content = SmartFormatter.Format("{0:F0}", stats[type]);
            gain.Content = SmartFormatter.Format("+{0:F0}", gains[type]);
        }
    }

    private void UpdateStarImages(int starLevel)
    {
        // Takes off the stars of the grades already completed, with grades counted from 1. With 20
        // stars to a grade, star level 27 in grade 2 leaves 7.
        var starsInGrade = starLevel - (Hero.Grade - 1) * HeroData.StarsPerGrade;
        // Each image takes up to four of those stars, and the number picks its sprite: 7 gives 4
        // for the first image, 3 for the second and 0 for the rest. The clamp keeps the number
        // between 0 and 4.
        foreach (var (index, image) in _heroStarLevelImages.Index())
            image.SetSprite($"heroHall_starPanel_star_{Math.Clamp(starsInGrade - index * StarsPerImage, 0, StarsPerImage)}");
    }

    private void OnClickUpgradeStarLevelBtn()
    {
        // A refused star ends the long press.
        if (!HeroProgression.TryStarUp(Hero))
            StopRepeating();
    }
}
