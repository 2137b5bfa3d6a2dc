/*
 * Supplies the mystic realm's texts, item ids and counters to the daily dungeon base, and draws
 * the team that is fought there. GetHostileUnitIds draws on the first request for a Level and
 * returns the stored team afterwards, until Level changes.
 */
namespace GameLogic;

/// <summary>The mystic realm: five minions and an elite that guard equipment, gem and glyph chests.</summary>
public sealed class MysticRealmRep : DailyDungeonRep
{
    private const int BaseMonsterLevel = 80;
    private const int MonsterLevelsPerDifficulty = 20;

    /// <summary>Holds one level: its team stays the same through defeats and restarts.</summary>
    public readonly Dictionary<int, List<int>> HostileUnitIds = [];

    public override string GameplayName => "秘境冒险";

    public override string MapSprite => "battle_bg_MysticRealm";

    public override ItemID KeyItemId => ItemID.MysticRealmKey;

    public override int[] RewardItemIds =>
        [(int)ItemID.EquipmentTreasureChest, (int)ItemID.GemTreasureChest, (int)ItemID.GlyphTreasureChest];

    public override string LastResetDailyAttemptsTimeKey => "LastResetDailyAttemptsTime_MysticRealm";

    protected override QuestConditionType ClearQuest => QuestConditionType.MysticRealmCount;

    protected override AchievementConditionType ClearAchievement => AchievementConditionType.MysticRealmCount;

    protected override QuestConditionType LevelQuest => QuestConditionType.MysticRealmLevel;

    /// <summary>
    /// Difficulty 1 gives 1 * 20 + 80 = 100; difficulty 2 gives 120.
    /// </summary>
    public override int CalculateMonsterLevel() => Level * MonsterLevelsPerDifficulty + BaseMonsterLevel;

    public List<int> GetHostileUnitIds()
    {
        if (HostileUnitIds.TryGetValue(Level, out var team))
            return team;

        // Spread into a new list, so that adding the elite leaves the generator's result alone.
        team = [.. BattleUnitGenerator.GenerateMinionIds(HostileWaves.MinionsPerWave)];
        // The elite goes last; with no elite in the monster table the team is minions only.
        if (HostileWaves.DrawAnyElite() is { } eliteId)
            team.Add(eliteId);
        // Clearing before storing drops the team of the level left behind, so the dictionary does
        // not grow with Level.
        HostileUnitIds.Clear();
        HostileUnitIds[Level] = team;
        return team;
    }
}
