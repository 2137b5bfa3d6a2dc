namespace GameLogic;

// TODO(#15): the window.

/// <summary>The welfare pages.</summary>
public sealed class WelfareWindow : UIWindow;
