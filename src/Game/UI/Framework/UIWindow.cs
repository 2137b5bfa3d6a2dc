namespace GameLogic;

// TODO(#8): the window life cycle.

/// <summary>The base of every window.</summary>
public abstract class UIWindow;
