namespace GameLogic;

/// <summary>What the heroes earn while the player is away or only watching, and the lumps of it that can be had at once.</summary>
public sealed class IdleTimeRep : Repository
{
    public const int BaseMaxQuickIdleCount = 1;

    /// <summary>In seconds, like the three durations below it.</summary>
    public const int BaseQuickIdleDurationHours = 14400;

    public const int AdditionalRewardIntervalMinutes = 300;
    public const int BaseMaxAllowedIdleTime = 28800;
    public const int PrivilegeMaxAllowedIdleTime = 43200;
    public const string MaxIdleTimeNotificationIdentifier = "MaxIdleTimeReached";
    public const string LastResetTodayQuickIdleCountKey = "LastResetTodayQuickIdleCount";

    private const int MaxEquipmentPerReward = 50;
    private const int SecondsPerHour = 3600;

    /// <summary>Unix seconds at which the current idle period began.</summary>
    public long LastClaimTimestamp;

    /// <summary>The random extras rolled so far, kept so that looking at them again does not roll them again.</summary>
    public readonly List<ItemData> AdditionalRewards = [];

    public int TodayQuickIdleCount;

    private static (float Gold, float CampExp, float HeroExp, float UpgradeMat) RatesPerSecond =>
        ExpUtility.GetIdleRewardCountPerSeconds(Game.MainLine.Level);

    public long GetMaxAllowedIdleTime() =>
        Game.PrivilegeCard.IsPrivilegeActive() ? PrivilegeMaxAllowedIdleTime : BaseMaxAllowedIdleTime;

    public long GetAccumulatedIdleTime() => Math.Clamp(Now - LastClaimTimestamp, 0, GetMaxAllowedIdleTime());

    public float GetIdleProgress() => (float)GetAccumulatedIdleTime() / GetMaxAllowedIdleTime();

    public float GetIdleRewardBonus() =>
        Game.PrivilegeCard.GetPrivilegeCardIdleRewardBonus()
        + Game.Store.GetVipIdleRewardBonus()
        + Game.Research.GetResearchIdleRewardBonus();

    /// <summary>The idle seconds that passed under the privilege card, and the others.</summary>
    public (long Privileged, long Normal) CalculatePrivilegedAndNormalTime()
    {
        var card = Game.PrivilegeCard;
        var total = GetAccumulatedIdleTime();
        var from = Math.Max(LastClaimTimestamp, card.PrivilegeStartTimestamp);
        var until = Math.Min(LastClaimTimestamp + total, card.PrivilegeEndTimestamp);
        var privileged = Math.Max(0, until - from);
        return (privileged, total - privileged);
    }

    /// <summary>What a claim would grant now. Extras that have fallen due are rolled and kept for the claim.</summary>
    public List<ItemData> GetNormalIdleRewards()
    {
        var (privileged, normal) = CalculatePrivilegedAndNormalTime();
        var weight = 1 + GetIdleRewardBonus();
        var cardBonus = Game.PrivilegeCard.GetPrivilegeCardIdleRewardBonus();
        return CalculateRewards((long)(weight * privileged + (weight - cardBonus) * normal), AdditionalRewards);
    }

    public bool ClaimIdleRewards()
    {
        var rewards = GetNormalIdleRewards();
        if (rewards.Count == 0)
        {
            Toast("勇者暂时还未带回任何战利品！");
            return false;
        }

        AdditionalRewards.Clear();
        LastClaimTimestamp = Now;
        Game.Inventory.AddItemsAndDisplayRewards(rewards);
        Game.ReportDeed(QuestConditionType.ClaimIdleReward, AchievementConditionType.ClaimIdleReward);
        return true;
    }

    /// <summary>The rewards of one quick idle. The caller counts it and grants them.</summary>
    public List<ItemData> CalculateQuickIdleRewards() =>
        CalculateRewards((long)((1 + GetIdleRewardBonus()) * BaseQuickIdleDurationHours), extras: []);

