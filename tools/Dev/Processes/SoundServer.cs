using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// A sound server of its own with two sinks that play into nothing, whose output can be recorded: one for the game and one for
/// a native player beside it. Its programs run as one user, since the server serves only clients of its own user.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    /// <summary>Where the game plays.</summary>
    public const string GameSink = "listen";

    /// <summary>Where a player to compare the game with plays.</summary>
    public const string BesideSink = "beside";

    /// <summary>How far the recording's file may lag behind the sink, which is how far a click's delay is measured too long.</summary>
    private const int RecordingLatencyMilliseconds = 10;

    /// <summary>Run from the path, as a shell would.</summary>
    private const string Program = "pulseaudio";

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(20);

    private readonly ChildProcess _daemon;
    private readonly Account _account;
    private readonly Dictionary<string, string> _environment;

    private SoundServer(ChildProcess daemon, Account account, string address, Dictionary<string, string> environment)
    {
        _daemon = daemon;
        _account = account;
        Address = address;
        _environment = environment;
    }

    /// <summary>Whether the server's program is on the path that it is started from.</summary>
    public static bool IsInstalled => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, Program)));

    /// <summary>What a client sets PULSE_SERVER to.</summary>
    public string Address { get; }

    /// <summary>Starts the server with its socket and its settings in the folder, apart from any server of the desktop's.</summary>
    public static SoundServer Start(string folder, Account account)
    {
        Directory.CreateDirectory(folder);
        account.Own(folder);
        var address = $"unix:{Path.Combine(folder, "native")}";
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = folder,
            ["XDG_RUNTIME_DIR"] = folder,
            ["XDG_CONFIG_HOME"] = folder,
            ["PULSE_SERVER"] = address,
        };

        // Floating-point samples, so that a faint tail is not rounded to silence and mistaken for a dropout.
        static string NullSink(string name) => $"-L \"module-null-sink sink_name={name} format=float32le rate={AudioClip.SampleRate} channels=2\"";
        var daemon = account.Start(Program, string.Join(' ',
            "-n --daemonize=no --exit-idle-time=-1 --enable-memfd=no --use-pid-file=no --log-target=stderr --log-level=error",
            NullSink(GameSink),
            NullSink(BesideSink),
            $"-L \"module-native-protocol-unix socket={Path.Combine(folder, "native")} auth-anonymous=1\""), environment);
        var server = new SoundServer(daemon, account, address, environment);
        for (var clock = Stopwatch.StartNew(); !server.IsUp(); Thread.Sleep(100))
        {
            if (daemon.Process.HasExited || clock.Elapsed > LongestStart)
            {
                server.Dispose();
                throw new DriverException("The sound server did not start. On Debian or Ubuntu, install pulseaudio.");
            }
        }

        return server;
    }

    /// <summary>Records what a sink plays, as interleaved stereo 32-bit floats, until the result is disposed.</summary>
    public ChildProcess Record(string sink, string file) => _account.Start("sh", $"-c \"exec parec --device={sink}.monitor " +
        $"--latency-msec={RecordingLatencyMilliseconds} --format=float32le --rate={AudioClip.SampleRate} --channels=2 --raw > '{file}'\"", _environment);

    /// <summary>Plays a sound file into a sink through the server's own native client, at the latency asked for.</summary>
    public ChildProcess Play(string sink, string file, int latencyMilliseconds) =>
        _account.Start("paplay", $"--device={sink} --latency-msec={latencyMilliseconds} \"{file}\"", _environment);

    public void Dispose() => _daemon.Dispose();

    private bool IsUp() => _account.Run("sh", "-c \"pactl info >/dev/null 2>&1 && echo up\"", _environment) == "up";
}
