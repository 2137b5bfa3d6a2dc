namespace GameLogic;

// TODO(#15): the window.

/// <summary>The achievements.</summary>
public sealed class AchievementWindow : UIWindow;
