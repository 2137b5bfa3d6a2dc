namespace GameLogic;

// TODO(#14): the window.

/// <summary>The hero hall.</summary>
public sealed class HeroHallWindow : UIWindow;
