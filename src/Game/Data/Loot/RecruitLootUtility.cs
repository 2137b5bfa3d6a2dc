/*
 * Turns a recruit level into the tavern's loot table and into figures for checking its balance.
 * RarityWeightCalculator splits 100 points among the rarities, and the generators for heroes,
 * shards and skill books spread each share evenly over that rarity's entries. The weights of the
 * item types, misc items and resources are fixed, so the level changes only the rarity mix within
 * a type. AnalyzeDropRates multiplies the two stages of a draw instead of drawing.
 */
namespace GameLogic;

/// <summary>The chance of one recruit to give a hero, or a hero's shards, of each rarity.</summary>
public sealed record DropRateAnalysis(
    float EpicHero, float LegendaryHero, float MythicHero, float EpicShard, float LegendaryShard, float MythicShard)
{
    public override string ToString() =>
        SmartFormatter.Format("Hero: {0:P2} Epic, {1:P2} Legendary, {2:P2} Mythic\n", EpicHero, LegendaryHero, MythicHero)
        + SmartFormatter.Format(
            "Hero Shard: {0:P2} Epic, {1:P2} Legendary, {2:P2} Mythic", EpicShard, LegendaryShard, MythicShard);
}

/// <summary>Builds the tavern's loot table for a recruit level.</summary>
public static class RecruitLootUtility
{
    /// <summary>
    /// Fills the 100 points alone, so level 1 gives only epic; once the other rarities push the sum
    /// over 100, epic is cut first.
    /// </summary>
    public const float BaseEpic = 100;
    /// <summary>
    /// Counts from level 5 and grows by this much per level, so it is 30 at level 10 before any
    /// cut.
    /// </summary>
    public const float BaseLegend = 5;
    /// <summary>
    /// Counts from level 10 as 1, 3, 5 and so on, which makes 21 at level 20.
    /// </summary>
    public const float BaseMythic = 1;

    private const int AmountOptions = 3;
    /// <summary>
    /// Turns a hero's id into its shard's id, which holds only while both id ranges keep the same
    /// order and gaps.
    /// </summary>
    private const int ShardIdOffset = ItemID.HeroShardSpartan - ItemID.HeroSpartan;

    private static readonly ItemID[] EpicHeroes =
        [ItemID.HeroSpartan, ItemID.HeroSting, ItemID.HeroGily, ItemID.HeroBasil, ItemID.HeroFloria];

    private static readonly ItemID[] LegendaryHeroes =
        [ItemID.HeroIrin, ItemID.HeroEloon, ItemID.HeroElsha, ItemID.HeroVine, ItemID.HeroAdel];

    private static readonly ItemID[] MythicHeroes =
    [
        ItemID.HeroTurner, ItemID.HeroDalph, ItemID.HeroDino, ItemID.HeroSharon, ItemID.HeroMuel,
        ItemID.HeroRakstar, ItemID.HeroShyper, ItemID.HeroAurora, ItemID.HeroAdolph, ItemID.HeroElle,
    ];

    /// <summary>
    /// The weights sum to 100, which AnalyzeDropRates relies on when it divides by 100. Each type
    /// also needs a list in CreateRecruitLootTable, or drawing it gives an empty result.
    /// </summary>
    public static IReadOnlyList<TypeWeight> TypeWeights { get; } =
    [
        new(ItemType.Hero, 6),
        new(ItemType.HeroShard, 80),
        new(ItemType.SkillBook, 4),
        new(ItemType.Misc, 5),
        new(ItemType.Resource, 5),
    ];

    public static RarityWeightCalculator RarityWeightCalculator { get; } =
        new((Rarity.Epic, BaseEpic), (Rarity.Legendary, BaseLegend), (Rarity.Mythic, BaseMythic));

    public static LootTable CreateRecruitLootTable(int level) => new()
    {
        TypeWeights = TypeWeights,
        ItemsByType =
        {
            [ItemType.Hero] = GenerateHeroLootItems(level),
            [ItemType.HeroShard] = GenerateHeroShardLootItems(level),
            [ItemType.SkillBook] = GenerateSkillBookLootItems(level),
            [ItemType.Misc] = CreateMiscItems(),
            [ItemType.Resource] = CreateResourceItems(),
        },
    };

