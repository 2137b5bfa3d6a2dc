namespace GameLogic;

/// <summary>The time that the player spends with the game in front, and the six rewards for today's.</summary>
public sealed class OnlineTimeRep : Repository
{
    public const string LastResetDailyOnlineTimeTimeKey = "LastResetDailyOnlineTimeTime";

    private static readonly (int Seconds, ItemID Item)[] Rewards =
    [
        (60, ItemID.Voucher6), (300, ItemID.Voucher30), (600, ItemID.Voucher68),
        (1200, ItemID.Voucher128), (1800, ItemID.Voucher328), (3600, ItemID.Voucher648),
    ];

    /// <summary>Seconds on all earlier game days.</summary>
    public long TotalOnlineTime;

    /// <summary>Today's seconds before the running session.</summary>
    public long TodayPreviousSessionOnlineTime;

    /// <summary>An array, which loading replaces; it would append to a list.</summary>
    public bool[] ClaimRewardFlags = new bool[Rewards.Length];

    /// <summary>Unix seconds; 0 while no session runs, which then counts for nothing.</summary>
    private long _sessionStartTime;

    private bool _isSuspended;

    private long SessionSeconds => _isSuspended || _sessionStartTime == 0 ? 0 : Math.Max(Now - _sessionStartTime, 0);

    public void StartNewSession() => _sessionStartTime = Now;

    public void EndSession()
    {
        TodayPreviousSessionOnlineTime = GetTodayOnlineTime();
        _sessionStartTime = 0;
    }

    /// <summary>Folds the running session into today's stored time, so that a save holds it.</summary>
    public void ResetSession()
    {
        EndSession();
        StartNewSession();
    }

    /// <summary>The game keeps running in the background, saves and resets included, but that time does not count.</summary>
    public void SuspendSession() => _isSuspended = true;

    public void ResumeSession()
    {
        _isSuspended = false;
        StartNewSession();
    }

    public long GetTodayOnlineTime() => TodayPreviousSessionOnlineTime + SessionSeconds;

    public long GetTotalOnlineTime() => TotalOnlineTime + GetTodayOnlineTime();

    public string GetTodayOnlineTimeText() => ClockText.Of(GetTodayOnlineTime());

    public string GetTotalOnlineTimeText() => ClockText.Of(GetTotalOnlineTime());

    public void TryResetDailyOnlineTime()
    {
        if (TryBeginPeriod(LastResetDailyOnlineTimeTimeKey))
            ResetDailyOnlineTime();
    }

    /// <summary>The seconds since the last save count for neither day.</summary>
    public void ResetDailyOnlineTime()
    {
        TotalOnlineTime += TodayPreviousSessionOnlineTime;
        TodayPreviousSessionOnlineTime = 0;
        Array.Clear(ClaimRewardFlags);
        StartNewSession();
    }

    public bool CanClaimOnlineTimeReward(int index) => GetTodayOnlineTime() >= Rewards[index].Seconds && !ClaimRewardFlags[index];

    public bool CanClaimOnlineTimeReward()
    {
        for (var index = 0; index < Rewards.Length; index++)
        {
            if (CanClaimOnlineTimeReward(index))
                return true;
        }

        return false;
    }

    public void ClaimOnlineTimeRewards()
    {
        var items = new List<ItemData>();
        foreach (var index in Enumerable.Range(0, Rewards.Length).Where(CanClaimOnlineTimeReward))
        {
            ClaimRewardFlags[index] = true;
            items.Add(new ItemAmount(Rewards[index].Item).Create());
        }

        if (items.Count > 0)
            Game.Inventory.AddItemsAndDisplayRewards(items);
    }

    protected override void Initialize() => ResetDailyOnlineTime();

    protected override void OnDeserialized() => Array.Resize(ref ClaimRewardFlags, Rewards.Length);
}
