namespace Quorvane.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log; the stack trace is empty unless an exception was logged.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The program's log: the host writes it to a file, and the game may listen to it too.</summary>
public static class Log
{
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

    internal static void Reset() => Logged = null;

    /// <summary>Every listener hears the entry, and what a log may meet on the way out does not throw into the code that logged it.</summary>
    /// <remarks>
    /// The log is written from catch blocks, from callbacks of native code and while the game stops, where an exception
    /// would end the process: a full disk or a closed terminal must not. A listener's own fault still throws, to be mended.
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
        }
    }
}
