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
        var now = Time.UnscaledElapsed;
        if (DateTimeUtility.NowDateTime.Date is var today && today != _day)
        {
            _day = today;
            _played = 0;
        }

        // The count comes at most a frame late, and a frame counts at most as long as the engine lets it: a longer gap is sleep.
        _played += Math.Min(now - _countedAt, CountSeconds + Time.MaxDeltaTime);
        _countedAt = now;
    }
}
