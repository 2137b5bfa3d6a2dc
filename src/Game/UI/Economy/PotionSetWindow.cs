namespace GameLogic;

/// <summary>Whose potion is being chosen, and who wants to hear of the choice.</summary>
public sealed class PotionSetParams
{
    public int HeroId { get; init; }
    public Action? OnSettingChanged { get; init; }
}

// TODO(#15): the window.
/// <summary>Chooses the potion that a hero drinks on entering a battle.</summary>
public sealed class PotionSetWindow : UIMaskWindow;
