namespace GameLogic;

/// <summary>A seat on the reserve bench of a dark-portal battle.</summary>
public sealed class DarkPortalSubstituteItemData
{
    public const int NoHero = -1;

    public int Index { get; init; }
    public int HeroId { get; set; } = NoHero;
}
