namespace GameLogic;

// TODO(#15): the window.

/// <summary>The herb workshop.</summary>
public sealed class HerbWorkshopWindow : UIWindow;
