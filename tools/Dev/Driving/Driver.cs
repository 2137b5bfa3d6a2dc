using System.Runtime.CompilerServices;
using Quorvane.Providers;

namespace Quorvane.Dev;

/// <summary>The game did not do what the driver was told to expect, or it logged an error.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>Plays the real game on the headless host: taps, waits, pictures and restarts.</summary>
/// <remarks>Controls are named by their window and a loose path, see <see cref="Controls.Find"/>.</remarks>
public sealed class Driver : IDisposable
{
    /// <summary>How long a control may take to appear and be uncovered.</summary>
    private const double ReachSeconds = 5;

    /// <summary>A tap's handler waits one frame, and the window that it opens loads in the next.</summary>
    private const int FramesAfterInput = 4;

    private readonly bool _ownsHost;
    private int _errorsSeen;

    private Driver(HeadlessHost? host)
    {
        _ownsHost = host == null;
        Host = host ?? new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    /// <summary>The current run; a restart replaces it.</summary>
    public HeadlessEngine Engine { get; private set; } = null!;

    /// <summary>Unless this is set, a logged error ends the step that caused it with a <see cref="DriverException"/>.</summary>
    public bool ToleratesErrors { get; set; }

    /// <summary>The errors logged so far, over all restarts.</summary>
    public List<LogEntry> Errors { get; } = [];

    public GameSaveData Data => GameSaveMgr.Instance.Data;

    /// <summary>The text of the latest toast, for some seconds after it has faded too.</summary>
    public string? LastToast => Controls.Window("FlashTextWindow")?.Find("_rectPanel/_tmpTip")?.GetComponent<Text>()?.PlainText;

    /// <summary>Starts the program and runs no frame, for following the start-up itself.</summary>
    public static Driver Launch(HeadlessHost host) => Create(host, toleratesErrors: false, driver => driver.LaunchEngine());

    /// <summary>Starts the program and stops at the launch window. A host that is passed in stays the caller's.</summary>
    public static Driver Boot(HeadlessHost? host = null, bool toleratesErrors = false) =>
        Create(host, toleratesErrors, driver => driver.BootEngine());

    /// <summary>Starts the program and enters the game: a prepared one, or else whatever the data folder holds.</summary>
    public static Driver Start(PreparedSave? save = null, HeadlessHost? host = null, bool toleratesErrors = false) =>
        Create(host, toleratesErrors, driver =>
        {
            save?.WriteTo(driver.Host);
            driver.BootEngine();
            driver.EnterGame();
        });

    /// <summary>From the launch window to the main screen.</summary>
    public void EnterGame()
    {
        Tap("LaunchWindow", "_btnEnterGame");
        WaitUntil(() => Controls.Window("LaunchWindow") == null && !IsShown("LoadingScreenWindow"));
    }

    /// <summary>Closes the program, lets some time pass, starts it again and enters the game.</summary>
    /// <param name="crash">End without the last save.</param>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (crash)
        {
            Engine.Runtime.Abort();
        }

        Engine.Dispose();
        CollectErrors();
        Host.Advance(away.TotalSeconds);
        BootEngine();
        EnterGame();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
            CollectErrors();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Engine.FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails if it does not within that many seconds.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw Failure($"Still not true after {seconds} s: {what}.");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Host.Realtime + seconds; !condition(); Step())
        {
            if (Host.Realtime >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    public void WaitFor(string window, double seconds = 30) => WaitUntil(() => IsShown(window), seconds, $"{window} is shown");

    /// <summary>Lets time pass as if the machine had slept, then gives the once-a-second checks their turn.</summary>
    public void Skip(TimeSpan time)
    {
        Host.Advance(time.TotalSeconds);
        Wait(1.1);
    }

    public bool IsShown(string window, string path = "") => TryFind(window, path) is { } node && Controls.IsShown(node);

    public Node? TryFind(string window, string path = "") => Controls.Window(window) is { } root ? Controls.Find(root, path) : null;

    public Node Find(string window, string path = "") => TryFind(window, path) ?? throw Failure($"There is no {window}/{path}.");

    /// <summary>What a control reads, without colour tags; several texts are joined by spaces.</summary>
    public string TextOf(string window, string path = "") =>
        string.Join(' ', Controls.ShownTexts(Find(window, path)).Select(text => text.PlainText));

    /// <summary>Waits until the control can be reached, scrolling to it if need be, and taps it.</summary>
    public void Tap(string window, string path) => TapAt(Reach(window, path));

    public void Tap(Node control) => TapAt(Reach(() => [control], control.Path));

    /// <summary>Taps the reachable control that carries this text.</summary>
    public void TapCaption(string caption) => TapAt(Reach(
        () => Controls.ShownTexts(Controls.Root).Where(text => text.PlainText == caption).Select(text => text.Node), $"\"{caption}\""));

    public void TapAt(Vector2 point) => HoldAt(point, 0);

    public void Hold(string window, string path, double seconds) => HoldAt(Reach(window, path), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        Host.Send(InputEvent.Down(point));
        Step();
        Wait(seconds);
        Send(InputEvent.Up(point));
    }

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Host.Send(InputEvent.Down(from));
        var frames = Math.Max(1, (int)(seconds * Engine.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Send(InputEvent.Move(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Send(InputEvent.Up(to));
    }

    /// <summary>Sits through the ad that has been asked for, and closes it.</summary>
    public void WatchAd()
    {
        Tap(nameof(PlaceholderAdWindow), "_btnClaim");
        WaitUntil(() => !IsShown(nameof(PlaceholderAdWindow)));
    }

    /// <summary>Types into the focused field.</summary>
    public void Type(string text) => Send(InputEvent.Typed(text));

    public void Press(Key key) => Send(InputEvent.Pressed(key));

    /// <summary>Delivers one input event and runs the few frames that its handler needs.</summary>
    public void Send(InputEvent input)
    {
        Host.Send(input);
        Step(FramesAfterInput);
    }

    /// <summary>The point where <see cref="Tap(string, string)"/> would tap.</summary>
    public Vector2 Reach(string window, string path) => Reach(() => TryFind(window, path) is { } node ? [node] : [], $"{window}/{path}");

    public void SavePicture(string path, int width = 540) => Engine.SavePicture(path, width);

    public void Dispose()
    {
        Engine?.Dispose();
        if (_ownsHost)
        {
            Host.Dispose();
        }
    }

    private static Driver Create(HeadlessHost? host, bool toleratesErrors, Action<Driver> start)
    {
        var driver = new Driver(host) { ToleratesErrors = toleratesErrors };
        try
        {
            start(driver);
            return driver;
        }
        catch
        {
            driver.Dispose();
            throw;
        }
    }

    private void LaunchEngine()
    {
        Engine = new HeadlessEngine(Host) { FramesPerSecond = Engine?.FramesPerSecond ?? 60 };
        _errorsSeen = 0;
        ServiceWiring.Register();
        GameEntry.Boot();
    }

    private void BootEngine()
    {
        LaunchEngine();
        WaitUntil(() => GameModule.Procedure.CurrentProcedure is ProcedureStartGame);
        Step(FramesAfterInput);
    }

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string name)
    {
        Vector2? point = null;
        return TryWaitUntil(() => (point = candidates().Select(PointAt).FirstOrDefault(found => found != null)) != null, ReachSeconds)
            ? point!.Value
            : throw Failure($"{name} cannot be tapped: {WhyUnreachable(candidates().FirstOrDefault())}.");

        static Vector2? PointAt(Node control)
        {
            Controls.ScrollIntoView(control);
            return Controls.TapPoint(control);
        }
    }

    private static string WhyUnreachable(Node? control) => control switch
    {
        null => "there is none",
        _ when !Controls.IsShown(control) => "it is hidden",
        _ => $"a tap there hits {ModuleSystem.Get<InputModule>().HitTest(control.RectTransform.ScreenRect.Center)?.Node.Path ?? "nothing"}",
    };

    private DriverException Failure(string message) =>
        new($"{message} On screen: {string.Join(", ", Controls.ShownWindows)}. Last toast: {LastToast ?? "none"}.");

    private void CollectErrors()
    {
        while (_errorsSeen < Engine.Errors.Count)
        {
            var error = Engine.Errors[_errorsSeen++];
            Errors.Add(error);
            if (!ToleratesErrors)
            {
                throw new DriverException($"The game logged: {error.Message}\n{error.StackTrace}");
            }
        }
    }
}
