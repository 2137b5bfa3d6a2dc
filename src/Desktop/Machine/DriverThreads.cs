using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// SDL's PulseAudio driver hands each period to the server through a thread of its own, left at the ordinary priority, and
/// watches for new devices on another that it runs at the lowest, which wakes with every period to take the lock that each
/// period passes through. On a busy machine either may wait long for a processor, the second while it holds that lock, and the
/// device's own thread waits with them: the sound stops for that long. So they are raised to the device's priority, where the
/// system lets the game raise a thread.
/// </summary>
internal static class DriverThreads
{
    private static readonly string[] DeviceWaitsOn = ["PulseMainloop", "PulseHotplug"];
    private const int ThisProcess = 0;

    /// <summary>Where a thread's niceness stands among the fields that follow its name in its stat file.</summary>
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

    private static void Raise()
    {
        if (NiceOf("/proc/thread-self") is not { } nice)
            return;

        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            if (NameOf(task) is not { } name || !DeviceWaitsOn.Contains(name) || NiceOf(task) is not { } niceness || niceness <= nice)
                continue;
            if (SetPriority(ThisProcess, int.Parse(Path.GetFileName(task)), nice) != 0)
                Log.Info($"The sound driver's thread {name} stays at niceness {niceness}: {Marshal.GetLastPInvokeErrorMessage()}");
        }
    }

    private static string? NameOf(string task) => Read(task, "comm")?.Trim();

    private static int? NiceOf(string task) =>
        Read(task, "stat") is { } stat ? int.Parse(stat.Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[NiceField]) : null;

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

    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, int who, int niceness);
}
