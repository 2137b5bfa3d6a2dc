namespace GameLogic;

/// <summary>The unit of a hero, on the player's side or in a rival team.</summary>
public sealed class HeroUnit : BattleUnit
{
    public HeroData HeroData => (HeroData)Data;

    public override void Init(CharacterData data)
    {
        base.Init(data);
        UpdateHeroSkin();
        HeroData.UpdateTotalAttrStats(isFullHealth: true);
    }

    protected override void UpdateModifierAttribute()
    {
        base.UpdateModifierAttribute();
        HeroData.UpdateTotalAttrStats(isFullHealth: false);
    }

    private void UpdateHeroSkin()
    {
        string skin = HeroData.GetHeroSkeletonSkin(IsHostile);
        if (Animation.Skeleton.Figure.HasSkin(skin))
        {
            Animation.Skeleton.SetSkin(skin);
        }
    }
}
