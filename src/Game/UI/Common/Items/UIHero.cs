namespace GameLogic;

/// <summary>The shadow under a figure in the interface.</summary>
public enum CharacterShadowType { None, Small, Big }

/// <summary>Shows a hero's animated figure in a window, standing on its node, in the skin of the hero's grade and side.</summary>
public sealed class UIHero : Component
{
    /// <summary>At scale 0.25 a hero is as tall as in battle, about 200 units.</summary>
    private const float FullSize = 4;

    private Skeleton? _skeletonGraphic;
    private Node? _smallShadowGo;
    private Node? _bigShadowGo;

    [NotCopied]
    public HeroData? HeroData { get; private set; }

    /// <summary>Gives every hero's interface location a template that carries this component.</summary>
    public static void RegisterTemplates() => GameModule.Resource.AddTemplateFamily(location =>
        ConfigSystem.Instance.Tables.TbHero.DataList.Any(hero => hero.UiLocation == location) ? () => Build(location) : null);

    public void Init(HeroData heroData, bool isHostile, CharacterShadowType shadowType, float scale)
    {
        HeroData = heroData;
        _smallShadowGo ??= Node.Find("ShadowSmall");
        _bigShadowGo ??= Node.Find("ShadowBig");
        _skeletonGraphic ??= Node.GetComponentInChildren<Skeleton>();

        if (Enum.IsDefined(shadowType))
        {
            _smallShadowGo?.SetActive(shadowType == CharacterShadowType.Small);
            _bigShadowGo?.SetActive(shadowType == CharacterShadowType.Big);
        }
        _skeletonGraphic?.Transform.LocalScale = new Vector2(scale);
        UpdateHeroSkin(isHostile);
    }

    public void UpdateHeroSkin(bool isHostile)
    {
        if (HeroData?.GetHeroSkeletonSkin(isHostile) is not { } skin || _skeletonGraphic?.Figure.HasSkin(skin) != true)
            return;
        _skeletonGraphic.SetSkin(skin);
        _skeletonGraphic.SetToSetupPose();
    }

    private static Node Build(string location) => Node.Rect(location).Size(0).With<UIHero>().Add(
        Kit.Image("ShadowSmall", "ui_shadow").Size(150, 36).Hidden(),
        Kit.Image("ShadowBig", "ui_shadow").Size(290, 64).Hidden(),
        Kit.Group("Body", Kit.Figure("Figure", location)).Scaled(FullSize));
}
