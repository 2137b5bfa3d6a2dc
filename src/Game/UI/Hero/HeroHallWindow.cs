namespace GameLogic;

// TODO(#14): the window.

/// <summary>The hero hall.</summary>
public sealed class HeroHallWindow : UIWindow;

/// <summary>Given by the beginner guide, which goes on when the hall closes.</summary>
public sealed class HeroHallParams
{
    public Action? OnClosed { get; init; }
}
