namespace GameLogic;

// TODO(#15): the window.

/// <summary>The random shop.</summary>
public sealed class RandomShopWindow : UIWindow;
