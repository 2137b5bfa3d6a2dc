using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The shipped program played as a player plays it, in its window under a display of its own, with its speaker and its log:
/// each round of a route is rehearsed headless on a copy of the same game and then clicked in the real window, each click
/// once the window shows what the rehearsal showed there, while the game's memory is read once a second. After each round
/// the rehearsal starts again from the real game's next save: what chance gave each game, a forged affix or a recruited hero,
/// would otherwise lay out their windows ever more apart.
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
    internal const double Tolerance = 10 * ScreenPatch.Tolerance;

    /// <summary>Far longer than a click takes to show on a busy machine, so that a click that was taken is not made twice.</summary>
    private static readonly TimeSpan LostClick = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(100);

    /// <summary>Longer than the game waits between two saves of its own, on a busy machine.</summary>
    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(90);

    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    /// <summary>How many rounds to play, unless <see cref="Duration"/> is given.</summary>
    public int Rounds { get; init; } = 3;

    /// <summary>Rounds are played until this much time has gone.</summary>
    public TimeSpan? Duration { get; init; }

    /// <summary>The sizes of the window, one to each round in turn.</summary>
    public IReadOnlyList<WindowView> Sizes { get; init; } = [WindowView.Small];

    /// <summary>Who the game and its sound server run as.</summary>
    internal Account Player { get; init; } = Account.Current;

    /// <summary>Where each minute's memory is written as it ends, besides the log.</summary>
    public string? CurveFile { get; init; }

    /// <summary>Ends the tour, through its clean-up, at its next look at the window.</summary>
    public CancellationToken Stop { get; init; }

    public void Play(Summary summary)
    {
        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);
        RouteRehearsal? rehearsal = new RouteRehearsal(host);
        try
        {
            var home = Directory.CreateDirectory(Path.Combine(host.DataFolder, "home")).FullName;
            Player.Own(host.DataFolder);
            Console.Error.WriteLine($"The game and its sound server run as {Player}.");

            using var display = new VirtualDisplay { ScreenSize = ScreenFor(Sizes) };
            using var speaker = SoundServer.IsInstalled ? SoundServer.Start(Path.Combine(host.DataFolder, "pulse"), Player) : null;
            using var game = Player.Start(
                "dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"", Environment(display, speaker, home));
            var view = Sizes[0];
            using var memory = new MemorySampler(game.Process.Id) { MinuteEnded = minute => Tell(minute, view) };
            var log = Path.Combine(host.DataFolder, "game.log");
            LaunchWatch.Wait(game.Process, log);

            // Its renderer, and whether it found the speaker.
            Console.Error.WriteLine(File.ReadLines(log).First(line => line.Contains(" started: ", StringComparison.Ordinal)));
            var window = long.Parse(display.Do("search --onlyvisible --name ^Quorvane$"));
            WindowView? shown = null;

            var (windows, actions, again, lost, rounds) = (0, 0, 0, false, 0);
            var clock = Stopwatch.StartNew();
            while (!lost && (Duration is { } duration ? clock.Elapsed < duration : rounds < Rounds))
            {
                StopIfAsked();
                if (rounds > 0 && AwaitSave(host, clock))
                {
                    // One engine runs in a process at a time, so the old rehearsal stops before the new one starts, and is not
                    // stopped twice where the new one fails to.
                    rehearsal.Dispose();
                    rehearsal = null;
                    rehearsal = new RouteRehearsal(host, enteredAt: DateTime.UtcNow);
                }

                view = Sizes[rounds % Sizes.Count];
                var clicks = rehearsal.PlayRound(rounds, view, syncClock: true);
                if (view != shown)
                {
                    display.Do($"windowmove {window} 0 0 windowsize --sync {window} {view.Width} {view.Height}");
                    Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} round {rounds + 1} at {view}");
                    shown = view;
                }

                var played = Replay(clicks, display, window, memory, clock);
                (windows, actions, again) = (windows + played.Windows, actions + played.Actions, again + played.Again);
                lost = played.Lost;
                rounds++;
            }

            summary.Add(PeakKey, memory.PeakMegabytes)
                .Add(WindowsKey, windows)
                .Add(ActionsKey, actions)
                .Add("tour_rounds", rounds)
                .Add("tour_minutes", Math.Round(clock.Elapsed.TotalMinutes, 1))
                .Add("tour_clicked_again", again)
                .AddProblems("tour_lost", lost ? 1 : 0);
        }
        finally
        {
            rehearsal?.Dispose();
        }
    }

    /// <summary>
    /// Waits at the main screen for the real game's next save, which holds all of the round just played, for the rehearsal
    /// to start again on a copy of it.
    /// </summary>
    /// <returns>False where the game did not save in time: the rehearsal then goes on as it was.</returns>
    private bool AwaitSave(HeadlessHost real, Stopwatch clock)
    {
        var archive = new FileInfo(Path.Combine(real.DataFolder, GameSaveMgr.FileName));
        var before = Written(archive);
        for (var waited = Stopwatch.StartNew(); Written(archive) == before; Pause())
        {
            if (waited.Elapsed >= SavePatience)
            {
                Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} the game has not saved in {SavePatience.TotalSeconds} s: "
                    + "the rehearsal goes on from its own round");
                return false;
            }
        }

        Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} the game saved: the next round is rehearsed from its save");
        return true;
    }

    private static (DateTime, long) Written(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
    }

    /// <summary>
    /// Plays the rounds headless on a copy of the data folder, at the same time of day, and returns the player, with the
    /// clicks and the windows that they visited.
    /// </summary>
    public Rehearsal Rehearse(HeadlessHost real)
    {
        using var rehearsal = new RouteRehearsal(real);
        for (var round = 0; round < Rounds; round++)
        {
            StopIfAsked();
            rehearsal.PlayRound(round, Sizes[round % Sizes.Count], syncClock: false);
        }

        return rehearsal.Player;
    }

    /// <summary>A screen that the window fits on at each of its sizes, since what lies off the screen cannot be read.</summary>
    private static (int Width, int Height) ScreenFor(IReadOnlyList<WindowView> sizes)
    {
        var (width, height) = VirtualDisplay.LaptopScreen;
        return (Math.Max(width, sizes.Max(size => size.Width)), Math.Max(height, sizes.Max(size => size.Height)));
    }

    /// <summary>A sink of the tour's own sound server; without one the game plays in silence, as it does on a machine without sound.</summary>
    private static Dictionary<string, string> Environment(VirtualDisplay display, SoundServer? speaker, string home)
    {
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Name,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["HOME"] = home,
        };
        if (speaker != null)
        {
            environment["SDL_AUDIO_DRIVER"] = "pulseaudio";
            environment["PULSE_SERVER"] = speaker.Address;
            environment["PULSE_SINK"] = SoundServer.GameSink;
        }

        return environment;
    }

    private void Tell(MinuteOfMemory minute, WindowView view)
    {
        var line = $"{minute.Minute},{minute.Megabytes:F1},{minute.PeakMegabytes:F1},{view}";
        Console.Error.WriteLine(
            $"minute {minute.Minute} at {view}: {minute.Megabytes:F0} MB, at most {minute.PeakMegabytes:F1} MB");
        if (CurveFile != null)
            File.AppendAllLines(CurveFile, [line]);
    }

    /// <summary>
    /// Clicks each rehearsed click once the window shows it. A window opened counts when the click after it is seen, and an
    /// action when what follows it is.
    /// </summary>
    /// <returns>The windows and actions seen, the clicks made again, and whether the window stopped showing what was rehearsed.</returns>
    private (int Windows, int Actions, int Again, bool Lost) Replay(
        List<RehearsedClick> clicks, VirtualDisplay display, long window, MemorySampler memory, Stopwatch clock)
    {
        var (windows, actions, again) = (0, 0, 0);
        foreach (var (index, click) in clicks.Index())
        {
            var last = index > 0 ? clicks[index - 1] : null;
            if (WaitFor(click, last, display, window, ref again) is { } nearest)
            {
                var comparison = Path.GetFullPath(Path.Combine("artifacts", "windowtour-lost.png"));
                Directory.CreateDirectory(Path.GetDirectoryName(comparison)!);
                click.Patch.SaveComparison(display, window, comparison);
                Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {click.Name}: the window never showed it as rehearsed, "
                    + $"at best {nearest:F5} off where {Tolerance} is allowed. Rehearsed beside shown: {comparison}");
                return (windows, actions, again, true);
            }

            windows += click.WindowsOpened;
            if (last is { IsAction: true })
            {
                actions++;
                Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} after {last.Name}: {memory.CurrentMegabytes:F0} MB, "
                    + $"at most {memory.PeakMegabytes:F0} MB");
            }

            if (click.Clicks)
                click.PlayIn(display);
        }

        return (windows, actions, again, false);
    }

    /// <summary>
    /// Waits until the window shows the click. A click that lands while a window is still coming or going may be taken by
    /// it: when the window still shows the last click as it was before it, long after, that click is made again.
    /// </summary>
    /// <returns>Nothing once shown, or how near the window came.</returns>
    private double? WaitFor(RehearsedClick click, RehearsedClick? last, VirtualDisplay display, long window, ref int again)
    {
        var sinceClick = Stopwatch.StartNew();
        var clickedAgain = 0;
        var nearest = click.Patch.AwaitIn(display, window, Tolerance, betweenLooks: () =>
        {
            Pause();
            if (last is not { Clicks: true } || sinceClick.Elapsed < LostClick
                || last.Patch.DifferenceIn(display, window) >= Tolerance)
            {
                return;
            }

            Console.Error.WriteLine($"{last.Name} again: the window did not take it");
            last.PlayIn(display);
            clickedAgain++;
            sinceClick.Restart();
        }, patience: click.Patience);
        again += clickedAgain;
        return nearest;
    }

    private void Pause()
    {
        if (Stop.WaitHandle.WaitOne(BetweenLooks))
            StopIfAsked();
    }

    private void StopIfAsked()
    {
        if (Stop.IsCancellationRequested)
            throw new DriverException("Stopped before the end: nothing is measured.");
    }
}
