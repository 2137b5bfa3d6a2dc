using System.Diagnostics;
using Quorvane.Desktop;

namespace Quorvane.Dev;

/// <summary>
/// The Windows build played under Wine as a Windows player plays it, on a display, a sound server and a prefix of its own:
/// it enters a late game and acts in a few windows (the wheel, the idle reward, the formation), each click once the window
/// shows what a headless rehearsal showed there, closes by Alt+F4 and starts again on its save; it is killed while it
/// saves, again and again, and each time the next start must enter the last or the previous save whole; and it refuses a
/// setting that it cannot use and a second game on its folder, each with a box.
/// </summary>
internal sealed class WineTour
{
    /// <summary>A setting that stops the start: a renderer is named, not numbered.</summary>
    private const string BadSettings = """{ "Window": { "Renderer": 7 } }""";

    private const string BadKey = "\"Window:Renderer\"";

    /// <summary>
    /// What share of the time that the first save after the start took to be in place the game may live after the focus
    /// goes, so that some kills land before the next save, some while it writes and some after it, on an idle machine as on
    /// a busy one. The next save is quicker, its code compiled, but how soon the focus's loss reaches the game varies more.
    /// </summary>
    private const double KillSpread = 1.0;

    private static readonly TimeSpan SaveLooks = TimeSpan.FromMilliseconds(5);

    /// <summary>Long enough in front for a save to hold a second more of play than the one before it.</summary>
    private static readonly TimeSpan InFront = TimeSpan.FromSeconds(1.5);

    /// <summary>How long a save on a focus loss may take to show in the folder on a busy machine.</summary>
    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(30);

    /// <summary>Far longer than a click takes to show on a busy machine, so that a click that was taken is not made twice.</summary>
    private static readonly TimeSpan LostClick = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Under Wine the game draws its text through DirectWrite, whose glyphs of the same font fall a little otherwise than
    /// the headless run's: pixel by pixel a caption's patch stays up to 0.09 off, and by the means of squares of 4 pixels
    /// 0.04, so the patches are compared by squares of <see cref="Square"/>. Another control in the same place differs by
    /// a fifth or more.
    /// </summary>
    private const double Tolerance = 0.05;

    private const int Square = 6;

    /// <summary>How little a patch may change between two looks to count as standing still, no longer fading in.</summary>
    private const double Still = 0.002;

    /// <summary>How long a busy machine may take to show what a click leads to.</summary>
    private static readonly TimeSpan ClickPatience = TimeSpan.FromSeconds(90);

    /// <summary>Longer than a window takes to fade in on a busy machine; what moves behind a control moves on longer.</summary>
    private static readonly TimeSpan LongestFade = TimeSpan.FromSeconds(3);

    private readonly WindowView _view = WindowView.Small;

    /// <summary>Who the game, its prefix and its sound server run as.</summary>
    public Account Player { get; init; } = Account.Current;

    /// <summary>How many times the game is killed while it saves.</summary>
    public int Kills { get; init; } = 5;

    /// <summary>Ends the tour, through its clean-up, at its next wait.</summary>
    public CancellationToken Stop { get; init; }

    /// <summary>How far off the window was, at most, from what was rehearsed when its click was made.</summary>
    private double MostOff { get; set; }

