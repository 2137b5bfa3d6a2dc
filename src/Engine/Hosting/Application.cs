namespace Quorvane.Engine;

/// <summary>The one screen that the game sees, whatever the window: portrait, y up, origin bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Screen units to one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner covers; the hosts letterbox, so it is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}

/// <summary>The program as the game sees it: where it runs, when it is put aside, and how to end it.</summary>
public static class Application
{
    private static volatile bool _isQuitting;

    /// <summary>True when the program is minimised or about to end, false when it is back.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised on an orderly quit, before the last pause: what changes here is still saved.</summary>
    public static event Action? Quitting;

    /// <summary>Asked when the player closes the program. A listener that answers false keeps it running, to ask the
    /// player something first; it then quits it itself.</summary>
    public static event Func<bool>? QuitRequested;

    /// <summary>Numbers separated by dots.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => Runtime.Host.DataFolder;

    /// <inheritdoc cref="IHost.IsDataFolderInPlace"/>
    public static bool IsDataFolderInPlace => Runtime.Host.IsDataFolderInPlace;

    public static PlatformKind Platform => Runtime.Host.Platform;

    public static bool IsMobilePlatform => Platform != PlatformKind.Desktop;

    public static Battery Battery => Runtime.Host.Battery;

    public static string Clipboard
    {
        get => Runtime.Host.Clipboard;
        set => Runtime.Host.Clipboard = value;
    }

    /// <summary>True once <see cref="Quit"/> was called or the shutdown has begun.</summary>
    public static bool IsQuitting
    {
        get => _isQuitting;
        private set => _isQuitting = value;
    }

    public static void OpenUrl(string url) => Runtime.Host.OpenUrl(url);

    /// <summary>Asks the host to stop after this frame; a pause is delivered first.</summary>
    /// <remarks>Any thread may ask, such as the one that a stop signal arrives on; a wait for the network then ends early.</remarks>
    public static void Quit() => IsQuitting = true;

    /// <summary>The player closes the program: it stops, unless a listener of <see cref="QuitRequested"/> holds it.</summary>
    public static void RequestQuit()
    {
        if (IsQuitting)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(QuitRequested))
        {
            // A listener that fails must not keep the player in a game that cannot be left.
            var isHeld = false;
            Log.Guard(() => isHeld = !listener());
            if (isHeld)
                return;
        }

        Quit();
    }

    internal static void RaisePause(bool paused) => Raise(PauseChanged, paused);

    internal static void RaiseFocus(bool focused) => Raise(FocusChanged, focused);

    internal static void RaiseQuitting()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
        {
            Log.Guard(listener);
        }
    }

    internal static void Reset()
    {
        Quitting = null;
        QuitRequested = null;
        PauseChanged = FocusChanged = null;
        IsQuitting = false;
    }

    private static void Raise(Action<bool>? listeners, bool value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(() => listener(value));
        }

        Prefs.Save();
    }
}