    /// <summary>For balancing: the chances at one recruit level.</summary>
    public static DropRateAnalysis AnalyzeDropRates(int level)
    {
        var (epic, legendary, mythic) = RarityWeightCalculator.GetAdjustedWeights(level);
        return new DropRateAnalysis(
            Chance(ItemType.Hero, epic), Chance(ItemType.Hero, legendary), Chance(ItemType.Hero, mythic),
            Chance(ItemType.HeroShard, epic), Chance(ItemType.HeroShard, legendary), Chance(ItemType.HeroShard, mythic));

        // At level 10 the epic weight is 69, so an epic hero has a chance of 69 / 100 * 6 / 100 =
        // 0.0414.
        static float Chance(ItemType type, float rarityWeight) =>
            rarityWeight / 100f * TypeWeights.First(entry => entry.Type == type).Weight / 100f;
    }

    /// <summary>For balancing: logs the rarity weights of the first fifty levels.</summary>
    public static void TestWeights()
    {
        Log.Info("等级 | 调整后史诗 | 调整后传说 | 调整后神话 | 总和");
        for (int level = 1; level <= 50; level++)
        {
            var (epic, legendary, mythic) = RarityWeightCalculator.GetAdjustedWeights(level);
            Log.Info($"{level} | {epic} | {legendary} | {mythic} | {epic + legendary + mythic}");
        }
    }

    private static List<LootItem> GenerateHeroLootItems(int level)
    {
        var (epic, legendary, mythic) = RarityWeightCalculator.GetAdjustedWeights(level);
        // At level 20 the weights are 0, 79 and 21: epic is left out, each of five legendary
        // heroes weighs 15.8 and each of ten mythic heroes 2.1.
        return new LootItemGenerator()
            .AddGroup(epic, EpicHeroes)
            .AddGroup(legendary, LegendaryHeroes)
            .AddGroup(mythic, MythicHeroes)
            .Generate();
    }

    private static List<LootItem> GenerateHeroShardLootItems(int level)
    {
        var (epic, legendary, mythic) = RarityWeightCalculator.GetAdjustedWeights(level);
        // Each amount of a shard is its own entry, so at level 1 the 100 points of epic split over
        // 5 * 3 entries, about 6.67 each.
        return new LootItemGenerator()
            .AddShardGroup(epic, AmountOptions, ShardsOf(EpicHeroes))
            .AddShardGroup(legendary, AmountOptions, ShardsOf(LegendaryHeroes))
            .AddShardGroup(mythic, AmountOptions, ShardsOf(MythicHeroes))
            .Generate();

        static ItemID[] ShardsOf(ItemID[] heroes) => Array.ConvertAll(heroes, hero => hero + ShardIdOffset);
    }

    private static List<LootItem> GenerateSkillBookLootItems(int level)
    {
        var (epic, legendary, mythic) = RarityWeightCalculator.GetAdjustedWeights(level);
        return new LootItemGenerator()
            .AddAmountGroup(epic, AmountOptions, ItemID.EpicSkillBook)
            .AddAmountGroup(legendary, AmountOptions, ItemID.LegendarySkillBook)
            .AddAmountGroup(mythic, AmountOptions, ItemID.MythicSkillBook)
            .Generate();
    }

    /// <summary>
    /// The weights sum to 100, so each is a percentage within the type: five limit breaks come in
    /// 30% of misc draws, or 1.5% of recruits.
    /// </summary>
    private static List<LootItem> CreateMiscItems() =>
    [
        new(ItemID.HeroLimitBreak, 1, weight: 55),
        new(ItemID.HeroLimitBreak, 5, weight: 30),
        new(ItemID.HeroLimitBreak, 10, weight: 10),
        new(ItemID.RandomGlyph, 1, weight: 4),
        new(ItemID.LuckyClover, 1, weight: 1),
    ];

    private static List<LootItem> CreateResourceItems() =>
    [
        new(ItemID.HeroExp, 1000, weight: 50),
        new(ItemID.HeroExp, 5000, weight: 30),
        new(ItemID.HeroExp, 10000, weight: 20),
    ];
}
