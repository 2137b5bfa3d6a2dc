namespace GameLogic;

// TODO(#13): the window.

/// <summary>The formation editor.</summary>
public sealed class HeroFormationWindow : UIWindow;
