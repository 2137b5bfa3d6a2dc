namespace GameLogic;

// TODO(#15): the window.

/// <summary>The alchemy workshop.</summary>
public sealed class AlchemyWorkshopWindow : UIWindow;
