/*
 * Checks static formulas for costs, rewards, loot weights, level ranges and quality rolls. Each
 * test passes plain numbers to one helper, mostly on both sides of a threshold, so a shifted bound
 * or a different rounding shows up.
 */
namespace Quorvane.Tests;

/// <summary>The rules that need neither tables nor an archive.</summary>
public sealed class FormulaTests
{
    /// <summary>
    /// 0.0000025 and 0.0000035 are ties and go to the even digit, giving 2 and 4 millionths.
    /// 0.0000009 would round up to one millionth but gives 0, so amounts smaller than a millionth
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.2, 0.3)]
    [InlineData(0.0000009, 0, 0)]
    [InlineData(-0.0000009, 0, 0)]
    [InlineData(0.000001, 0, 0.000001)]
    [InlineData(0.0000025, 0, 0.000002)]
    [InlineData(0.0000035, 0, 0.000004)]
    [InlineData(12.3456785, 0, 12.345678)]
    public void SumsOfAttributesAreRoundedToSixDecimalsTiesToEven(double first, double second, double sum)
    {
        var stats = new AttrStats { MoveSpeedBonus = first };
        stats.Add(new AttrStats { MoveSpeedBonus = second });
        Assert.Equal(sum, stats.MoveSpeedBonus);
    }

    [Fact]
    public void CostsAndRewardsFollowTheirCurves()
    {
        Assert.Equal([1250, 871_250, 2_042_139], new[] { 1, 59, 60 }.Select(ExpUtility.CalculateCampLevelUpExp));
        Assert.Equal([0, 10, 0, 28], new[] { 0, 10, 15, 20 }.Select(ExpUtility.CalculateHeroLevelUpLimitBreak));
        Assert.Equal((1, 9999, 10000), ExpUtility.CalculateRecruitLevel(9999, 10000, 1.2f));
        Assert.Equal((2, 0, 12000), ExpUtility.CalculateRecruitLevel(10000, 10000, 1.2f));
        // Each level costs 1.2 times the one before: 10000 + 12000 + 14400 + 17280 = 53680, which
        // reaches level 5 exactly, with nothing left over and 20736 to go.
        Assert.Equal((5, 0, 20736), ExpUtility.CalculateRecruitLevel(53680, 10000, 1.2f));
        Assert.Equal(
            [1, 31, 49], new[] { 1, 501, 5000 }.Select(level => ExpUtility.CalculateDailyDungeonReward(1, 50, level, 0.002)));
        Assert.Equal([5f, 18240f / 3600], new[] { 10, 11 }.Select(level => ExpUtility.GetIdleRewardCountPerSeconds(level).Gold));
        Assert.Equal(1728, ExpUtility.GetMainLineRewardCountPerLevel(1).Gold);

        // 10000 * 2^1.5 is about 28,284.27, the first damage here that pays 2, so 28,284 still
        // pays 1. NaN, negative and zero damage also pay 1.
        double[] damages = [double.NaN, -1, 0, 28_284, 10000 * Math.Pow(2, 1.5), 81_000];
        Assert.Equal([1, 1, 1, 1, 2, 3], damages.Select(damage => ExpUtility.CalculateBossChallengeReward(damage, 10000, 1.5)));
    }

    /// <summary>
    /// The three weights add up to 100 in each row, and heroes and their shards share the same
    /// split.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0)]
    [InlineData(5, 95, 5, 0)]
    [InlineData(10, 69, 30, 1)]
    [InlineData(19, 6, 75, 19)]
    [InlineData(30, 0, 59, 41)]
    [InlineData(60, 0, 0, 100)]
    public void RecruitsShiftFromEpicToMythic(int level, float epic, float legendary, float mythic)
    {
        var table = RecruitLootUtility.CreateRecruitLootTable(level);
        foreach (var type in new[] { ItemType.Hero, ItemType.HeroShard })
        {
            var drops = table.ItemsByType[type];
            Assert.Equal((epic, legendary, mythic), (WeightOf(drops, 0..5), WeightOf(drops, 5..10), WeightOf(drops, 10..20)));
            // A rarity with no chance has to be left out of the table, not listed with weight 0.
            Assert.All(drops, drop => Assert.True(drop.Weight > 0));
        }

        // The last three digits of an id give the hero's place within its kind; the end of the
        // range is excluded.
        static float WeightOf(List<LootItem> drops, Range heroes) => MathF.Round(
            drops.Where(drop => drop.ItemID % 1000 >= heroes.Start.Value && drop.ItemID % 1000 < heroes.End.Value)
                .Sum(drop => drop.Weight), 2);
    }

    /// <summary>
    /// In these rows the pay steps up just after 100, 400 and 900, which are 100 times 1, 4 and 9.
    /// Layer 0 still pays the first step.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(100, 100)]
    [InlineData(101, 200)]
    [InlineData(400, 200)]
    [InlineData(900, 300)]
    [InlineData(901, 400)]
    public void TheTreasureHuntPaysMoreWithDepthAndNeverNothing(int layer, long gold) =>
        Assert.Equal(gold, TreasureHuntLootUtility.CreateLootTable(layer).ItemsByType[ItemType.Resource][0].ItemCount);

    /// <summary>
    /// A single bound has no upper limit, two bounds are both included, and an empty range fits no
    /// level.
    /// </summary>
    [Theory]
    [InlineData(49, new[] { 50 }, false)]
    [InlineData(100_000, new[] { 50 }, true)]
    [InlineData(1, new[] { 1, 20 }, true)]
    [InlineData(20, new[] { 1, 20 }, true)]
    [InlineData(21, new[] { 1, 20 }, false)]
    [InlineData(1, new int[0], false)]
    public void EquipmentFitsLevelsFromTheFirstBoundToTheLastIncluded(int level, int[] range, bool fits) =>
        Assert.Equal(fits, EquipmentUtility.IsLevelInRange(level, range));

    /// <summary>
    /// Slot 2 opens at exactly 250. Slot 6 does not exist: its unlock level is -1, and it stays
    /// locked even at level 1000.
    /// </summary>
    [Fact]
    public void GlyphSocketsOpenWithTheHerosLevel()
    {
        Assert.Equal([false, true, false], new[] { (2, 249), (2, 250), (6, 1000) }.Select(
            slot => GlyphUtility.IsSlotUnlocked(slot.Item1, slot.Item2)));
        Assert.Equal([100, 500, -1], new[] { 0, 5, 6 }.Select(GlyphUtility.GetSlotUnlockLevel));
    }

    /// <summary>
    /// Lower rolls are better. At 0.99, close to the worst roll, the result still climbs from
    /// Uncommon in chapter 4 to Mythic in chapter 5000.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3, Quality.Common)]
    [InlineData(1, 0.2, Quality.Uncommon)]
    [InlineData(1, 0.0009, Quality.Mythic)]
    [InlineData(4, 0.99, Quality.Uncommon)]
    [InlineData(100, 0.99, Quality.Epic)]
    [InlineData(5000, 0.99, Quality.Mythic)]
    public void EquipmentQualityRisesWithTheChapter(int chapter, double roll, Quality quality) =>
        Assert.Equal(quality, EquipmentUtility.GetQualityOfRoll(roll, chapter));
}
