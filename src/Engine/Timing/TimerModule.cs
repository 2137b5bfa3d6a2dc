namespace Quorvane.Engine;

/// <summary>One-shot and repeating timers on game time or unscaled time. Ids start at 1 and are never reused.</summary>
public sealed class TimerModule : Module
{
    private readonly List<Timer> _timers = [];
    private int _lastId;

    public int Count => _timers.Count(timer => !timer.IsRemoved);

    public int AddTimer(Action callback, float seconds, bool isLoop = false, bool isUnscaled = false)
    {
        _timers.Add(new Timer(++_lastId, callback, seconds, isLoop, isUnscaled) { DueAt = Time.Clock(isUnscaled) + seconds });
        return _lastId;
    }

    /// <summary>Safe from inside any timer's callback; 0 and stale ids do nothing.</summary>
    public void RemoveTimer(int id)
    {
        foreach (var timer in _timers)
        {
            timer.IsRemoved |= timer.Id == id;
        }
    }

    protected internal override void OnUpdate()
    {
        for (int i = 0, count = _timers.Count; i < count; i++)
        {
            var timer = _timers[i];
            if (!timer.IsRemoved && Time.HasReached(timer.DueAt, timer.IsUnscaled))
            {
                Fire(timer);
            }
        }

        _timers.RemoveAll(static timer => timer.IsRemoved);
    }

    private static void Fire(Timer timer)
    {
        timer.IsRemoved = !timer.IsLoop;
        timer.DueAt += timer.Period;

        // Periods missed during a long gap are dropped, not made up for.
        if (Time.HasReached(timer.DueAt, timer.IsUnscaled))
        {
            timer.DueAt = Time.Clock(timer.IsUnscaled) + timer.Period;
        }

        Log.Guard(timer.Callback);
    }

    private sealed record Timer(int Id, Action Callback, float Period, bool IsLoop, bool IsUnscaled)
    {
        public double DueAt { get; set; }

        public bool IsRemoved { get; set; }
    }
}
