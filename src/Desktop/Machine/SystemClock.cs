using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>A clock that cannot be set and goes on while the computer sleeps, as idle rewards need.</summary>
internal static partial class SystemClock
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    // The stopwatch counts through sleep only on Windows.
    public static double Seconds =>
        !OperatingSystem.IsWindows() && GetTime(OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out ClockReading time);

    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
