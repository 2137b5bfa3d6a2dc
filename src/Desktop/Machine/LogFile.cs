using System.Globalization;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>Writes the log to the data folder. A full file replaces the one older file, which bounds the two.</summary>
/// <remarks>
/// Something else than a file in its place, such as a named pipe or a link of any kind, is left alone, and the game plays on
/// unlogged; so it does where the file takes no writes. Standard error is told of either once.
/// </remarks>
internal sealed class LogFile(string folder, long maxSize = 1024 * 1024) : IDisposable
{
    public const string FileName = "game.log";
    public const string OlderFileName = "game.old.log";

    private readonly Lock _lock = new();
    private readonly string _path = Path.Combine(folder, FileName);
    private LogEntry _last;
    private int _repeats;
    private bool _isToldOfOddLog;
    private bool _isToldOfUnwritableLog;

    /// <summary>Whether the folder at its name is still the one that the game writes in; while it is not, nothing is logged
    /// there, as on a full disk.</summary>
    public Func<bool> IsFolderInPlace { get; init; } = () => true;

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
            var text = $"{entry.Level}: {(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message)}";

            // Only a line that is in the file can be repeated there; one that a full disk refused is written anew.
            _last = Append(text) ? entry : default;
            if (entry.Level >= LogLevel.Error)
                Terminal.WriteErrorLine(text);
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

    /// <returns>Whether the line is in the file.</returns>
    private bool Append(string text)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{time} {text}\n");
        try
        {
            if (!IsFolderInPlace())
                throw new IOException($"{folder} is not where it was when the game started, as beneath a disk that went away");
            using var file = DiskFile.OpenToAppend(_path);
            if (file == null)
            {
                TellOfOddLog();
                return false;
            }

            // A line too long for any file of that size still goes into a new one, rather than moving files for ever.
            if (file.Length > 0 && file.Length + line.Length > maxSize)
            {
                var older = Path.Combine(folder, OlderFileName);
                ReadOnlyMark.Lift(older);
                File.Move(_path, older, overwrite: true);

                // Where both names are of one file, as a second link made by hand, the move leaves both in place, and each
                // try would open the full file again, holding one more handle, until none is left to open.
                if (File.Exists(_path))
                    File.Delete(_path);
                return Append(text);
            }

            file.Write(line);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a file that takes no writes is no reason to stop the game.
            TellOfUnwritableLog(error);
            return false;
        }
    }

    private void TellOfUnwritableLog(Exception error)
    {
        if (!_isToldOfUnwritableLog)
            Terminal.WriteErrorLine($"{_path} cannot be written ({error.Message.TrimEnd('.')}), so the game keeps no log while that lasts.");
        _isToldOfUnwritableLog = true;
    }

    private void TellOfOddLog()
    {
        if (!_isToldOfOddLog)
            Terminal.WriteErrorLine($"{_path} is not a file, so the game keeps no log. Remove it to have one again.");
        _isToldOfOddLog = true;
    }
}
