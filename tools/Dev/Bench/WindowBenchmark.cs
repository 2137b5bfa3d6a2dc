/*
 * Finds three button positions in a headless run, then starts the built game as a separate process
 * on a virtual display and clicks the same positions with xdotool. CPU shares are sampled on the
 * main screen, with the window unmapped and after the lock button, the last two as ratios to the
 * first. The player's tour follows once that game has exited.
 */
using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The real executable under Xvfb: in a 540 x 960 window its start, its memory, and its CPU use when it is left alone;
/// then the peak memory of a player's rounds through its windows.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    public const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Resolved from this program's own output folder, so a release build of the game must already
    /// be there.
    /// </summary>
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    private string _display = "";

    public string Name => "window";

    public void Run(Summary summary)
    {
        var (enter, fight, lockButton) = FindButtons();
        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);

        using var server = Start("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x1200x24");
        // The server picks a free display number and writes it to standard output, so this read
        // waits for it. The game and xdotool must start later, as Start passes the field on as
        // DISPLAY.
        _display = ":" + server.StandardOutput.ReadLine();
        var clock = Stopwatch.StartNew();
        using var game = Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"");
        try
        {
            LaunchWatch.Wait(game, Path.Combine(host.DataFolder, "game.log"), pollMilliseconds: 5);
            summary.Add("start_ms", clock.ElapsedMilliseconds);

            var window = Xdotool("search --name ^Quorvane$");
            // Click moves the mouse in display coordinates, which match the window's only while it
            // sits at 0, 0.
            Xdotool($"windowsize --sync {window} 540 960 windowmove {window} 0 0 sleep 1");
            Click(enter);
            var onMainScreen = CpuShare(game);
            Xdotool($"windowunmap {window}");
            summary.Add("main_cpu", onMainScreen).Add("minimised_cpu_ratio", CpuShare(game) / onMainScreen);

            Xdotool($"windowmap --sync {window} windowmove {window} 0 0 sleep 1");
            Click(fight);
            Click(lockButton);
            // The peak is read after CpuShare has refreshed the process data, and before the kill,
            // while the process still has memory to report.
            summary.Add("lock_cpu_ratio", CpuShare(game) / onMainScreen).Add("rss_mb", game.PeakWorkingSet64 / BytesPerMegabyte);
            game.Kill();
            game.WaitForExit();
            new PlayerTour().Play(summary);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            // Sends SIGTERM, on which the server can remove its lock file; Process.Kill would send
            // SIGKILL.
            Start("kill", server.Id.ToString()).WaitForExit();
        }
    }

    /// <summary>
    /// Uses a host of its own, so the battle started here leaves the measured game's data folder
    /// alone.
    /// </summary>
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
        // Processor time is summed over all threads: 0.5 s used in the 10 s sample gives 0.05, and
        // several busy threads can exceed 1.
        Thread.Sleep(Settling);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Sampling);
        game.Refresh();
        return (game.TotalProcessorTime - before) / Sampling;
    }

    /// <summary>
    /// Halves the point and flips y, which the mouse counts from the top: with a screen height of
    /// 1920, (300, 1500) becomes 150, 210.
    /// </summary>
    private void Click(Vector2 point) => Xdotool($"mousemove {(int)point.X / 2} {(Screen.Height - (int)point.Y) / 2} click 1 sleep 2");

    private string Xdotool(string command)
    {
        using var tool = Start("xdotool", command);
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    private Process Start(string program, string arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        Environment =
        {
            ["DISPLAY"] = _display,
            ["QUORVANE_Window__Renderer"] = "Cpu",
        },
    })!;
}
