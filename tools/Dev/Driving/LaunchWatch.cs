using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>Follows a desktop game that runs in a process of its own, by its log, until its launch window is up.</summary>
public static class LaunchWatch
{
    /// <summary>How long a start may take on a loaded machine.</summary>
    public static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2);

    /// <param name="pollMilliseconds">How often the log is read: finely when the start itself is being timed.</param>
    /// <exception cref="DriverException">The game ended, or showed no launch window in time.</exception>
    public static void Wait(Process game, string log, int pollMilliseconds = 50)
    {
        if (!TryWait(game, log, LongestStart, pollMilliseconds))
            throw new DriverException($"The game showed no launch window in {LongestStart.TotalSeconds} s.");
    }

    /// <summary>False when the patience ran out first, as it does for a game that stands still before its window.</summary>
    /// <exception cref="DriverException">The game ended.</exception>
    public static bool TryWait(Process game, string log, TimeSpan patience, int pollMilliseconds = 50)
    {
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(LaunchWindow.ReadyMessage)))
        {
            if (game.WaitForExit(pollMilliseconds))
                throw new DriverException($"The game ended with code {game.ExitCode}.");
            if (clock.Elapsed > patience)
                return false;
        }

        return true;
    }
}
