/*
 * Counts deeds towards achievements and pays their rewards. Features report a deed through
 * UpdateAchievementProgress, which advances the unfinished achievements of that kind and raises
 * events; the UI then lists and claims through the other methods. Single and collective claims
 * both end in the private Claim, which trusts its callers to have filtered the list with
 * IsClaimable.
 */
namespace GameLogic;

/// <summary>The player's lifelong achievements, each counting one kind of deed and paying once.</summary>
public sealed class AchievementRep : Repository
{
    public readonly List<AchievementData> Achievements = [];

    /// <summary>The hook that every feature calls when the player has done something that an achievement may count.</summary>
    public void UpdateAchievementProgress(AchievementConditionType conditionType, long valueChange = 1)
    {
        // Both flags gather over the whole loop, so one deed raises each event at most once, after
        // all achievements have been updated.
        var changed = false;
        var completed = false;
        foreach (var achievement in Achievements)
        {
            // Skipping finished achievements also means that the completed flag is set only by one
            // that finishes in this very call.
            if (achievement.IsCompleted() || achievement.ConditionType != conditionType)
                continue;

            var progress = TaskRules.Advance(achievement.CurrentConditionValue, valueChange, achievement.ConditionValue);
            changed |= progress != achievement.CurrentConditionValue;
            achievement.CurrentConditionValue = progress;
            completed |= achievement.IsCompleted();
        }

        if (changed)
            GameEvent.Get<ITaskLogicEvent>().OnAchievementProgressChanged();
        if (completed)
            GameEvent.Get<ITaskLogicEvent>().OnAchievementStatusChanged();
    }

    public void ClaimAchievementReward(AchievementData achievement)
    {
        // A finished achievement that was already claimed, or has no row, falls through both
        // branches without a message.
        if (!achievement.IsCompleted())
            Toast("该成就目标暂未达成");
        else if (IsClaimable(achievement))
            Claim([achievement]);
    }

    public void ClaimAllUnclaimedRewards() => Claim(Achievements.FindAll(IsClaimable));

    public bool HasCompletedAchievementToClaim() => Achievements.Exists(IsClaimable);

    /// <summary>
    /// The sort is stable, so achievements with equal keys keep their order in the saved list.
    /// </summary>
    public List<AchievementData> GetSortedAchievements() => [.. Achievements.Where(HasRow).OrderBy(GetAchievementSortKey)];

    public int GetAchievementSortKey(AchievementData achievement) =>
        TaskRules.SortKey(achievement.IsCompleted(), achievement.IsRewardClaimed);

    protected override void Initialize() => InitAchievements();

    protected override void OnDeserialized() => InitAchievements();

    /// <summary>
    /// Safe to repeat after each read: known ids are skipped, so progress is kept and only new rows
    /// add entries.
    /// </summary>
    private void InitAchievements()
    {
        var ids = Tables.TbAchievement.DataList.Select(row => row.Id);
        AddMissing(Achievements, ids, achievement => achievement.Id, id => new AchievementData(id));
    }

    private static void Claim(List<AchievementData> achievements)
    {
        // Marked before the event and the payout, so listeners that ask what is claimable no
        // longer see these.
        foreach (var achievement in achievements)
            achievement.IsRewardClaimed = true;
        GameEvent.Get<ITaskLogicEvent>().OnAchievementStatusChanged();

        List<ItemData> rewards = [.. achievements.SelectMany(achievement => achievement.GetRewardItems())];
        // The list is empty when a collective claim finds nothing claimable; the event has been
        // raised by then all the same.
        if (rewards.Count > 0)
            Game.Inventory.AddItemsAndDisplayRewards(rewards);
        else
            Toast("没有可领取的奖励");
    }

    /// <summary>An achievement whose row has left the table keeps its progress but is neither shown nor claimed.</summary>
    private static bool HasRow(AchievementData achievement) => Tables.TbAchievement.DataMap.ContainsKey(achievement.Id);

    private static bool IsClaimable(AchievementData achievement) =>
        achievement.IsCompleted() && !achievement.IsRewardClaimed && HasRow(achievement);
}
