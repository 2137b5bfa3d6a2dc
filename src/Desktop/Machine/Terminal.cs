using System.ComponentModel;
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
/// Where no thread can be had, as when the player's limit of processes is reached, the caller writes them itself.
/// </remarks>
internal static class Terminal
{
    /// <summary>Lines past these, while the reader stands still, are dropped: the oldest ones tell how it began.</summary>
    private const int MostWaiting = 256;

    /// <summary>How long the exit waits for the lines still on their way.</summary>
    private static readonly TimeSpan LastWordsPatience = TimeSpan.FromSeconds(2);

    private static readonly Queue<string> Waiting = new();
    private static Thread? _writer;

    /// <summary>Whether a line is on its way: by the thread, or by a caller that could start none.</summary>
    private static bool _isWriting;

    /// <summary>For the tests, which hand on a line just as a caller that could start no thread ends its writing.</summary>
    internal static Action? WritingEnds;

    // The exit waits for the last lines whoever writes them: a caller that could start no thread may be on one that the
    // exit does not wait for.
    static Terminal() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForLastWords(LastWordsPatience);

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

    /// <summary>
    /// Hands the line on and returns at once, whether or not anything reads the other end; only where no thread can be had
    /// does it write the line itself.
    /// </summary>
    public static void WriteErrorLine(string line)
    {
        lock (Waiting)
        {
            if (Waiting.Count >= MostWaiting)
                return;

            Waiting.Enqueue(line);
            Monitor.PulseAll(Waiting);

            // One that writes already takes this line too, after the ones before it.
            if (_writer != null || _isWriting || TryStartWriter())
                return;

            _isWriting = true;
        }

        // A reader that stands still now holds this caller too, which is better than the line never being seen: an error
        // is most likely just when the system has no thread to give.
        WriteWaitingLinesHere();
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

    /// <summary>False where the system has no thread to give: the thread is forgotten, and a later line tries again.</summary>
    private static bool TryStartWriter()
    {
        var writer = new Thread(WriteWaitingLines) { IsBackground = true, Name = "Standard error" };
        try
        {
            writer.Start();
        }
        catch (OutOfMemoryException)
        {
            return false;
        }

        _writer = writer;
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
                StopWriting();
                while (Waiting.Count == 0)
                    Monitor.Wait(Waiting);
                line = Waiting.Dequeue();
                _isWriting = true;
            }

            Write(errors, line);
        }
    }

    /// <summary>Until none is left, including those that others hand on meanwhile; the caller has set the writing flag.</summary>
    private static void WriteWaitingLinesHere()
    {
        var isDone = false;
        try
        {
            using var errors = OpenStandardError();
            while (true)
            {
                string line;
                lock (Waiting)
                {
                    // Lowered in the same hold of the lock that finds none left: lowered after it, the flag would turn away a
                    // line handed on in between, which would then wait for the next caller's.
                    isDone = Waiting.Count == 0;
                    if (isDone)
                    {
                        StopWriting();
                        return;
                    }

                    line = Waiting.Dequeue();
                }

                Write(errors, line);
            }
        }
        finally
        {
            WritingEnds?.Invoke();

            // Only where a fault cut the writing short: once lowered above, the flag may be another caller's already.
            if (!isDone)
            {
                lock (Waiting)
                    StopWriting();
            }
        }
    }

    /// <summary>Under the lock: wakes the exit's wait for the last lines, and the thread.</summary>
    private static void StopWriting()
    {
        _isWriting = false;
        Monitor.PulseAll(Waiting);
    }

    private static void Write(Stream errors, string line)
    {
        if (WindowsConsole.TryWriteErrorLine(line))
            return;
        try
        {
            errors.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
        }
        catch (Exception error) when (IsUnwritable(error))
        {
            // The line is lost, but the next one may find the reader back.
        }
    }

    /// <summary>
    /// The stream itself, not Console.Error: a write that waits would hold that writer's lock, which others take too.
    /// </summary>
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

    // A closed descriptor is refused as access denied. The first write sets up the runtime's handling of signals, unless
    // the game's start did, and that needs a thread: where none can be had it is refused, and the next write tries again.
    private static bool IsUnwritable(Exception error) => error is IOException or UnauthorizedAccessException or Win32Exception;
}