    public void Play(Summary summary)
    {
        var clock = Stopwatch.StartNew();
        summary.Add("wine_build_s", Math.Round(WindowsBuild.Publish().TotalSeconds, 1));

        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        Saves.Late.WriteTo(host);
        var data = host.DataFolder;
        var work = Directory.CreateTempSubdirectory("quorvane-wine-");
        try
        {
            var clicks = Rehearse(host);
            var before = SavedGame.Load(data) ?? throw new DriverException("The prepared game cannot be read.");
            Player.Own(data);
            Player.Own(work.FullName);
            Console.Error.WriteLine($"The game, its Wine and its sound server run as {Player}.");

            using var display = new VirtualDisplay { ApartFromTerminal = true };
            using var speaker = SoundServer.IsInstalled ? SoundServer.Start(Path.Combine(work.FullName, "pulse"), Player) : null;
            using var wine = new WinePrefix(Path.Combine(work.FullName, "wine"), Player, display, speaker);
            Tell(clock, "the prefix is made");

            var savedOnClose = PlayAndClose(wine, display, data, clicks, summary, clock);
            var afterClose = SavedGame.Load(data);
            summary.AddProblems("wine_close_unsaved", savedOnClose && afterClose?.IdleClaimed > before.IdleClaimed ? 0 : 1);

            KillWhileSaving(wine, display, data, clicks, afterClose, summary, clock);
            summary.AddProblems("wine_setting_not_refused", RefusesBadSetting(wine, display, data, clock) ? 0 : 1);
            summary.AddProblems("wine_second_game_not_refused", RefusesSecondGame(wine, display, data, clicks, clock) ? 0 : 1);
            summary.Add("wine_minutes", Math.Round(clock.Elapsed.TotalMinutes, 1));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>The route, from the launch window back to the main screen, with the windows on the way.</summary>
    private static void Route(Rehearsal player)
    {
        const string main = nameof(MainWindow);
        const string welfare = nameof(WelfareWindow);
        const string idle = nameof(IdleRewardWindow);
        const string mail = nameof(MailWindow);
        const string store = nameof(StoreWindow);

        player.Tap(main, "_btnWelfare", seenBy: PlayerRoute.MainMark);
        player.TapTab(welfare, "TabTurntable", byCaption: true);
        if (player.Game.Data.Turntable.CanDraw())
        {
            player.Act("spin the wheel", welfare, "_btnFreeDraw", settle: 8);
            PlayerRoute.CloseReward(player);
        }

        player.TapTab(welfare, "TabSignIn");
        player.TapTab(welfare, "TabSevenDay");
        player.Tap(welfare, "_btnBack");

        player.Tap(main, "_btnClaimIdleReward", seenBy: PlayerRoute.MainMark);
        player.Act("claim the idle reward", idle, "_btnConfirm");
        PlayerRoute.CloseReward(player);
        player.Tap(idle, "_btnClose");

        player.Tap(main, "_btnMail", seenBy: PlayerRoute.MainMark);
        player.Tap(mail, "_btnCell[0]");
        player.Tap(nameof(MailDetailWindow), "_btnClose");
        player.Tap(mail, "_btnClose");

        const string formation = nameof(HeroFormationWindow);
        player.Tap(main, PlayerRoute.MainMark);
        player.Act("deploy the team", formation, "_btnAutoDeploy");
        player.Act("keep the team", formation, "_btnConfirmFormation");
        player.Tap(formation, "_btnBack");

        player.Tap(main, "_itemMainTabBarItemWidget5/_btnContent");
        player.TapTab(store, "TabBank");
        player.Tap(store, "_btnBack");
        player.See(main, PlayerRoute.MainMark);
    }

    /// <summary>The clicks of the route on a copy of the folder, its first the launch window's and its last the main screen.</summary>
    private List<RehearsedClick> Rehearse(HeadlessHost real)
    {
        using var rehearsal = new RouteRehearsal(real);
        return rehearsal.Play(Route, _view, syncClock: true);
    }

    /// <summary>
    /// Enters, plays the route, and closes by Alt+F4; returns whether the game ended with code 0 and wrote its archive as it
    /// closed. A route that outlasts the minute between saves has had its play saved already, so only the archive's own
    /// change tells that the close saved too.
    /// </summary>
    private bool PlayAndClose(
        WinePrefix wine, VirtualDisplay display, string data, List<RehearsedClick> clicks, Summary summary, Stopwatch clock)
    {
        using var game = new WineGame(wine, display, data);
        summary.Add("wine_start_s", Math.Round(game.AwaitLaunchWindow().TotalSeconds, 1));
        Console.Error.WriteLine(File.ReadLines(Path.Combine(data, LogFile.FileName)).Last(line => line.Contains(" started: ")));
        var window = game.PlaceWindow(_view);
        var (windows, actions) = Replay(clicks, display, window);
        summary.Add("wine_windows", windows).Add("wine_actions", actions).Add("wine_most_off", Math.Round(MostOff, 4));
        Tell(clock, $"the route is played: {windows} windows and pages, {actions} actions");

        var archive = new FileInfo(Path.Combine(data, GameSaveMgr.FileName));
        var unclosed = Written(archive);
        var (code, presses) = game.CloseByKeys(window, _view);
        var saved = Written(archive) != unclosed;
        Tell(clock, $"closed by Alt+F4 with code {code}, pressed {presses} times, {(saved ? "saving" : "without a save")}");
        summary.Add("wine_close_code", code).Add("wine_close_presses", presses);
        return code == 0 && saved;
    }

    /// <summary>
    /// Starts on the saved game and enters, and kills the game while a focus loss saves, again and again. Each kill must
    /// leave the last or the previous save whole, and each start enter the game that was left: the first the one that the
    /// close saved, each after it the one that the kill before it left, which its first save then holds on from.
    /// </summary>
    private void KillWhileSaving(
        WinePrefix wine, VirtualDisplay display, string data, List<RehearsedClick> clicks, SavedGame? closed, Summary summary,
        Stopwatch clock)
    {
        var (lost, midWrite, afterSave, notFound) = (0, 0, 0, 0);
        var left = closed;
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var game = new WineGame(wine, display, data);
            game.AwaitLaunchWindow();
            var window = game.PlaceWindow(_view);
            Replay([clicks[0], clicks[^1]], display, window);
            var (previous, took) = SaveOnFocusLoss(game, display, window, data);
            var found = left != null && previous != null && previous.IdleClaimed == left.IdleClaimed
                && previous.OnlineSeconds >= left.OnlineSeconds;
            notFound += found ? 0 : 1;
            var was = kill == 0 ? "the closed game's save" : "the save left";
            Tell(clock, found ? $"started again on {was}" : $"started again, but not on {was}");

            if (kill == Kills)
            {
                var (code, presses) = game.CloseByKeys(window, _view);
                Tell(clock, $"closed by Alt+F4 with code {code}, pressed {presses} times");
                summary.AddProblems("wine_last_close", code);
                break;
            }

            TurnAway(game, display, window);
            Thread.Sleep(TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * KillSpread * took.TotalMilliseconds));
            game.Kill();
            var wasWriting = Directory.EnumerateFiles(data).Any(file => Path.GetExtension(file) is FileUtility.TemporarySuffix or ".bak");
            midWrite += wasWriting ? 1 : 0;
            left = SavedGame.Load(data);
            var isWhole = left != null && previous != null && left.OnlineSeconds >= previous.OnlineSeconds;
            lost += isWhole ? 0 : 1;
            var isLast = isWhole && left!.OnlineSeconds > previous!.OnlineSeconds;
            afterSave += isLast ? 1 : 0;
            var outcome = !isWhole ? "neither the last nor the previous save is left whole"
                : isLast ? "the last save is left" : "the previous save is left";
            Tell(clock, $"killed {kill + 1} of {Kills}{(wasWriting ? " in the middle of a save" : "")}: {outcome}");
        }

        summary.AddProblems("wine_save_not_found", notFound)
            .Add("wine_kills", Kills)
            .Add("wine_mid_write", midWrite)
            .Add("wine_killed_after_save", afterSave)
            .AddProblems("wine_lost", lost);
    }

