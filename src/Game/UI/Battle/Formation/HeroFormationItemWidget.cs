namespace GameLogic;

/// <summary>One platform of the formation. It only shows its hero: heroes are deployed and withdrawn in the list below.</summary>
public sealed class HeroFormationItemWidget : HeroStandWidget
{
    private const float FigureScale = 0.3f;

    /// <summary>Null empties the platform.</summary>
    public void SetItemData(HeroData? heroData)
    {
        if (heroData != null)
            LoadHero(heroData, isHostile: false, CharacterShadowType.None, FigureScale);
        else
            UnloadHero();
    }
}
