using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The real executable under Xvfb: in a 540 x 960 window its start, its memory, and its CPU use when it is left alone;
/// then the peak memory of the tour played in the game's window, at the size that it opens with.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    public const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestTour = TimeSpan.FromMinutes(20);
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    private string _display = "";

    public string Name => "window";

    public void Run(Summary summary)
    {
        var (enter, fight, lockButton) = FindButtons();
        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);

        using var server = Start("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x1200x24");
        _display = ":" + server.StandardOutput.ReadLine();
        var clock = Stopwatch.StartNew();
        using var game = Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"");
        try
        {
            LaunchWatch.Wait(game, Path.Combine(host.DataFolder, "game.log"), pollMilliseconds: 5);
            summary.Add("start_ms", clock.ElapsedMilliseconds);

            var window = Xdotool("search --name ^Quorvane$");
            Xdotool($"windowsize --sync {window} 540 960 windowmove {window} 0 0 sleep 1");
            Click(enter);
            var onMainScreen = CpuShare(game);
            Xdotool($"windowunmap {window}");
            summary.Add("main_cpu", onMainScreen).Add("minimised_cpu_ratio", CpuShare(game) / onMainScreen);

            Xdotool($"windowmap --sync {window} windowmove {window} 0 0 sleep 1");
            Click(fight);
            Click(lockButton);
            summary.Add("lock_cpu_ratio", CpuShare(game) / onMainScreen).Add("rss_mb", game.PeakWorkingSet64 / BytesPerMegabyte);
            game.Kill();
            game.WaitForExit();
            MeasureTour(summary);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            Start("kill", server.Id.ToString()).WaitForExit();
        }
    }

    /// <summary>A process of this tool's plays the tour in the game's window and reports the figures in its last line.</summary>
    private void MeasureTour(Summary summary)
    {
        var tool = typeof(WindowTourVerb).Assembly.Location;
        using var tour = Start("dotnet", $"\"{tool}\" {new WindowTourVerb().Name}");
        var output = tour.StandardOutput.ReadToEndAsync();
        if (!tour.WaitForExit(LongestTour))
        {
            tour.Kill();
            throw new DriverException($"The tour in the window took longer than {LongestTour.TotalMinutes} minutes.");
        }

        var figures = output.Result.Split('\n').LastOrDefault(line => line.Contains(WindowTourVerb.WindowsKey + '='));
        if (tour.ExitCode != 0 || figures == null)
            throw new DriverException($"The tour in the window ended with code {tour.ExitCode}:\n{output.Result}");
        foreach (var pair in figures.Trim().Split(' ').Where(pair => pair.StartsWith("tour_", StringComparison.Ordinal)))
            summary.Add(pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
    }

    private static (Vector2 Enter, Vector2 Fight, Vector2 Lock) FindButtons()
    {
        using var host = new HeadlessHost();
        Saves.Late.WriteTo(host);
        using var game = Driver.Boot(host);
        var enter = game.Reach(nameof(LaunchWindow), "_btnEnterGame");
        game.EnterGame();
        var fight = game.Reach(nameof(MainWindow), "_btnStartMainLineBattle");
        game.TapAt(fight);
        return (enter, fight, game.Reach(nameof(HeroBattleWindow), "_btnIdleLock"));
    }

    /// <summary>The share of one core that the game uses once it has settled.</summary>
    private static double CpuShare(Process game)
    {
        Thread.Sleep(Settling);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Sampling);
        game.Refresh();
        return (game.TotalProcessorTime - before) / Sampling;
    }

    private void Click(Vector2 point) => Xdotool($"mousemove {(int)point.X / 2} {(Screen.Height - (int)point.Y) / 2} click 1 sleep 2");

    private string Xdotool(string command)
    {
        using var tool = Start("xdotool", command);
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <remarks>
    /// The tour's process is this tool's, whose runtime settings lack the game's threshold of calls for optimised code:
    /// it is set here for every program, the game's as it already is.
    /// </remarks>
    private Process Start(string program, string arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        Environment =
        {
            ["DISPLAY"] = _display,
            ["QUORVANE_Window__Renderer"] = "Cpu",
            ["DOTNET_TC_CallCountThreshold"] = "4",
        },
    })!;
}
