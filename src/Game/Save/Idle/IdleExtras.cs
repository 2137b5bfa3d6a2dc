/*
 * Picks one random item for each extra that idle income has earned. Draw walks a weighted table
 * and runs the maker of the entry it lands on, so an item is built only once it is chosen.
 */
namespace GameLogic;

/// <summary>The random finds that come with idle income.</summary>
internal static class IdleExtras
{
    private const int MinLimitBreak = 25;
    private const int MaxLimitBreak = 124;
    private const float LevelsPerLimitBreakStep = 1000;
    private const int MaxGlyphDraws = 4;

    private static readonly RandomItemConfig[] RandomItemConfigs =
    [
        new(87, () => EquipmentUtility.CreateRandomEquipmentDatas(1)?.FirstOrDefault()),
        new(0.1f, () => ItemUtility.CreateItem(ItemID.LuckyClover, 1)),
        new(5.9f, CreateLimitBreak),
        new(3, () => GlyphUtility.CreateRandomGlyphDatas(Quality.Common, Dice.Next(1, MaxGlyphDraws + 1)).FirstOrDefault()),
        new(4, () => ItemUtility.CreateItem(ItemID.EquipmentForgeMat, 1)),
    ];

    /// <summary>
    /// Must stay below the table, because static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly float TotalWeight = RandomItemConfigs.Aggregate(0f, (sum, config) => sum + config.Weight);

    private static MersenneTwister Dice => MersenneTwister.Instance;

    /// <summary>Null when the tables have nothing of the kind that was drawn.</summary>
    public static ItemData? Draw()
    {
        var roll = (float)(TotalWeight * Dice.NextDouble());
        var sum = 0f;
        foreach (var config in RandomItemConfigs)
        {
            // With a roll of 90 the sums run 87, 87.1 and 93, so the limit break entry is taken.
            sum += config.Weight;
            if (sum >= roll)
                return config.GenerateItem();
        }

        return null;
    }

    private static ItemData? CreateLimitBreak()
    {
        // Level 2500 gives 3 steps, so 75 to 372 items; level 0 still counts as one step.
        var steps = Math.Max(1, (long)MathF.Ceiling(GameSaveMgr.Instance.Data.MainLine.Level / LevelsPerLimitBreakStep));
        return ItemUtility.CreateItem(ItemID.HeroLimitBreak, Dice.Next(MinLimitBreak, MaxLimitBreak + 1) * steps);
    }

    /// <summary>One kind of find and how often it comes.</summary>
    private readonly record struct RandomItemConfig(float Weight, Func<ItemData?> GenerateItem);
}
