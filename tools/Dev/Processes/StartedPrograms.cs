using System.ComponentModel;
using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The programs that the verb started and has not yet ended, so that a verb stopped at once can end them too: each is killed by
/// its own id, and with it every process that it started in turn, such as the shell of a busy loop under its time limit.
/// </summary>
internal static class StartedPrograms
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Process> Running = [];

    public static Process Add(Process process)
    {
        lock (Gate)
            Running.Add(process);
        return process;
    }

    public static void Remove(Process process)
    {
        lock (Gate)
            Running.Remove(process);
    }

    /// <summary>Ends them all without waiting for any clean-up of theirs.</summary>
    public static void KillAll()
    {
        Process[] running;
        lock (Gate)
            running = [.. Running];
        foreach (var process in running)
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (Exception exception) when (exception is InvalidOperationException or Win32Exception or NotSupportedException)
            {
                // It ended meanwhile, or it was never ours to end.
            }
        }
    }
}
