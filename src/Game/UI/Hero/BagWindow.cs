namespace GameLogic;

// TODO(#14): the window.

/// <summary>The bag.</summary>
public sealed class BagWindow : UIWindow;
