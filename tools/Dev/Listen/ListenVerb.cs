namespace Quorvane.Dev;

/// <summary>
/// Plays the real executable in a window under Xvfb into a sound server of its own, records what the server plays, and
/// reports every run of digital silence inside the music and the step that the sound ends on. Beside it, a native player may
/// play into a second sink of the same server, recorded and judged the same way, and busy loops may load the machine, so
/// that the game's dropouts can be told from those that any player would have there.
/// </summary>
public sealed class ListenVerb : IVerb
{
    private const int DefaultSeconds = 180;

    /// <summary>The share of the time after entering at which the main-line battle is started, so that a scene load is heard.</summary>
    private const double BattleAt = 0.3;

    /// <summary>About the latency that the game's device plays at, so that the native player has no easier time of it.</summary>
    private const int BesideLatencyMilliseconds = 46;

    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(20);

    /// <summary>What the native player's file holds beyond the game's playing time: the clicks and the quit.</summary>
    private static readonly TimeSpan BesideSlack = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan RecordingTail = TimeSpan.FromSeconds(1);
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    public string Name => "listen";

    public string Usage => $"[--save late] [--seconds {DefaultSeconds}] [--beside tone|music] [--busy LOOPS] [--as root] [--keep FILE]  " +
        "records a real game's sound and finds dropouts; beside a native player, on a busy machine; started as root, " +
        "plays as an ordinary user unless told to keep root";

    public Summary Run(Arguments arguments)
    {
        var save = Saves.Named(arguments.Option("save") ?? Saves.Late.Name) ?? throw new UsageException("There is no such save.");
        var playing = TimeSpan.FromSeconds(arguments.Option("seconds", DefaultSeconds));
        var beside = arguments.Option("beside");
        var busy = arguments.Option("busy", 0);
        var account = Account.ToPlay(keepRoot: arguments.Option("as") switch
        {
            null => false,
            "root" => true,
            _ => throw new UsageException("--as is root, to keep it."),
        });
        var (enter, fight) = FindButtons(save);
        long clickedAt;

        // Ctrl+C or a kill ends the trial through its clean-up, which also deletes recordings of some 20 MB a minute.
        using var stop = new StopSignals();

        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        save.WriteTo(host);
        var recording = Path.Combine(host.DataFolder, "sound.f32");
        var besideRecording = recording + ".beside.f32";
        var besideSound = Path.Combine(host.DataFolder, "beside.wav");
        var home = Directory.CreateDirectory(Path.Combine(host.DataFolder, "home")).FullName;
        if (beside != null)
            BesideSound.Write(beside, besideSound, playing + BesideSlack);

        Console.Error.WriteLine($"The game, the sound server, the native player and the busy loops run as {account}.");
        account.Own(host.DataFolder);
        if (!account.CanRead(Executable))
            throw new DriverException($"The game cannot be read as {account}: make its build readable to all, or keep root with --as root.");
        using var server = SoundServer.Start(Path.Combine(host.DataFolder, "pulse"), account);
        using var display = ChildProcess.Start("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x1200x24");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = ":" + display.Process.StandardOutput.ReadLine(),
            ["HOME"] = home,
            ["PULSE_SERVER"] = server.Address,
            ["PULSE_SINK"] = SoundServer.GameSink,
            ["SDL_AUDIO_DRIVER"] = "pulseaudio",
            ["QUORVANE_Window__Renderer"] = "Cpu",
        };

        using (new BusyLoops(busy, playing + LaunchWatch.LongestStart + BesideSlack, account))
        using (server.Record(SoundServer.GameSink, recording))
        using (beside == null ? null : server.Record(SoundServer.BesideSink, besideRecording))
        {
            using var game = account.Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"", environment);
            LaunchWatch.Wait(game.Process, Path.Combine(host.DataFolder, "game.log"));
            using var player = beside == null ? null : server.Play(SoundServer.BesideSink, besideSound, BesideLatencyMilliseconds);
            var window = ChildProcess.Run("xdotool", $"search --name ^Quorvane$", environment);
            ChildProcess.Run("xdotool", $"windowsize --sync {window} 540 960 windowmove {window} 0 0 sleep 1", environment);

            // Taken before the click is sent, so that the delay is rather too long than too short.
            clickedAt = Recording.FramesIn(recording);
            Click(enter, environment);
            Wait(playing * BattleAt, stop.Token);
            Click(fight, environment);
            Wait(playing * (1 - BattleAt), stop.Token);

            ChildProcess.Run("kill", $"-TERM {game.Process.Id}");
            if (!game.Process.WaitForExit(LongestQuit))
                throw new DriverException($"The game did not end within {LongestQuit.TotalSeconds} s of SIGTERM.");
            Thread.Sleep(RecordingTail);
        }

        if (arguments.Option("keep") is { } kept)
        {
            File.Copy(recording, kept, overwrite: true);
            File.Copy(Path.Combine(host.DataFolder, "game.log"), kept + ".log", overwrite: true);
            if (beside != null)
                File.Copy(besideRecording, kept + ".beside.f32", overwrite: true);
        }

        var sound = Recording.Read(recording);
        var summary = new Summary()
            .Add("seconds", sound.Seconds)
            .Add("music_rms_db", sound.RmsDecibels)
            .AddProblems("silent_music", sound.RmsDecibels < Recording.AudibleDecibels ? 1 : 0)
            .AddProblems("dropouts", sound.Dropouts.Count)
            .Add("longest_dropout_frames", sound.Dropouts.Count == 0 ? 0 : sound.Dropouts.Max(run => run.Frames))
            .Add("tap_ms", Recording.FirstSoundAfter(recording, clickedAt) * 1000.0 / AudioClip.SampleRate)
            .Add("last_step", sound.LastStep)
            .AddProblems("loud_ending", sound.LastStep > Recording.QuietStep ? 1 : 0);
        foreach (var run in sound.Dropouts)
            Console.Error.WriteLine($"{run.Frames} silent frames at {run.Seconds:0.000} s");
        if (beside == null)
            return summary;

        // The native player's dropouts are the machine's, not the game's: they are figures to compare with, not problems.
        var native = Recording.Read(besideRecording);
        foreach (var run in native.Dropouts)
            Console.Error.WriteLine($"beside: {run.Frames} silent frames at {run.Seconds:0.000} s");
        return summary
            .Add("beside_seconds", native.Seconds)
            .Add("beside_dropouts", native.Dropouts.Count)
            .Add("beside_longest_dropout_frames", native.Dropouts.Count == 0 ? 0 : native.Dropouts.Max(run => run.Frames));
    }

    private static (Vector2 Enter, Vector2 Fight) FindButtons(PreparedSave save)
    {
        using var host = new HeadlessHost();
        save.WriteTo(host);
        using var game = Driver.Boot(host);
        var enter = game.Reach(nameof(LaunchWindow), "_btnEnterGame");
        game.EnterGame();
        return (enter, game.Reach(nameof(MainWindow), "_btnStartMainLineBattle"));
    }

    private static void Wait(TimeSpan time, CancellationToken stop)
    {
        if (stop.WaitHandle.WaitOne(time))
            throw new DriverException("Stopped before the end: nothing is judged.");
    }

    private static void Click(Vector2 point, Dictionary<string, string> environment) => ChildProcess.Run(
        "xdotool", $"mousemove {(int)point.X / 2} {(Screen.Height - (int)point.Y) / 2} click 1", environment);
}
