namespace GameLogic;

/// <summary>A daily battle with a difficulty that rises with every victory and pays more chests as it does.</summary>
public abstract class DailyDungeonRep : DailyBattleRep
{
    private const int FirstRewardCount = 1;
    private const int MaxRewardCount = 50;
    private const double RewardGrowth = 0.002;

    /// <summary>The difficulty to be fought next; the ones below it can be swept.</summary>
    public int Level;

    public string Title => $"{GameplayName} 难度{Level}";

    public int MonsterLevel => CalculateMonsterLevel();

    public abstract int CalculateMonsterLevel();

    /// <summary>What the quests and the achievements count of each level won or swept.</summary>
    protected abstract QuestConditionType ClearQuest { get; }

    protected abstract AchievementConditionType ClearAchievement { get; }

    /// <summary>What the quests count of the difficulty reached.</summary>
    protected abstract QuestConditionType LevelQuest { get; }

    public void CountSweep() => Game.ReportDeed(ClearQuest, ClearAchievement);

    public void CountWin()
    {
        CountSweep();
        Game.Quest.UpdateQuestProgress(LevelQuest, 1);
    }

    public List<ItemData> GetRewardItemDatas(int level)
    {
        var count = ExpUtility.CalculateDailyDungeonReward(FirstRewardCount, MaxRewardCount, level, RewardGrowth);
        return ItemAmount.CreateAll(RewardItemIds.Select(id => new ItemAmount((ItemID)id, count)));
    }

    protected override void Initialize() => Level = 1;
}
