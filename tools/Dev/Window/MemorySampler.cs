namespace Quorvane.Dev;

/// <summary>Reads a process's resident memory from the kernel once a second, as a player's system monitor would.</summary>
internal sealed class MemorySampler : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly string _status;
    private readonly Timer _timer;
    private readonly Lock _lock = new();
    private long _peakKilobytes;
    private long _lastKilobytes;

    public MemorySampler(int processId)
    {
        _status = $"/proc/{processId}/status";
        _timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Interval);
    }

    /// <summary>The most that the process has held at once so far, by the kernel's own high-water mark.</summary>
    public double PeakMegabytes
    {
        get
        {
            Sample();
            lock (_lock)
                return _peakKilobytes / 1024.0;
        }
    }

    /// <summary>What the process holds now.</summary>
    public double CurrentMegabytes
    {
        get
        {
            Sample();
            lock (_lock)
                return _lastKilobytes / 1024.0;
        }
    }

    public void Dispose() => _timer.Dispose();

    /// <summary>A process that has ended keeps the last figures read.</summary>
    private void Sample()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(_status);
        }
        catch (IOException)
        {
            return;
        }

        var (resident, highWater) = (Kilobytes(lines, "VmRSS:"), Kilobytes(lines, "VmHWM:"));
        lock (_lock)
        {
            _lastKilobytes = resident ?? _lastKilobytes;
            _peakKilobytes = Math.Max(_peakKilobytes, Math.Max(highWater ?? 0, _lastKilobytes));
        }
    }

    private static long? Kilobytes(string[] lines, string key) =>
        lines.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            : null;
}
