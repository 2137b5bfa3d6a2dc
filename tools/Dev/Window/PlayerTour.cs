using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The shipped program played as a player plays it, in its window under a display of its own, with its speaker and its log:
/// a route rehearsed headless on a copy of the same save is clicked in the real window, each click once the window shows
/// what the rehearsal showed there, while the game's memory is read once a second.
/// </summary>
public sealed class PlayerTour
{
    public const string WindowsKey = "tour_windows";
    public const string ActionsKey = "tour_actions";
    public const string PeakKey = "tour_rss_mb";

    /// <summary>
    /// Above the patches' own: the battles go on behind the buttons' corners, a little differently in each game. Another
    /// control in the same place differs by a fifth or more.
    /// </summary>
    private const double Tolerance = 10 * ScreenPatch.Tolerance;

    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    public int Rounds { get; init; } = 3;

    public void Play(Summary summary)
    {
        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);
        var clicks = Rehearse(host);

        using var display = new VirtualDisplay();
        using var speaker = Speaker(host.DataFolder);
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11" };
        if (speaker != null)
        {
            environment["SDL_AUDIO_DRIVER"] = "pulseaudio";
            environment["PULSE_SERVER"] = speaker.Address;
            environment["PULSE_SINK"] = SoundServer.GameSink;
        }

        using var game = ChildProcess.Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"", environment);
        using var memory = new MemorySampler(game.Process.Id);
        LaunchWatch.Wait(game.Process, Path.Combine(host.DataFolder, "game.log"));
        var window = display.Do("search --onlyvisible --name ^Quorvane$");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");

        var (windows, actions, problems) = (0, 0, 0);
        var clock = Stopwatch.StartNew();
        foreach (var (index, click) in clicks.Index())
        {
            try
            {
                click.Patch.WaitUntilShownIn(display, long.Parse(window), tolerance: Tolerance);
            }
            catch (DriverException lost)
            {
                var comparison = Path.GetFullPath(Path.Combine("artifacts", "windowtour-lost.png"));
                Directory.CreateDirectory(Path.GetDirectoryName(comparison)!);
                click.Patch.SaveComparison(display, long.Parse(window), comparison);
                Console.Error.WriteLine($"{clock.Elapsed:mm\\:ss} {click.Name}: {lost.Message} Rehearsed beside shown: {comparison}");
                problems++;
                break;
            }

            windows += click.WindowsOpened;
            if (index > 0 && clicks[index - 1].IsAction)
            {
                actions++;
                Console.Error.WriteLine($"{clock.Elapsed:mm\\:ss} after {clicks[index - 1].Name}: {memory.CurrentMegabytes:F0} MB, at most {memory.PeakMegabytes:F0} MB");
            }

            if (click.Clicks)
                display.Do($"mousemove {click.Patch.X} {click.Patch.Y} click 1");
        }

        summary.Add(PeakKey, memory.PeakMegabytes)
            .Add(WindowsKey, windows)
            .Add(ActionsKey, actions)
            .AddProblems("tour_lost", problems);
    }

    private List<RehearsedClick> Rehearse(HeadlessHost real)
    {
        using var host = new HeadlessHost { UtcNow = real.UtcNow };
        foreach (var file in Directory.GetFiles(real.DataFolder))
            File.Copy(file, Path.Combine(host.DataFolder, Path.GetFileName(file)));
        using var game = Driver.Boot(host, toleratesErrors: true);
        var player = new Rehearsal(game);
        player.Tap(nameof(LaunchWindow), "_btnEnterGame");
        for (var round = 0; round < Rounds; round++)
            PlayerRoute.PlayRound(player);
        return player.Clicks;
    }

    /// <summary>A sound server of the tour's own with a sink that plays into nothing; without one the game plays in silence.</summary>
    private static SoundServer? Speaker(string folder) =>
        File.Exists("/usr/bin/pulseaudio") ? SoundServer.Start(Path.Combine(folder, "pulse")) : null;
}
