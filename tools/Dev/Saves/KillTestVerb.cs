using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Dev;

/// <summary>Kills a real process at random moments while it saves, and checks after each kill that the game loads.</summary>
public sealed class KillTestVerb : IVerb
{
    private const string SaveCountKey = "KillTestSaveCount";
    private const int MaxMicrosecondsToLive = 20_000;

    public string Name => "killtest";

    public string Usage => "[--kills N]  kills a saving game again and again; each time the last or the previous save must load";

    public Summary Run(Arguments arguments)
    {
        if (arguments.Option("victim") is { } folder)
        {
            SaveUntilKilled(folder);
        }

        using var host = new HeadlessHost();
        Saves.Early.WriteTo(host);
        var kills = arguments.Option("kills", 20);
        var (midWrite, lost) = (0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            var lastReported = KillWhileSaving(host.DataFolder);
            midWrite += Directory.EnumerateFiles(host.DataFolder).Any(IsCompanion) ? 1 : 0;

            // The kill may have come between a finished save and its report.
            lost += LoadSaveCount(host) - lastReported is 0 or 1 ? 0 : 1;
        }

        return new Summary().Add("kills", kills).Add("mid_write", midWrite).AddProblems("lost", lost);
    }

    private static bool IsCompanion(string path) => Path.GetExtension(path) is ".tmp" or ".bak";

    /// <summary>The victim: saves without a break and reports the number of each save that is done.</summary>
    private static void SaveUntilKilled(string folder)
    {
        using var game = RulesOnlyGame.Start(host: new HeadlessHost(folder));
        var parentGone = Task.Run(Console.In.ReadToEnd);
        for (var count = game.Data.Kv.Get(SaveCountKey, 0L) + 1; !parentGone.IsCompleted; count++)
        {
            game.Data.Kv.Set(SaveCountKey, count);
            if (GameSaveMgr.Instance.SaveToArchiveFile())
            {
                Console.WriteLine(count);
            }
        }

        Environment.Exit(1);
    }

    /// <summary>Returns the number of the last save that the victim reported.</summary>
    private long KillWhileSaving(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillTestVerb).Assembly.Location, Name, "--victim", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var victim = Process.Start(start)!;
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The victim ended before it saved.");
        Thread.Sleep(TimeSpan.FromMicroseconds(Random.Shared.Next(MaxMicrosecondsToLive)));
        victim.Kill();
        victim.WaitForExit();
        var later = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return long.Parse(later.LastOrDefault(first), CultureInfo.InvariantCulture);
    }

    /// <summary>Null when the archive cannot be read.</summary>
    private static long? LoadSaveCount(HeadlessHost host)
    {
        using var game = new RulesOnlyGame(host);
        return GameSaveMgr.Instance.LoadArchive() ? game.Data.Kv.Get(SaveCountKey, 0L) : null;
    }
}
