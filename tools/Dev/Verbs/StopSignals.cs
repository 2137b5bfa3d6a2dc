using System.Runtime.InteropServices;

namespace Quorvane.Dev;

/// <summary>
/// Ctrl+C and a kill, held back until the verb meets them at its next wait, so that it ends through its clean-up: a kill
/// reaches none of the processes it started, and its busy loops run in process groups of their own, which the terminal's
/// signal does not reach either. A second one is not held back: it kills what the verb started and ends the verb at once,
/// whatever it was doing.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;

    public StopSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
        _stop.Dispose();
    }

    /// <summary>What is not cancelled goes on to the system's own handling, which ends the process.</summary>
    internal void Stop(PosixSignalContext context)
    {
        context.Cancel = !_stop.IsCancellationRequested;
        if (context.Cancel)
            Console.Error.WriteLine($"Stopping after the clean-up; another {context.Signal} stops at once.");
        else
            StartedPrograms.KillAll();
        _stop.Cancel();
    }
}
