/*
 * Supplies the texts, item ids and quest counters that the daily dungeon base works with when it
 * resets attempts, pays rewards and reports wins. The monster level is the one value computed
 * here, straight from Level.
 */
namespace GameLogic;

/// <summary>The dark portal: a stream of monsters to hold off for bottles, herbs and recipes.</summary>
public sealed class DarkPortalRep : DailyDungeonRep
{
    public const int HostileCountPerLevel = 200;

    /// <summary>Seconds between two spawns.</summary>
    public const float CreateHostileInterval = 2.5f;

    private const int BaseMonsterLevel = 90;
    private const int MonsterLevelsPerDifficulty = 10;

    public override string GameplayName => "魔物入侵";

    public override string MapSprite => "battle_bg_DarkPortal";

    public override ItemID KeyItemId => ItemID.DarkPortalKey;

    public override int[] RewardItemIds =>
        [(int)ItemID.EmptyBottle, (int)ItemID.HerbTreasureChest, (int)ItemID.AlchemyTreasureChest];

    public override string LastResetDailyAttemptsTimeKey => "LastResetDailyAttemptsTime_DarkPortal";

    protected override QuestConditionType ClearQuest => QuestConditionType.DarkPortalCount;

    protected override AchievementConditionType ClearAchievement => AchievementConditionType.DarkPortalCount;

    protected override QuestConditionType LevelQuest => QuestConditionType.DarkPortalLevel;

    /// <summary>
    /// Difficulty 1, where Level starts, gives 1 * 10 + 90 = 100; difficulty 2 gives 110.
    /// </summary>
    public override int CalculateMonsterLevel() => Level * MonsterLevelsPerDifficulty + BaseMonsterLevel;
}