    /// <summary>Gives the window the keyboard and takes it away again, as a player who turns to another program, and
    /// returns the save that the game then makes.</summary>
    /// <returns>The save, and how long after the focus went it was in place.</returns>
    private (SavedGame? Save, TimeSpan Took) SaveOnFocusLoss(WineGame game, VirtualDisplay display, long window, string data)
    {
        var archive = new FileInfo(Path.Combine(data, GameSaveMgr.FileName));
        var before = Written(archive);
        TurnAway(game, display, window);
        var waited = Stopwatch.StartNew();
        while (Written(archive) == before)
        {
            if (waited.Elapsed > SavePatience)
                throw new DriverException($"The game did not save in {SavePatience.TotalSeconds} s when the focus went.");
            Pause(SaveLooks);
        }

        var took = waited.Elapsed;

        // The save's backup goes once the new archive stands.
        Pause(TimeSpan.FromSeconds(1));
        return (SavedGame.Load(data), took);
    }

    /// <summary>The player comes back to the game for a moment, and turns to another program, which the game saves for.</summary>
    private void TurnAway(WineGame game, VirtualDisplay display, long window)
    {
        game.ComeBack(window, _view);
        Pause(InFront);
        display.TakeFocusAway();
    }

    private bool RefusesBadSetting(WinePrefix wine, VirtualDisplay display, string data, Stopwatch clock)
    {
        var settings = Path.Combine(data, SettingsModule.FileName);
        File.WriteAllText(settings, BadSettings);
        Player.Own(settings);
        try
        {
            using var game = new WineGame(wine, display, data);
            var refused = Refuses(game, display, data, BadKey);
            Tell(clock, refused ? $"a bad {BadKey} is refused with a box" : $"a bad {BadKey} is not refused with a box");
            return refused;
        }
        finally
        {
            File.Delete(settings);
        }
    }

