namespace Quorvane.Engine;

/// <summary>The clocks, in seconds: game time (scaled), unscaled time and real time.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A longer frame counts as this long, so that a hitch does not make things jump.</summary>
    public const float MaxDeltaTime = 0.1f;

    private static double _startedAt;

    /// <summary>The speed of game time; 0 stops it. A change shows from the next frame.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>This frame's game time.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time from the start of the run to the start of this frame.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Real time from the start of the run to the start of this frame; long frames count in full.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Real time from the start of the run to this very moment; it counts through system sleep.</summary>
    public static double RealtimeSinceStartup => Runtime.Host.Realtime - _startedAt;

    public static long FrameCount { get; private set; }

    /// <summary>The device's calendar clock, which the player can set to anything.</summary>
    public static DateTime DeviceUtcNow => Runtime.Host.UtcNow;

    /// <summary>The clock that timers and delays are measured on.</summary>
    internal static double Clock(bool unscaled) => unscaled ? UnscaledElapsed : Elapsed;

    /// <summary>Whether that clock has reached a moment, allowing for the rounding of summed frame times.</summary>
    internal static bool HasReached(double moment, bool unscaled) => Clock(unscaled) >= moment - 1e-6;

    internal static void Reset(double hostTime)
    {
        _startedAt = hostTime;
        TimeScale = 1;
        DeltaTime = UnscaledDeltaTime = 0;
        Elapsed = UnscaledElapsed = 0;
        FrameCount = 0;
    }

    internal static void Advance()
    {
        var now = Math.Max(RealtimeSinceStartup, UnscaledElapsed);
        UnscaledDeltaTime = (float)Math.Min(now - UnscaledElapsed, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledElapsed = now;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
