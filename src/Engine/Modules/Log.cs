using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Quorvane.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log; the stack trace is empty unless an exception was logged.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The program's log: the host writes it to a file, and the game may listen to it too.</summary>
public static class Log
{
    /// <summary>A listener that fails on one entry fails on the next ones too: the first few faults tell it.</summary>
    private const int FaultsKept = 8;

    private static readonly ConcurrentQueue<ExceptionDispatchInfo> ListenerFaults = new();

    /// <summary>Raised for every entry. Listeners are dropped when the engine stops.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>Runs a callback, and logs its exception instead of letting it end the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Throws, on the frame thread, what listeners met since the last call, where it ends the game as any fault does.</summary>
    /// <remarks>The engine calls it at each frame; a host that stops calls it once the game has saved.</remarks>
    public static void RaiseListenerFaults()
    {
        if (ListenerFaults.IsEmpty)
            return;

        var faults = new List<ExceptionDispatchInfo>();
        while (ListenerFaults.TryDequeue(out var fault))
            faults.Add(fault);

        if (faults.Count == 1)
            faults[0].Throw();
        if (faults.Count > 1)
            throw new AggregateException("Listeners of the log failed.", faults.Select(fault => fault.SourceException));
    }

    /// <remarks>Faults of listeners outlive the run, to be raised by the host or by the next run.</remarks>
    internal static void Reset() => Logged = null;

    /// <summary>Every listener hears the entry, and nothing that a listener throws reaches the code that logged it.</summary>
    /// <remarks>
    /// The log is written from catch blocks, from callbacks of native code, from the speaker's thread and while the game
    /// stops, where an exception would end the process before its save. What a full disk or a closed terminal throws is
    /// dropped; a listener's own fault is kept for <see cref="RaiseListenerFaults"/>, to be mended.
    /// </remarks>
    private static void Write(LogLevel level, string message, string stackTrace = "")
    {
        if (Logged is not { } logged)
            return;

        var entry = new LogEntry(level, message, stackTrace);
        foreach (var listener in Delegate.EnumerateInvocationList(logged))
        {
            try
            {
                listener(entry);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A listener that cannot write has nowhere left to say so. A closed descriptor is refused as access denied.
            }
            catch (Exception fault)
            {
                if (ListenerFaults.Count < FaultsKept)
                    ListenerFaults.Enqueue(ExceptionDispatchInfo.Capture(fault));
            }
        }
    }
}
