namespace Quorvane.Providers;

/// <summary>The stand-in compliance service's count of a day's play time, from the moment it lets the player in.</summary>
/// <remarks>
/// A machine asleep plays nothing, and a new day, from midnight in Beijing as the service keeps it, grants the whole of
/// the time again.
/// </remarks>
internal sealed class DailyPlayTime(int secondsADay)
{
    private const float CountSeconds = 1;

    private double _played;
    private double _countedAt = Time.UnscaledElapsed;
    private DateTime _day = DateTimeUtility.NowDateTime.Date;

    /// <summary>Rounded up, so that it falls below 1 just as the time is used up.</summary>
    public int RemainingSeconds => (int)Math.Ceiling(secondsADay - _played);

    /// <summary>Counts once a second, and ends when no time is left.</summary>
    public async Task RunOutAsync()
    {
        while (RemainingSeconds >= 1)
        {
            await Tasks.DelayUnscaled(CountSeconds);
            Count();
        }
    }

    private void Count()
    {
        // The count comes at most a frame late, and a frame counts at most as long as the engine lets it: a longer gap is sleep.
        var now = Time.UnscaledElapsed;
        var gap = Math.Min(now - _countedAt, CountSeconds + Time.MaxDeltaTime);
        _countedAt = now;

        // The second that spans midnight counts on neither day: charged to the new one, a whole day's time could run out
        // just before the next midnight.
        var today = DateTimeUtility.NowDateTime.Date;
        _played = today == _day ? _played + gap : 0;
        _day = today;
    }
}
