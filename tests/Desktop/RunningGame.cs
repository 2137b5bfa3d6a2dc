using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The real executable, in a process of its own.</summary>
internal sealed class RunningGame : IDisposable
{
    private const long Kilobyte = 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualDisplay _display;
    private readonly string _log;
    private readonly Process _process;
    private readonly Task<string> _errors;

    public RunningGame(VirtualDisplay display, string dataFolder, params string[] environment)
        : this(display, dataFolder, new DirectoryInfo(Folder), environment)
    {
    }

    /// <summary>Runs the game from another folder, such as a copy of the one it was built in.</summary>
    public RunningGame(VirtualDisplay display, string dataFolder, DirectoryInfo gameFolder, params string[] environment)
        : this(display, dataFolder, gameFolder, Account.Current, environment)
    {
    }

    /// <summary>Runs the game as that user, who must be able to read the game's folder and write in the data folder.</summary>
    public RunningGame(VirtualDisplay display, string dataFolder, DirectoryInfo gameFolder, Account player, params string[] environment)
    {
        _display = display;
        _log = Path.Combine(dataFolder, LogFile.FileName);

        // A test run in the background ignores SIGINT, and its children would inherit that.
        string[] arguments =
        [
            "--default-signal=INT", $"DISPLAY={display.Name}", "SDL_VIDEO_DRIVER=x11", "SDL_AUDIO_DRIVER=dummy", .. environment,
            "dotnet", Path.Combine(gameFolder.FullName, "Quorvane.dll"), "--data-dir", dataFolder,
        ];
        var (program, asPlayer) = player.Command("env", arguments);
        _process = Process.Start(new ProcessStartInfo(program, asPlayer) { RedirectStandardError = true })!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game's own output folder, not the copy beside the tests, which has other projects' files too.</summary>
    public static string Folder { get; } =
        Path.Combine(AppContext.BaseDirectory, "../../Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name);

    public long Window => field == 0 ? field = FindWindow() : field;

    public bool HasExited => _process.HasExited;

    /// <summary>The most memory that the game has held at once, by the kernel's high-water mark.</summary>
    public long PeakBytes => File.ReadLines($"/proc/{_process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:"))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * Kilobyte)
        .Single();

    /// <summary>The game's own, since <c>env</c> becomes the game, as <c>setpriv</c> becomes <c>env</c>.</summary>
    public int Id => _process.Id;

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {signal} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <param name="failure">What the failure says, where more is known than that the time ran out.</param>
    public static void WaitUntil(Func<bool> condition, Func<string>? failure = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (clock.Elapsed >= Patience)
                Assert.Fail(failure?.Invoke() ?? "The game did not get there in time.");
        }
    }

    public void Signal(string signal) => Signal(_process, signal);

    /// <summary>Waits until the game's log tells that its launch window is up, and so takes clicks.</summary>
    public void WaitForLaunchWindow() => LaunchWatch.Wait(_process, _log);

    /// <summary>Waits until the game's log has that line, or a part of one.</summary>
    public void WaitForLog(string line) => WaitUntil(() => File.Exists(_log) && File.ReadAllText(_log).Contains(line));

    /// <summary>Whether the game showed a message box, which <see cref="WaitForExit"/> closes as a player would.</summary>
    public bool ShowedMessageBox { get; private set; }

    /// <summary>Whether the game shows a window of its own beside any message box, as a start that is refused never does.</summary>
    public bool HasWindow => _display.Do($"search --all --onlyvisible --pid {Id} --name ^Quorvane$")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(long.Parse)
        .Except(_display.FindDialogs(GameWindow.Title))
        .Any();

    /// <param name="meanwhile">Looks at what else may go wrong while the game is still running, and fails the test.</param>
    public (int Code, string Errors) WaitForExit(Action? meanwhile = null)
    {
        WaitUntil(() =>
        {
            meanwhile?.Invoke();
            foreach (var box in _display.FindDialogs(GameWindow.Title))
            {
                ShowedMessageBox = true;
                _display.AskToClose(box);
            }

            return HasExited;
        });
        return (_process.ExitCode, _errors.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private long FindWindow()
    {
        long window = 0;
        WaitUntil(() => long.TryParse(_display.Do("search --onlyvisible --name ^Quorvane$"), out window) || HasExited);
        return window != 0 ? window : throw new InvalidOperationException($"The game ended: {WaitForExit()}");
    }
}