    private bool RefusesSecondGame(WinePrefix wine, VirtualDisplay display, string data, List<RehearsedClick> clicks, Stopwatch clock)
    {
        using var first = new WineGame(wine, display, data);
        first.AwaitLaunchWindow();
        var window = first.PlaceWindow(_view);
        Await(clicks[0], last: null, display, window);
        bool refused;
        using (var second = new WineGame(wine, display, data))
            refused = Refuses(second, display, data, "already running", besides: window);
        refused &= !first.Process.HasExited;
        Tell(clock, refused ? "a second game is refused with a box" : "a second game is not refused with a box");
        return refused & first.CloseByKeys(window, _view).Code == 0;
    }

    /// <summary>Whether the game shows a box before any launch window, ends with code 1 once it is closed, and logs why.</summary>
    private static bool Refuses(WineGame game, VirtualDisplay display, string data, string reason, long? besides = null)
    {
        var log = Path.Combine(data, LogFile.FileName);
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        if (game.AwaitBox(besides) is not { } box)
            return false;
        var picture = Path.GetFullPath(Path.Combine("artifacts", $"winetour-{(reason.StartsWith('"') ? "setting" : "second")}.png"));
        display.SaveScreen(picture);
        Console.Error.WriteLine($"The box: {picture}");
        display.AskToClose(box);
        var code = game.AwaitExit();
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        reader.BaseStream.Position = logged;
        return code == 1 && reader.ReadToEnd().Contains(reason, StringComparison.Ordinal);
    }

    /// <summary>Clicks each rehearsed click once the window shows it, and returns the windows and actions seen.</summary>
    private (int Windows, int Actions) Replay(List<RehearsedClick> clicks, VirtualDisplay display, long window)
    {
        var (windows, actions) = (0, 0);
        foreach (var (index, click) in clicks.Index())
        {
            var last = index > 0 ? clicks[index - 1] : null;
            Await(click, last, display, window);
            windows += click.WindowsOpened;
            actions += last is { IsAction: true } ? 1 : 0;
            if (click.Clicks)
                click.PlayIn(display);
        }

        return (windows, actions);
    }

    /// <summary>
    /// Waits until the window shows the click. A click that lands while a window is still coming may be taken by it: when the
    /// window still shows the last click as it was before it, long after, that click is made again.
    /// </summary>
    private void Await(RehearsedClick click, RehearsedClick? last, VirtualDisplay display, long window)
    {
        double Off(RehearsedClick shown) => shown.Patch.CoarseDifferenceIn(display, window, Square);
        var nearest = double.MaxValue;
        var (waited, sinceClick) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        while ((nearest = Math.Min(nearest, Off(click))) >= Tolerance)
        {
            if (waited.Elapsed >= (click.Patience ?? ClickPatience))
            {
                var comparison = Path.GetFullPath(Path.Combine("artifacts", "winetour-lost.png"));
                Directory.CreateDirectory(Path.GetDirectoryName(comparison)!);
                click.Patch.SaveComparison(display, window, comparison);
                throw new DriverException($"{click.Name}: the window never showed it as rehearsed, at best {nearest:F5} off "
                    + $"where {Tolerance} is allowed. Rehearsed beside shown: {comparison}");
            }

            Pause(BetweenLooks);
            if (last is { Clicks: true } && sinceClick.Elapsed >= LostClick && Off(last) < Tolerance)
            {
                Console.Error.WriteLine($"{last.Name} again: the window did not take it");
                last.PlayIn(display);
                sinceClick.Restart();
            }
        }

        // A window that fades in is near enough before its cover has gone, which takes the clicks until then.
        var was = 1.0;
        for (var settling = Stopwatch.StartNew(); settling.Elapsed < LongestFade; Pause(BetweenLooks))
        {
            var now = Off(click);
            if (Math.Abs(was - now) <= Still)
                break;
            was = now;
        }

        MostOff = Math.Max(MostOff, was);
    }

    private static (DateTime, long) Written(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
    }

    private void Pause(TimeSpan time)
    {
        if (Stop.WaitHandle.WaitOne(time))
            throw new DriverException("Stopped before the end.");
    }

    private static void Tell(Stopwatch clock, string what) => Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {what}");
}
