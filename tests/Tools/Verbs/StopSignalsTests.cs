using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>The first Ctrl+C or kill lets a verb clean up; the next is left to the system, which ends the process at once.</summary>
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
}
