using System.Runtime.InteropServices;
using Quorvane.Tests;

/// <summary>
/// Given to the real game by the runtime before the game's own start: a listener of the log that fails, or, where its
/// variable is set, the <see cref="ThreadLimitSpeaker"/> or the <see cref="StatusProbe"/>.
/// </summary>
/// <remarks>
/// The runtime looks for this name outside any namespace. SIGUSR1 has a line that the listener fails on logged on the
/// runtime's thread of signals, off the frame thread, as the speaker's thread or a callback of native code logs; the
/// listener also fails on the lines of a stop, which come after the last frame, whether the game quits or loses its display.
/// </remarks>
public static class StartupHook
{
    public const string Line = "A line that a listener fails on.";
    public const string StopLine = "Stopping";
    public const string Fault = "The listener is broken.";

    private const int UserSignal = 10;

    private static PosixSignalRegistration? _signal;

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(StatusProbe.Variable) != null)
            StatusProbe.Tell();
        if (Environment.GetEnvironmentVariable(ThreadLimitSpeaker.Variable) != null)
            ThreadLimitSpeaker.Speak();

        Log.Logged += entry =>
        {
            if (entry.Message == Line || entry.Message.StartsWith(StopLine, StringComparison.Ordinal))
                throw new NotSupportedException(Fault);
        };
        _signal = PosixSignalRegistration.Create((PosixSignal)UserSignal, context =>
        {
            context.Cancel = true;
            Log.Warning(Line);
        });
    }
}
