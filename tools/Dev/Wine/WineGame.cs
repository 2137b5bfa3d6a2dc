using System.Diagnostics;
using Quorvane.Desktop;

namespace Quorvane.Dev;

/// <summary>One start of the Windows build under Wine, on a data folder, followed by its log and its window.</summary>
internal sealed class WineGame : IDisposable
{
    /// <summary>How long a start, a close or a box may take on a loaded machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a player waits for the game to close before pressing Alt+F4 again, and how often they do.</summary>
    private static readonly TimeSpan AnotherPress = TimeSpan.FromSeconds(20);

    private const int MostPresses = 3;

    private readonly ChildProcess _process;
    private readonly VirtualDisplay _display;
    private readonly string _log;
    private readonly int _readyBefore;

    public WineGame(WinePrefix wine, VirtualDisplay display, string dataFolder)
    {
        _display = display;
        _log = Path.Combine(dataFolder, LogFile.FileName);

        // The log goes on from the game before, which was up too.
        _readyBefore = ReadyCount();
        _process = wine.Start(WindowsBuild.Executable, $"--data-dir \"{WinePrefix.WindowsPath(dataFolder)}\"");
    }

    public Process Process => _process.Process;

    /// <summary>Waits until the launch window is up and takes clicks, and returns how long the start took.</summary>
    /// <exception cref="DriverException">The game ended first, or was not up in time.</exception>
    public TimeSpan AwaitLaunchWindow()
    {
        var clock = Stopwatch.StartNew();
        Await(() => ReadyCount() > _readyBefore, "showed no launch window");
        return clock.Elapsed;
    }

    /// <summary>The game's window, at the top left of the screen in the size that the headless run drew for.</summary>
    public long PlaceWindow(WindowView view)
    {
        long window = 0;
        Await(() => (window = Shown().FirstOrDefault()) != 0, "showed no window");
        _display.Do($"windowmove {window} 0 0 windowsize --sync {window} {view.Width} {view.Height}");
        return window;
    }

    /// <summary>Waits for a message box of the game's, or for the game to end without one.</summary>
    /// <param name="besides">The window of another game, which bears the same title.</param>
    /// <returns>The box, or nothing where the game ended first.</returns>
    public long? AwaitBox(long? besides = null)
    {
        // Wine's boxes are windows of the normal kind, with the game's title, that the game shows before any window of its
        // own: the start refuses before it makes one.
        long? box = null;
        Await(() => (box = Shown().Cast<long?>().FirstOrDefault(window => window != besides)) != null || Process.HasExited,
            "showed no box", mayEnd: true);
        return box;
    }

    private IEnumerable<long> Shown() => _display.Do($"search --onlyvisible --name ^{GameWindow.Title}$")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(long.Parse);

    /// <summary>
    /// Closes the window as a player does on Windows, by a click into it and Alt+F4, and returns the exit code and how
    /// many times the keys were pressed. The click lands on the left edge halfway up, where neither the launch window nor
    /// the main screen has a control.
    /// </summary>
    public (int Code, int Presses) CloseByKeys(long window, WindowView view)
    {
        for (var presses = 1; ; presses++)
        {
            ComeBack(window, view);

            // Wine reads again which keys are down when the window gets the keyboard, and on a busy machine it may do so
            // once Alt is let go: F4 alone then closes nothing. So Alt is held a while, and a player presses again.
            _display.Do("sleep 0.5 keydown alt sleep 0.3 key F4 sleep 0.3 keyup alt");
            if (presses == MostPresses || Process.WaitForExit(AnotherPress))
                return (AwaitExit(), presses);
        }
    }

    /// <summary>Brings the window to the front and gives it the keyboard, as a player who clicks it, by the same click.</summary>
    public void ComeBack(long window, WindowView view)
    {
        // Without a window manager, Wine tells a window that was given the keyboard back neither that it is in front again
        // nor of any key, until it is clicked: a player, too, clicks the window of the game that they come back to.
        _display.Do($"mousemove --window {window} 2 {view.Height / 2} click 1 windowfocus --sync {window}");
    }

    public int AwaitExit()
    {
        Await(() => Process.HasExited, "did not end", mayEnd: true);
        return Process.ExitCode;
    }

    /// <summary>Ends the game at once, as a power cut or the task manager does, and waits until it has gone.</summary>
    public void Kill()
    {
        Process.Kill();
        Process.WaitForExit();
    }

    public void Dispose() => _process.Dispose();

    private int ReadyCount()
    {
        if (!File.Exists(_log))
            return 0;
        using var reader = new StreamReader(new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split(LaunchWindow.ReadyMessage).Length - 1;
    }

    /// <param name="mayEnd">The game's end is what is awaited, or one of the outcomes.</param>
    private void Await(Func<bool> condition, string failure, bool mayEnd = false)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(BetweenLooks))
        {
            if (!mayEnd && Process.HasExited)
                throw new DriverException($"The game ended with code {Process.ExitCode}: it {failure}.");
            if (clock.Elapsed > Patience)
                throw new DriverException($"The game {failure} in {Patience.TotalSeconds} s.");
        }
    }
}
