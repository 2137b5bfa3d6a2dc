/*
 * Times encoding, saving and loading of one large save, and reports its size on disk. The first
 * encoding is timed alone, and the other figures are medians over many rounds.
 */
using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>What a save of a late game (20 heroes, 500 spare pieces) costs the frame in which it falls.</summary>
public sealed class ArchiveBenchmark : IBenchmark
{
    private const int Rounds = 31;

    public string Name => "archive";

    public void Run(Summary summary)
    {
        using var game = RulesOnlyGame.Start(Saves.Late);
        var archives = GameSaveMgr.Instance;
        // The order of the chain matters: the first encoding must come before the repeated ones
        // warm the code up, and the file size is read after saving.
        summary.Add("archive_first_ms", Milliseconds(() => FileUtility.Encode(game.Data)))
            .Add("archive_encode_ms", Median(() => FileUtility.Encode(game.Data)))
            .Add("archive_save_ms", Median(() => archives.SaveToArchiveFile()))
            .Add("archive_load_ms", Median(() => archives.LoadArchive()))
            .Add("archive_kb", new FileInfo(archives.GetArchiveFilePath()).Length / 1024)
            .AddProblems("archive_errors", game.Engine.Errors.Count + game.Alerts.Count);
    }

    /// <summary>
    /// Rounds is odd, so index 31 / 2 = 15 is the true middle, and a few slow rounds do not shift
    /// the figure.
    /// </summary>
    private static double Median(Action job) =>
        Enumerable.Range(0, Rounds).Select(_ => Milliseconds(job)).Order().ElementAt(Rounds / 2);

    private static double Milliseconds(Action job)
    {
        var start = Stopwatch.GetTimestamp();
        job();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
