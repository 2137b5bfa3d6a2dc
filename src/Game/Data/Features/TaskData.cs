namespace GameLogic;

/// <summary>Where a quest or an achievement stands.</summary>
public enum TaskStatus
{
    Incomplete = 1,
    CompletedNotClaimed = 2,
    CompletedClaimed = 3,
}

/// <summary>What quests and achievements share: progress toward a target, and a reward that is claimed once.</summary>
public abstract class TaskData
{
    public int Id;
    public int CurrentConditionValue;
    public bool IsRewardClaimed;

    public string Description { get; protected set; } = "";
    public int ConditionValue { get; protected set; }
    public IReadOnlyList<ItemUsage> RewardItemList { get; protected set; } = [];

    /// <summary>From 0 to 1.</summary>
    public float Progress => (float)CurrentConditionValue / ConditionValue;

    public string ProgressText => SmartFormatter.Format("{0}/{1}", CurrentConditionValue, ConditionValue);

    public bool IsCompleted() => CurrentConditionValue >= ConditionValue;

    public TaskStatus GetStatus()
    {
        if (IsRewardClaimed)
        {
            return TaskStatus.CompletedClaimed;
        }

        return IsCompleted() ? TaskStatus.CompletedNotClaimed : TaskStatus.Incomplete;
    }

    public List<ItemData> GetRewardItems() => ItemUtility.CreateItems(RewardItemList);
}
