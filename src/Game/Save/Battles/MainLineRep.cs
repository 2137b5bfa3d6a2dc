/*
 * Turns the running level number into chapter, stage and step, and from these derives the title,
 * the map, the monster level and the waves. Places repeat after ten chapters. Waves are drawn on
 * first request and then read back from HostileWavesByLevel until Level changes.
 */
namespace GameLogic;

/// <summary>The main line: chapters of a hundred levels, each three waves of minions and an elite.</summary>
public sealed class MainLineRep : CampaignRep
{
    private const int LevelsPerChapter = 100;
    private const int LevelsPerStage = 10;
    private const int MonsterLevelsPerChapter = 5;
    private const int FirstPlaceId = 10000;
    private const int PlaceCount = 10;

    /// <summary>Holds one level. It is stored so that restarting the game does not draw easier waves.</summary>
    public readonly Dictionary<int, List<MainLineWaveData>> HostileWavesByLevel = [];

    public override string GameplayName => "主线战斗";

    public override string Title => $"{GameplayName} {FormatLevelDesc(Level)}";

    public override string MapSprite => Place?.AssetLocation ?? $"battle_bg_MainLine_{PlaceIndex + 1}";

    public int CurrentChapter => ChapterOf(Level);

    public int MonsterLevel => CalculateMonsterLevel();

    /// <summary>
    /// Chapter 11 gives 10 % 10 = 0, the place of chapter 1 again.
    /// </summary>
    private int PlaceIndex => (CurrentChapter - 1) % PlaceCount;

    private DrMainLineBattle? Place => Tables.TbMainLineBattle.GetOrDefault(FirstPlaceId + PlaceIndex);

    public static string FormatLevelDesc(int level)
    {
        // Levels count from 1, hence the shift before dividing: level 237 is chapter 3, stage 36 /
        // 10 + 1 = 4, step 6 + 1 = 7, shown as 4-7.
        var stage = (level - 1) % LevelsPerChapter / LevelsPerStage + 1;
        var step = (level - 1) % LevelsPerStage + 1;
        return $"第{ChapterOf(level)}章{stage}-{step}";
    }

    /// <summary>
    /// The chapter adds a jump on top of the level: level 100 gives 100, level 101 gives 101 + 5 =
    /// 106.
    /// </summary>
    public int CalculateMonsterLevel() => Level + (CurrentChapter - 1) * MonsterLevelsPerChapter;

    public List<MainLineWaveData> GetHostileWavesForCurrentLevel()
    {
        // The caller gets the stored list itself, so changing it changes what is kept for the
        // level.
        if (HostileWavesByLevel.TryGetValue(Level, out var waves))
            return waves;

        waves = Place is { } place ? HostileWaves.GenerateHostileWaves(place) : HostileWaves.GenerateDefaultWaves();
        HostileWavesByLevel.Clear();
        HostileWavesByLevel[Level] = waves;
        return waves;
    }

    public override List<ItemData> GetPerLevelRewardItemDatas()
    {
        var (gold, campExp, heroExp) = ExpUtility.GetMainLineRewardCountPerLevel(Level);
        return ItemAmount.CreateAll(
            new(ItemID.Gold, (long)gold), new(ItemID.CampExp, (long)campExp), new(ItemID.HeroExp, (long)heroExp));
    }

    private static int ChapterOf(int level) => (level - 1) / LevelsPerChapter + 1;
}
