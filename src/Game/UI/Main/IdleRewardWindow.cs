namespace GameLogic;

// TODO(#12): the window.

/// <summary>The idle rewards.</summary>
public sealed class IdleRewardWindow : UIWindow;
