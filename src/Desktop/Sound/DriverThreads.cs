using System.Runtime.Versioning;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>
/// SDL's PulseAudio driver hands each period to the server through a thread of its own, left at the ordinary priority, and
/// watches for new devices on another that it would run at the lowest, which wakes with every period to take the lock that
/// each period passes through. On a busy machine either may wait long for a processor, the second while it holds that lock,
/// and the device's own thread waits with them: the sound stops for that long. So both are raised to the device's priority
/// where the system lets the game raise a thread; the speaker keeps the watcher from sinking as SDL's audio starts.
/// </summary>
internal static class DriverThreads
{
    private static readonly string[] DeviceWaitsOn = ["PulseMainloop", "PulseHotplug"];

    /// <summary>
    /// Where a thread's priority and its niceness stand among the fields that follow its name in its stat file. The priority is
    /// the kernel's: the lower, the more urgent, and that of a real-time thread is below every other.
    /// </summary>
    private const int PriorityField = 15;

    private const int NiceField = 16;

    /// <summary>Gives those threads the niceness of the calling thread, which is as urgent as the device's.</summary>
    public static void RaiseToCurrent()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            Raise();
        }
        catch (Exception exception)
        {
            // An unexpected system, without the C library's call or with another layout of these files: the sound plays as it
            // did before, only less surely on a busy machine, and the mixing thread that calls this must not end over it.
            Log.Info($"The sound driver's threads keep their priority: {exception.Message}");
        }
    }

    [SupportedOSPlatform("linux")]
    private static void Raise()
    {
        if (StatOf("/proc/thread-self") is not { } current)
            return;

        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            if (NameOf(task) is not { } name || !DeviceWaitsOn.Contains(name) || StatOf(task) is not { } stat || stat.Priority <= current.Priority)
                continue;

            // Through the system's call where the game may, and otherwise through the desktop's RealtimeKit, if there is one.
            if (!SDL_SetLinuxThreadPriority(long.Parse(Path.GetFileName(task)), current.Nice))
                Log.Info($"The sound driver's thread {name} stays at niceness {stat.Nice}: {SDL_GetError()}");
        }
    }

    private static string? NameOf(string task) => Read(task, "comm")?.Trim();

    private static (int Priority, int Nice)? StatOf(string task)
    {
        if (Read(task, "stat") is not { } stat)
            return null;
        var fields = stat.Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (int.Parse(fields[PriorityField]), int.Parse(fields[NiceField]));
    }

    private static string? Read(string task, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, file));
        }
        catch (IOException)
        {
            // A thread that ended meanwhile.
            return null;
        }
    }
}