    public int GetMaxQuickIdleCount() =>
        BaseMaxQuickIdleCount
        + Game.Store.GetVipQuickIdleCount()
        + Game.PrivilegeCard.GetPrivilegeCardQuickIdleCount()
        + Game.Research.GetResearchQuickIdleCount();

    public bool CanQuickIdle() => GetRemainingQuickIdleCount() > 0;

    public int GetRemainingQuickIdleCount() => GetMaxQuickIdleCount() - TodayQuickIdleCount;

    public void TryResetTodayQuickIdleCount()
    {
        if (TryBeginPeriod(LastResetTodayQuickIdleCountKey))
            TodayQuickIdleCount = 0;
    }

    /// <summary>The contents of that many fixed-time packs, without bonus or extras. Empty for any other item.</summary>
    public List<ItemData> CalculateFixedTimeRewards(ItemID itemId, long count)
    {
        var pack = IdlePack.Of(itemId);
        var rates = RatesPerSecond;
        var (reward, rate) = pack.RewardType switch
        {
            IdlePackRewardType.Gold => (ItemID.Gold, rates.Gold),
            IdlePackRewardType.HeroExp => (ItemID.HeroExp, rates.HeroExp),
            IdlePackRewardType.CampExp => (ItemID.CampExp, rates.CampExp),
            _ => (ItemID.None, 0),
        };
        if (reward == ItemID.None)
            return [];
        return [new ItemAmount(reward, Saturating.Multiply(count, (long)(rate * pack.Hours * SecondsPerHour))).Create()];
    }

    public string GetAccumulatedIdleTimeDesc() => ClockText.Of(GetAccumulatedIdleTime());

    public string GetMaxAllowedIdleTimeDesc() => $"最大{GetMaxAllowedIdleTime() / SecondsPerHour}小时";

    public string FormatIdleTimeWithPrivilegedBreakdown()
    {
        var (privileged, normal) = CalculatePrivilegedAndNormalTime();
        return $"挂机时长: {ClockText.Of(privileged + normal)}        大佬时长: {ClockText.Of(privileged)}";
    }

    /// <summary>Calls the player back when the rewards stop growing, but never at night.</summary>
    public void ScheduleMaxIdleTimeNotification()
    {
        var untilFull = TimeSpan.FromSeconds(LastClaimTimestamp + GetMaxAllowedIdleTime() - Now);
        var delay = DateTimeUtility.GetAdjustedWorkTime(untilFull) - DateTimeUtility.NowDateTime;
        AndroidNotificationUtility.ScheduleNotification(MaxIdleTimeNotificationIdentifier, delay, "挂机奖励已满，请回来领取奖励吧！");
    }

    protected override void Initialize() => LastClaimTimestamp = Now;

    /// <summary>The income of that many seconds, after topping the extras up to the number that the time has earned.</summary>
    private static List<ItemData> CalculateRewards(long seconds, List<ItemData> extras)
    {
        var rates = RatesPerSecond;
        ItemAmount[] income =
        [
            new(ItemID.Gold, (long)(rates.Gold * seconds)),
            new(ItemID.CampExp, (long)(rates.CampExp * seconds)),
            new(ItemID.HeroExp, (long)(rates.HeroExp * seconds)),
            new(ItemID.EquipmentUpgradeMat, (long)(rates.UpgradeMat * seconds)),
        ];

        for (var due = seconds / AdditionalRewardIntervalMinutes - extras.Count; due > 0; due--)
        {
            if (IdleExtras.Draw() is { } extra)
                extras.Add(extra);
        }

        Game.Inventory.AutoDismantleExcessEquipment(extras, MaxEquipmentPerReward);
        return ItemUtility.CombineItems([.. ItemAmount.CreateAll(income.Where(amount => amount.Count >= 1)), .. extras]);
    }
}
