using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>
/// The first Ctrl+C or kill lets a verb clean up; the next kills what it started and is left to the system, which ends the
/// process at once.
/// </summary>
public sealed class StopSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGINT, PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM, PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT, PosixSignal.SIGTERM)]
    public void TheFirstSignalAsksForTheCleanUpAndTheSecondIsNotHeldBack(PosixSignal first, PosixSignal second)
    {
        using var signals = new StopSignals();
        var (asked, again) = (new PosixSignalContext(first), new PosixSignalContext(second));

        signals.Stop(asked);
        Assert.True(asked.Cancel && signals.Token.IsCancellationRequested);
        signals.Stop(again);
        Assert.False(again.Cancel);
    }

    [SkippableFact]
    public void TheSecondSignalKillsTheProgramsThatTheVerbStartedAndWhatTheyStartedInTurn()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The programs are started through a Linux shell.");
        using var signals = new StopSignals();
        var pids = Path.GetTempFileName();
        try
        {
            // One that ignores the polite request, and one whose loop runs in a shell below it, as a busy loop's does.
            using var stubborn = ChildProcess.Start("sh", "-c \"trap '' TERM INT; sleep 60\"");
            using var loop = ChildProcess.Start("timeout", $"60 sh -c \"echo $$ > '{pids}'; while :; do :; done\"");
            for (var clock = Stopwatch.StartNew(); new FileInfo(pids).Length == 0; Thread.Sleep(10))
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The loop did not start.");
            var shell = Process.GetProcessById(int.Parse(File.ReadAllText(pids)));

            signals.Stop(new PosixSignalContext(PosixSignal.SIGINT));
            Assert.False(stubborn.Process.HasExited);
            signals.Stop(new PosixSignalContext(PosixSignal.SIGTERM));
            Assert.True(stubborn.Process.WaitForExit(TimeSpan.FromSeconds(2)) && loop.Process.WaitForExit(TimeSpan.FromSeconds(2)));
            Assert.True(shell.WaitForExit(TimeSpan.FromSeconds(2)), "The loop's shell runs on.");
        }
        finally
        {
            File.Delete(pids);
        }
    }
}
