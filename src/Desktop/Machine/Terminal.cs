using System.Diagnostics;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// Standard output and error, which may lead nowhere: to a full disk or device, to a pipe whose reader has gone, or to a
/// closed descriptor. A line that cannot be written there is dropped, since the game has nowhere else to say so.
/// </summary>
/// <remarks>
/// Standard error may also lead to a pipe or a terminal that stopped reading: a paused pager, a terminal held by Ctrl+S.
/// A write there waits until the reader goes on, so the game's error lines go to a thread of their own, in order, and
/// the game never waits for them. The exit waits a moment for the last ones, which are often the reason of the exit.
/// </remarks>
internal static class Terminal
{
    /// <summary>Lines past these, while the reader stands still, are dropped: the oldest ones tell how it began.</summary>
    private const int MostWaiting = 256;

    /// <summary>How long the exit waits for the lines still on their way.</summary>
    private static readonly TimeSpan LastWordsPatience = TimeSpan.FromSeconds(2);

    private static readonly Queue<string> Waiting = new();
    private static Thread? _writer;
    private static bool _isWriting;

    /// <summary>Only the usage uses it, before the game starts: that one waits for a pager as any command's does.</summary>
    /// <returns>Whether the line was written.</returns>
    public static bool TryWriteLine(string line)
    {
        try
        {
            Console.Out.WriteLine(line);
            return true;
        }
        catch (Exception error) when (IsUnwritable(error))
        {
            return false;
        }
    }

    /// <summary>Hands the line on and returns at once, whether or not anything reads the other end.</summary>
    public static void WriteErrorLine(string line)
    {
        lock (Waiting)
        {
            if (Waiting.Count >= MostWaiting)
                return;

            Waiting.Enqueue(line);
            Monitor.PulseAll(Waiting);
            if (_writer != null)
                return;

            _writer = new Thread(WriteWaitingLines) { IsBackground = true, Name = "Standard error" };
            _writer.Start();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForLastWords(LastWordsPatience);
        }
    }

    /// <returns>Whether every line handed on so far has been written or dropped in that time.</returns>
    public static bool WaitForLastWords(TimeSpan patience)
    {
        // On the wall clock, which the system may set at any time, the wait could end at once or never.
        var waited = Stopwatch.StartNew();
        lock (Waiting)
        {
            while (Waiting.Count > 0 || _isWriting)
            {
                var left = patience - waited.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(Waiting, left))
                    return false;
            }
        }

        return true;
    }

    private static void WriteWaitingLines()
    {
        using var errors = OpenStandardError();
        while (true)
        {
            string line;
            lock (Waiting)
            {
                _isWriting = false;
                Monitor.PulseAll(Waiting);
                while (Waiting.Count == 0)
                    Monitor.Wait(Waiting);
                line = Waiting.Dequeue();
                _isWriting = true;
            }

            try
            {
                errors.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
            }
            catch (Exception error) when (IsUnwritable(error))
            {
                // The line is lost, but the next one may find the reader back.
            }
        }
    }

    /// <summary>The stream itself, not Console.Error: a write that waits would hold that writer's lock, which others take too.</summary>
    private static Stream OpenStandardError()
    {
        try
        {
            return Console.OpenStandardError();
        }
        catch (Exception error) when (IsUnwritable(error))
        {
            return Stream.Null;
        }
    }

    // A closed descriptor is refused as access denied.
    private static bool IsUnwritable(Exception error) => error is IOException or UnauthorizedAccessException;
}
