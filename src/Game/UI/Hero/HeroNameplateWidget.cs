/*
 * Shows a hero's name, role and quality on a ribbon; Build makes the nodes, ScriptGenerator binds
 * them, and Show fills them in.
 */
namespace GameLogic;

/// <summary>A hero's name on a ribbon, with the marks of the hero's role and quality.</summary>
public sealed class HeroNameplateWidget : UIWidget
{
    private Text _tmpHeroName = null!;
    private Image _imgHeroType = null!;
    private Image _imgHeroQualityTag = null!;

    /// <summary>The widget's node, 660 x 160.</summary>
    public static Node Build(string name) => Node.Rect(name).Size(660, 160).Add(
        Kit.Ribbon("Ribbon", 660).Top(),
        Kit.Row("Title", gap: 12,
            Kit.Icon("_imgHeroType", null, 66),
            Kit.Label("_tmpHeroName", "", TextStyle.Title)).Height(100).Top(3),
        Kit.Image("_imgHeroQualityTag").Size(175, 56).Top(96));

    /// <summary>
    /// Overwrites all three parts, so the same nameplate can go from hero to hero. The nodes must
    /// be bound first.
    /// </summary>
    public void Show(HeroData hero)
    {
        _tmpHeroName.Content = hero.Name;
        _imgHeroType.SetSprite(QualityUtility.GetHeroTypeSprite(hero.RoleType));
        _imgHeroQualityTag.SetSprite(QualityUtility.GetHeroQualityTagSprite(hero.HeroQuality));
    }

    protected override void ScriptGenerator()
    {
        // Name and role icon sit in the Title row, the quality tag directly under the widget,
        // hence the different paths.
        _tmpHeroName = Bind<Text>("Title/_tmpHeroName");
        _imgHeroType = Bind<Image>("Title/_imgHeroType");
        _imgHeroQualityTag = Bind<Image>("_imgHeroQualityTag");
    }
}
