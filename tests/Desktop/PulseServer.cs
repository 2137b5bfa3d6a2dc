using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>
/// A sound server of the test's own, with its socket and settings in a folder of its own and a sink that plays into nothing,
/// that SDL's driver in this process plays to until it is disposed.
/// </summary>
internal sealed class PulseServer : IDisposable
{
    private const string Program = "/usr/bin/pulseaudio";
    private const string ServerVariable = "PULSE_SERVER";
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-pulse-").FullName;
    private readonly Process _daemon;

    public PulseServer()
    {
        Skip.IfNot(File.Exists(Program), "PulseAudio is not installed.");
        var socket = Path.Combine(_folder, "native");
        var start = new ProcessStartInfo(Program,
            "-n --daemonize=no --exit-idle-time=-1 --use-pid-file=no --disable-shm=yes --log-target=stderr --log-level=error " +
            $"-L module-null-sink -L \"module-native-protocol-unix socket={socket} auth-anonymous=1\"")
        {
            RedirectStandardError = true,
        };
        foreach (var name in (string[])["HOME", "XDG_RUNTIME_DIR", "XDG_CONFIG_HOME"])
            start.Environment[name] = _folder;
        _daemon = Process.Start(start)!;
        for (var clock = Stopwatch.StartNew(); !File.Exists(socket); Thread.Sleep(50))
        {
            if (_daemon.HasExited || clock.Elapsed > LongestStart)
                throw new InvalidOperationException($"The sound server did not start: {_daemon.StandardError.ReadToEnd()}");
        }

        // The driver reads the server's address from the environment of the process itself, not from the runtime's copy.
        _ = SetEnvironment(ServerVariable, $"unix:{socket}", overwrite: 1);
    }

    public void Dispose()
    {
        _ = UnsetEnvironment(ServerVariable);
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int UnsetEnvironment(string name);
}
