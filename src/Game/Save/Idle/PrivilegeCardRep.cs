namespace GameLogic;

/// <summary>The privilege card: hours of better idle income and top battle speed, extended by watching ads.</summary>
public sealed class PrivilegeCardRep : Repository
{
    /// <summary>The end is never more than this many hours ahead.</summary>
    public const int MaxPrivilegeDuration = 24;

    /// <summary>More time is offered only while fewer hours than this remain.</summary>
    public const int MaxAddableDuration = 21;

    private const float IdleRewardBonus = 0.5f;

    private static readonly TimeSpan StatusLifetime = TimeSpan.FromSeconds(1);

    public long PrivilegeStartTimestamp;
    public long PrivilegeEndTimestamp;

    private DateTimeOffset _lastCheckedTime = DateTimeOffset.MinValue;
    private bool _lastPrivilegeStatus;

    public DateTimeOffset GetEndTime() => DateTimeUtility.GetDateTimeOffset(PrivilegeEndTimestamp);

    /// <summary>Asked many times a frame, so the answer is kept for a second.</summary>
    public bool IsPrivilegeActive()
    {
        var now = DateTimeUtility.Now;

        // Either way round: after the clock is set back, a kept answer would otherwise outlive its second.
        if ((now - _lastCheckedTime).Duration() >= StatusLifetime)
        {
            _lastCheckedTime = now;
            _lastPrivilegeStatus = GetEndTime() > now;
        }

        return _lastPrivilegeStatus;
    }

    public TimeSpan GetRemainingDuration() => AtLeastZero(GetEndTime() - DateTimeUtility.Now);

    /// <summary>How long the card has been running without a break.</summary>
    public TimeSpan GetDuration() => IsPrivilegeActive()
        ? AtLeastZero(DateTimeUtility.Now - DateTimeUtility.GetDateTimeOffset(PrivilegeStartTimestamp))
        : TimeSpan.Zero;

    public bool IsDurationLimitReached() => GetRemainingDuration().TotalHours >= MaxAddableDuration;

    public void AddPrivilegeDuration(double hours)
    {
        var now = DateTimeUtility.Now;
        var isActive = IsPrivilegeActive();
        if (!isActive)
            PrivilegeStartTimestamp = now.ToUnixTimeSeconds();

        var end = (isActive ? GetEndTime() : now).AddHours(hours);
        var latestEnd = now.AddHours(MaxPrivilegeDuration);
        if (end > latestEnd)
            end = latestEnd;
        PrivilegeEndTimestamp = end.ToUnixTimeSeconds();
        _lastPrivilegeStatus = end > now;
    }

    public float GetPrivilegeCardIdleRewardBonus() => IsPrivilegeActive() ? IdleRewardBonus : 0;

    public int GetPrivilegeCardQuickIdleCount() => IsPrivilegeActive() ? 1 : 0;

    private static TimeSpan AtLeastZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
