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

    public List<ItemData> GetRewardItemDatas(int level)
    {
        var count = ExpUtility.CalculateDailyDungeonReward(FirstRewardCount, MaxRewardCount, level, RewardGrowth);
        return ItemAmount.CreateAll(RewardItemIds.Select(id => new ItemAmount((ItemID)id, count)));
    }

    protected override void Initialize() => Level = 1;
}
