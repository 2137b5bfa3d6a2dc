namespace GameLogic;

// TODO(#15): the window.

/// <summary>The treasure hunt.</summary>
public sealed class TreasureHuntWindow : UIWindow;
