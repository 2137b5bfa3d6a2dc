using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>
/// Run in the real game by the startup hook: error lines where no thread can be started any more, as when the player's
/// limit of processes is reached, then once one can be again. What it finds goes to standard output, its lines to
/// standard error, and it ends the game before the game's own start.
/// </summary>
internal static class ThreadLimitSpeaker
{
    /// <summary>What asks the hook for this speaker instead of its listener: <see cref="AsTheGameRuns"/> or another.</summary>
    public const string Variable = "THREAD_LIMIT_SPEAKER";

    /// <summary>
    /// The game's start has set up the runtime's handling of signals, for which a first write to the console would need a thread.
    /// </summary>
    public const string AsTheGameRuns = "as the game runs";

    /// <summary>As <see cref="AsTheGameRuns"/>, then the game ends while a caller that started no thread writes.</summary>
    public const string AtTheExit = "at the exit";

    public const string Alone = "A line where no thread can be had.";
    public const string Late = "A line handed on just as the one before it has been written.";
    public const string Again = "A line once threads can be had again.";

    /// <summary>Fewer lines in all than may wait at once, so that none is dropped however the speakers meet.</summary>
    public const int Speakers = 4;

    public const int LinesEach = 50;

    /// <summary>The number of the limit on the real user's processes and threads, which root's are not held to.</summary>
    private const int ProcessLimit = 6;

    /// <summary>Long enough that its writing is still under way when the game ends, however fast the reader.</summary>
    private const int LongLineLength = 4 * 1024 * 1024;

    /// <summary>Far longer than a line takes, so that a wait that runs out means the lines were left waiting.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static readonly string LongLine = new('~', LongLineLength);

    public static string Line(int speaker, int line) => $"Speaker {speaker}, line {line}.";

    public static string Found(bool threadStarted, bool allWritten) =>
        $"thread started: {threadStarted}, all written: {allWritten}";

    public static void Speak()
    {
        var state = Environment.GetEnvironmentVariable(Variable);

        // Started while threads can still be had; they speak all at once, under the limit.
        using var go = new ManualResetEventSlim();
        var speakers = Enumerable.Range(0, Speakers).Select(speaker => new Thread(() =>
        {
            go.Wait();
            for (var line = 0; line < LinesEach; line++)
                Terminal.WriteErrorLine(Line(speaker, line));
        })).ToList();
        using var lateGo = new ManualResetEventSlim();
        using var lateDone = new ManualResetEventSlim();
        var lateSpeaker = new Thread(() =>
        {
            lateGo.Wait();
            Terminal.WriteErrorLine(Late);
            lateDone.Set();
        });
        using var longGo = new ManualResetEventSlim();
        var longSpeaker = new Thread(() =>
        {
            longGo.Wait();
            Terminal.WriteErrorLine(LongLine);
        })
        { IsBackground = true };
        speakers.ForEach(thread => thread.Start());
        lateSpeaker.Start();
        longSpeaker.Start();
        using var stop = state is AsTheGameRuns or AtTheExit
            ? PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => { })
            : null;

        Check(GetLimit(ProcessLimit, out var usual));
        Check(SetLimit(ProcessLimit, new Limit(1, usual.Most)));
        var threadStarted = TryStartThread();

        // The late line is handed on once this caller has written its own and is ending its writing.
        var isLateHandedOn = 0;
        Terminal.WritingEnds = () =>
        {
            if (Interlocked.Exchange(ref isLateHandedOn, 1) == 0)
            {
                lateGo.Set();
                lateDone.Wait();
            }
        };
        Terminal.WriteErrorLine(Alone);
        lateSpeaker.Join();
        Terminal.WritingEnds = null;
        var allWritten = Terminal.WaitForLastWords(Patience);
        go.Set();
        speakers.ForEach(thread => thread.Join());
        allWritten &= Terminal.WaitForLastWords(Patience);
        if (state == AtTheExit)
        {
            longGo.Set();
            SpinWait.SpinUntil(() => !Terminal.WaitForLastWords(TimeSpan.Zero), Patience);
        }

        Check(SetLimit(ProcessLimit, usual));
        Console.Out.WriteLine(Found(threadStarted, allWritten));
        Console.Out.Flush();

        // At the exit, the long line's speaker is still writing and takes this one too: no thread is started for it.
        Terminal.WriteErrorLine(Again);
        Environment.Exit(0);
    }

    private static bool TryStartThread()
    {
        try
        {
            new Thread(() => { }).Start();
            return true;
        }
        catch (OutOfMemoryException)
        {
            return false;
        }
    }

    private static void Check(int result)
    {
        if (result != 0)
            throw new InvalidOperationException($"The limit of processes is unchanged: error {Marshal.GetLastPInvokeError()}.");
    }

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static extern int SetLimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);
}
