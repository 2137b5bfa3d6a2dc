namespace GameLogic;

// TODO(#15): the window.

/// <summary>The research tree.</summary>
public sealed class ResearchWindow : UIWindow;
