namespace GameLogic;

// TODO(#13): the window.

/// <summary>The adventure hub.</summary>
public sealed class AdventureWindow : UIWindow;
