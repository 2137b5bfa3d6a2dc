namespace GameLogic;

// TODO(#12): the window.

/// <summary>The privilege card.</summary>
public sealed class PrivilegeCardWindow : UIWindow;
