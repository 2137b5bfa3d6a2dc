namespace GameLogic;

// TODO(#12): the window.

/// <summary>The main screen.</summary>
public sealed class MainWindow : UIWindow;
