namespace GameLogic;

// TODO(#15): the window.

/// <summary>The treasure pavilion.</summary>
public sealed class TreasurePavilionWindow : UIWindow;
