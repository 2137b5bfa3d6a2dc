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

    /// <summary>How long a busy machine may take to show what a click leads to.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Far longer than a click takes to show on a busy machine, so that a click that was taken is not made twice.</summary>
    private static readonly TimeSpan LostClick = TimeSpan.FromSeconds(10);

    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    public int Rounds { get; init; } = 3;

    /// <summary>Ends the tour, through its clean-up, at its next look at the window.</summary>
    public CancellationToken Stop { get; init; }

    public void Play(Summary summary)
    {
        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);
        var clicks = Rehearse(host);
        StopIfAsked();

        using var display = new VirtualDisplay();
        using var speaker = SoundServer.IsInstalled ? SoundServer.Start(Path.Combine(host.DataFolder, "pulse"), Account.Current) : null;
        using var game = ChildProcess.Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"", Environment(display, speaker));
        using var memory = new MemorySampler(game.Process.Id);
        var log = Path.Combine(host.DataFolder, "game.log");
        LaunchWatch.Wait(game.Process, log);

        // Its renderer, and whether it found the speaker.
        Console.Error.WriteLine(File.ReadLines(log).First(line => line.Contains(" started: ", StringComparison.Ordinal)));
        var window = long.Parse(display.Do("search --onlyvisible --name ^Quorvane$"));
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");

        var (windows, actions, again, lost) = Replay(clicks, display, window, memory);
        summary.Add(PeakKey, memory.PeakMegabytes)
            .Add(WindowsKey, windows)
            .Add(ActionsKey, actions)
            .Add("tour_clicked_again", again)
            .AddProblems("tour_lost", lost ? 1 : 0);
    }

    /// <summary>Plays the rounds headless on a copy of the data folder, at the same time of day, and returns their clicks.</summary>
    public List<RehearsedClick> Rehearse(HeadlessHost real)
    {
        using var host = new HeadlessHost { UtcNow = real.UtcNow };
        foreach (var file in Directory.GetFiles(real.DataFolder))
            File.Copy(file, Path.Combine(host.DataFolder, Path.GetFileName(file)));
        using var game = Driver.Boot(host, toleratesErrors: true);
        var player = new Rehearsal(game);
        player.Tap(nameof(LaunchWindow), "_btnEnterGame");
        for (var round = 0; round < Rounds; round++)
        {
            StopIfAsked();
            PlayerRoute.PlayRound(player, round);
        }

        return player.Clicks;
    }

    /// <summary>A sink of the tour's own sound server; without one the game plays in silence, as it does on a machine without sound.</summary>
    private static Dictionary<string, string> Environment(VirtualDisplay display, SoundServer? speaker)
    {
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11" };
        if (speaker != null)
        {
            environment["SDL_AUDIO_DRIVER"] = "pulseaudio";
            environment["PULSE_SERVER"] = speaker.Address;
            environment["PULSE_SINK"] = SoundServer.GameSink;
        }

        return environment;
    }

    /// <summary>
    /// Clicks each rehearsed click once the window shows it. A window opened counts when the click after it is seen, and an
    /// action when what follows it is.
    /// </summary>
    /// <returns>The windows and actions seen, the clicks made again, and whether the window stopped showing what was rehearsed.</returns>
    private (int Windows, int Actions, int Again, bool Lost) Replay(
        List<RehearsedClick> clicks, VirtualDisplay display, long window, MemorySampler memory)
    {
        var (windows, actions, again) = (0, 0, 0);
        var clock = Stopwatch.StartNew();
        foreach (var (index, click) in clicks.Index())
        {
            var last = index > 0 ? clicks[index - 1] : null;
            if (!WaitFor(click, last, display, window, ref again, out var nearest))
            {
                var comparison = Path.GetFullPath(Path.Combine("artifacts", "windowtour-lost.png"));
                Directory.CreateDirectory(Path.GetDirectoryName(comparison)!);
                click.Patch.SaveComparison(display, window, comparison);
                Console.Error.WriteLine($"{clock.Elapsed:mm\\:ss} {click.Name}: the window never showed it as rehearsed, at best "
                    + $"{nearest:F5} off where {Tolerance} is allowed. Rehearsed beside shown: {comparison}");
                return (windows, actions, again, true);
            }

            windows += click.WindowsOpened;
            if (last is { IsAction: true })
            {
                actions++;
                Console.Error.WriteLine(
                    $"{clock.Elapsed:mm\\:ss} after {last.Name}: {memory.CurrentMegabytes:F0} MB, at most {memory.PeakMegabytes:F0} MB");
            }

            if (click.Clicks)
                Click(display, click);
        }

        return (windows, actions, again, false);
    }

    /// <summary>
    /// Waits until the window shows the click. A click that lands while a window is still coming or going may be taken by
    /// it: when the window still shows the last click as it was before it, long after, that click is made again.
    /// </summary>
    private bool WaitFor(
        RehearsedClick click, RehearsedClick? last, VirtualDisplay display, long window, ref int again, out double nearest)
    {
        nearest = double.MaxValue;
        var sinceClick = Stopwatch.StartNew();
        for (var clock = Stopwatch.StartNew(); (nearest = Math.Min(nearest, click.Patch.DifferenceIn(display, window))) >= Tolerance; Pause())
        {
            if (clock.Elapsed >= Patience)
                return false;
            if (last is { Clicks: true } && sinceClick.Elapsed >= LostClick && last.Patch.DifferenceIn(display, window) < Tolerance)
            {
                Console.Error.WriteLine($"{last.Name} again: the window did not take it");
                Click(display, last);
                again++;
                sinceClick.Restart();
            }
        }

        return true;
    }

    private void Pause()
    {
        if (Stop.WaitHandle.WaitOne(100))
            StopIfAsked();
    }

    private void StopIfAsked()
    {
        if (Stop.IsCancellationRequested)
            throw new DriverException("Stopped before the end: nothing is measured.");
    }

    private static void Click(VirtualDisplay display, RehearsedClick click) => display.Do($"mousemove {click.Patch.X} {click.Patch.Y} click 1");
}
