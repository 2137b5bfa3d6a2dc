/*
 * Tests the shipped settings file, the pacing of frames, and how the log copes with its size limit
 * and with failures. The pacing test moves a simulated clock, so it never sleeps. Tests that write
 * a log file use a headless host's data folder and a tiny limit, and close the log before reading
 * it back.
 */
using System.Diagnostics;

namespace Quorvane.Tests;

public sealed class HostTests
{
    [Fact]
    public void TheSettingsShipBesideTheGame() =>
        Assert.Contains("Archive", File.ReadAllText(Path.Combine(RunningGame.Folder, SettingsModule.FileName)));

    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void FramesKeepToTheCapAndDoNotCatchUpAfterAHitch(int cap)
    {
        var pacer = new FramePacer();
        // The first frame comes five seconds late: at a cap of 60, a pacer that caught up would
        // owe 300 frames and overshoot the range below.
        var now = pacer.NextPause(0, cap).TotalSeconds + 5;
        var frames = 0;
        for (var end = now + 2; now < end; frames++)
        {
            now += 0.004;
            // Whole milliseconds only: at 60, 4 ms of work and a 12.7 ms pause cut to 12 would
            // give 125 frames in two seconds, above the 122 allowed, unless the pacer makes up the
            // lost fractions.
            now += Math.Floor(pacer.NextPause(now, cap).TotalMilliseconds) / 1000;
        }

        Assert.InRange(frames, 2 * cap, 2 * cap + 2);
    }

    /// <summary>The log file may be the very listener that failed, and fail again on the fault's own line.</summary>
    [Fact]
    public void AFaultOfTheStopThatTheLogFileCannotTakeStillEndsTheGameAsAFaultAndNotWithAnAbort()
    {
        Action<LogEntry> broken = _ => throw new NotSupportedException("The listener is broken.");
        Log.Logged += broken;
        try
        {
            Log.Info("Stopping.");
        }
        finally
        {
            // The event outlives this test, so a listener left on it would throw at later log
            // lines.
            Log.Logged -= broken;
        }

        Assert.True(DesktopGame.TellFaultsOfTheStop(broken));
    }

    [Fact]
    public void TheLogStaysBoundedAndAFloodDoesNotPushOutItsCause()
    {
        using var host = new HeadlessHost();
        using (var log = new LogFile(host.DataFolder, maxSize: 1000))
        {
            for (var i = 0; i < 200; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i}", ""));
            for (var i = 0; i < 500; i++)
                log.Write(new LogEntry(LogLevel.Warning, "again", ""));
        }

        var files = Directory.GetFiles(host.DataFolder).Select(File.ReadAllText).ToList();
        // Two values also require exactly two files.
        Assert.Equal([true, true], files.Select(text => text.Length <= 1000));
        Assert.Contains(files, text => text.Contains("line 199"));
        // Of the 500 equal warnings, one is written and 499 are counted.
        Assert.Contains(files, text => text.Contains("499 more times"));
    }

    [Fact]
    public void ALineLongerThanTheWholeLogIsStillKept()
    {
        using var host = new HeadlessHost();
        var trace = new string('x', 300);
        using (var log = new LogFile(host.DataFolder, maxSize: 100))
        {
            log.Write(new LogEntry(LogLevel.Info, "before", ""));
            log.Write(new LogEntry(LogLevel.Warning, trace, ""));
        }

        Assert.EndsWith(trace, File.ReadAllText(Path.Combine(host.DataFolder, LogFile.FileName)).TrimEnd());
    }

    /// <summary>Where the older file is a second name of the full one, moving it there leaves both names as they were.</summary>
    [SkippableFact]
    public void AFullLogWhoseOlderFileIsTheSameFileStillTakesTheLineInANewFile()
    {
        Skip.If(OperatingSystem.IsWindows(), "Making a second name of a file takes a right there.");
        using var host = new HeadlessHost();
        var current = Path.Combine(host.DataFolder, LogFile.FileName);
        var older = Path.Combine(host.DataFolder, LogFile.OlderFileName);
        File.WriteAllText(current, new string('x', 200));
        using (var link = Process.Start("ln", [current, older]))
            link.WaitForExit();
        // The exit code of ln is not looked at, so this proves the link was made.
        Assert.True(File.Exists(older));

        using (var log = new LogFile(host.DataFolder, maxSize: 100))
            log.Write(new LogEntry(LogLevel.Info, "after", ""));

        Assert.EndsWith("Info: after", File.ReadAllText(current).TrimEnd());
        // Both names began as one file, so differing texts show they were parted.
        Assert.Equal(new string('x', 200), File.ReadAllText(older));
    }
}
