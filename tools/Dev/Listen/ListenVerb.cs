namespace Quorvane.Dev;

/// <summary>
/// Plays the real executable in a window under Xvfb into a sound server of its own, records what the server plays, and
/// reports every run of digital silence inside the music and the step that the sound ends on.
/// </summary>
public sealed class ListenVerb : IVerb
{
    private const int DefaultSeconds = 180;

    /// <summary>The share of the time after entering at which the main-line battle is started, so that a scene load is heard.</summary>
    private const double BattleAt = 0.3;

    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan RecordingTail = TimeSpan.FromSeconds(1);
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    public string Name => "listen";

    public string Usage => $"[--save late] [--seconds {DefaultSeconds}] [--keep FILE]  records a real game's sound and finds dropouts";

    public Summary Run(Arguments arguments)
    {
        var save = Saves.Named(arguments.Option("save") ?? Saves.Late.Name) ?? throw new UsageException("There is no such save.");
        var playing = TimeSpan.FromSeconds(arguments.Option("seconds", DefaultSeconds));
        var (enter, fight) = FindButtons(save);

        using var host = new HeadlessHost { UtcNow = DateTime.UtcNow };
        save.WriteTo(host);
        var recording = arguments.Option("keep") ?? Path.Combine(host.DataFolder, "sound.f32");
        using var server = SoundServer.Start(Path.Combine(host.DataFolder, "pulse"));
        using var display = ChildProcess.Start("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x1200x24");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = ":" + display.Process.StandardOutput.ReadLine(),
            ["PULSE_SERVER"] = server.Address,
            ["SDL_AUDIO_DRIVER"] = "pulseaudio",
            ["QUORVANE_Window__Renderer"] = "Cpu",
        };

        using (server.Record(recording))
        {
            using var game = ChildProcess.Start("dotnet", $"\"{Executable}\" --data-dir \"{host.DataFolder}\"", environment);
            LaunchWatch.Wait(game.Process, Path.Combine(host.DataFolder, "game.log"));
            var window = ChildProcess.Run("xdotool", $"search --name ^Quorvane$", environment);
            ChildProcess.Run("xdotool", $"windowsize --sync {window} 540 960 windowmove {window} 0 0 sleep 1", environment);
            Click(enter, environment);
            Thread.Sleep(playing * BattleAt);
            Click(fight, environment);
            Thread.Sleep(playing * (1 - BattleAt));

            ChildProcess.Run("kill", $"-TERM {game.Process.Id}");
            if (!game.Process.WaitForExit(LongestQuit))
                throw new DriverException($"The game did not end within {LongestQuit.TotalSeconds} s of SIGTERM.");
            Thread.Sleep(RecordingTail);
        }

        if (arguments.Option("keep") != null)
            File.Copy(Path.Combine(host.DataFolder, "game.log"), recording + ".log", overwrite: true);

        var sound = Recording.Read(recording);
        var summary = new Summary()
            .Add("seconds", sound.Seconds)
            .Add("music_rms_db", sound.RmsDecibels)
            .AddProblems("silent_music", sound.RmsDecibels < Recording.AudibleDecibels ? 1 : 0)
            .AddProblems("dropouts", sound.Dropouts.Count)
            .Add("longest_dropout_frames", sound.Dropouts.Count == 0 ? 0 : sound.Dropouts.Max(run => run.Frames))
            .Add("last_step", sound.LastStep)
            .AddProblems("loud_ending", sound.LastStep > Recording.QuietStep ? 1 : 0);
        foreach (var run in sound.Dropouts)
            Console.Error.WriteLine($"{run.Frames} silent frames at {run.Seconds:0.000} s");
        return summary;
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

    private static void Click(Vector2 point, Dictionary<string, string> environment) => ChildProcess.Run(
        "xdotool", $"mousemove {(int)point.X / 2} {(Screen.Height - (int)point.Y) / 2} click 1", environment);
}
