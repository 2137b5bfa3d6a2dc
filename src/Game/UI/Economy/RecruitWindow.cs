namespace GameLogic;

// TODO(#15): the window.

/// <summary>The tavern.</summary>
public sealed class RecruitWindow : UIWindow;
