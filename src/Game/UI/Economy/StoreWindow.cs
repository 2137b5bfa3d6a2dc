namespace GameLogic;

// TODO(#15): the window.

/// <summary>The store.</summary>
public sealed class StoreWindow : UIWindow;
