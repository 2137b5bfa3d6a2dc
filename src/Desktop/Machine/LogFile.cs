using System.Globalization;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>Writes the log to the data folder. A full file replaces the one older file, which bounds the two.</summary>
internal sealed class LogFile(string folder, long maxSize = 1024 * 1024) : IDisposable
{
    public const string FileName = "game.log";
    public const string OlderFileName = "game.old.log";

    private readonly Lock _lock = new();
    private readonly string _path = Path.Combine(folder, FileName);
    private LogEntry _last;
    private int _repeats;

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            // A fault in an update hook comes sixty times a second, and would push its own cause out of the file.
            if (entry == _last)
            {
                _repeats++;
                return;
            }

            FlushRepeats();
            _last = entry;
            var text = $"{entry.Level}: {(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message)}";
            Append(text);
            if (entry.Level >= LogLevel.Error)
                Terminal.TryWriteErrorLine(text);
        }
    }

    /// <summary>Adds the reason why the game did not start, which the player has been told already.</summary>
    /// <remarks>A folder that takes no writes cannot keep it, and the reason then says as much of the folder.</remarks>
    public static void WriteRefusal(string folder, string reason) => new LogFile(folder).Append($"{LogLevel.Error}: {reason}");

    public void Dispose()
    {
        lock (_lock)
            FlushRepeats();
    }

    private void FlushRepeats()
    {
        if (_repeats > 0)
            Append($"(and {_repeats} more times)");
        _repeats = 0;
    }

    private void Append(string text)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{time} {text}\n");
        try
        {
            if (new System.IO.FileInfo(_path) is { Exists: true } file && file.Length + line.Length > maxSize)
                File.Move(_path, Path.Combine(folder, OlderFileName), overwrite: true);
            File.AppendAllBytes(_path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk is no reason to stop the game, and there is nowhere left to say so.
        }
    }
}
