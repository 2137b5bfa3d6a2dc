namespace Quorvane.Dev;

/// <summary>What a process held at the end of a minute, and the most it had held by then.</summary>
internal readonly record struct MinuteOfMemory(int Minute, double Megabytes, double PeakMegabytes);

/// <summary>Reads a process's resident memory from the kernel once a second, as a player's system monitor would.</summary>
internal sealed class MemorySampler : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly List<MinuteOfMemory> _minutes = [];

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

    /// <summary>Told of each minute as it ends, on the sampler's own thread.</summary>
    public Action<MinuteOfMemory>? MinuteEnded { get; init; }

    /// <summary>The minutes that have ended so far.</summary>
    public List<MinuteOfMemory> Minutes
    {
        get
        {
            lock (_lock)
                return [.. _minutes];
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
        MinuteOfMemory ended;
        lock (_lock)
        {
            _lastKilobytes = resident ?? _lastKilobytes;
            _peakKilobytes = Math.Max(_peakKilobytes, Math.Max(highWater ?? 0, _lastKilobytes));
            if (_clock.Elapsed < Minute * (_minutes.Count + 1))
                return;
            ended = new MinuteOfMemory(_minutes.Count + 1, _lastKilobytes / 1024.0, _peakKilobytes / 1024.0);
            _minutes.Add(ended);
        }

        MinuteEnded?.Invoke(ended);
    }

    private static long? Kilobytes(string[] lines, string key) =>
        lines.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            : null;
}
