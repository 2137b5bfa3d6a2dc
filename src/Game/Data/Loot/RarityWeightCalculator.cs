namespace GameLogic;

/// <summary>The three qualities that heroes come in.</summary>
public enum Rarity
{
    Epic = 0,
    Legendary = 1,
    Mythic = 2,
}

/// <summary>Shifts the chances of a recruit from epic toward mythic as the recruit level rises.</summary>
public sealed class RarityWeightCalculator(params (Rarity Rarity, float BaseWeight)[] config)
{
    public const float TotalWeight = 100f;

    private const int FirstLegendaryLevel = 5;
    private const int FirstMythicLevel = 10;

    private readonly (Rarity Rarity, float BaseWeight)[] _config = config;

    /// <summary>Takes as much of <paramref name="remaining"/> out of <paramref name="value"/> as it holds.</summary>
    public static void AdjustWeights(ref float value, ref float remaining)
    {
        float taken = Math.Min(value, remaining);
        value -= taken;
        remaining -= taken;
    }

    public (float Epic, float Legendary, float Mythic) GetAdjustedWeights(int level)
    {
        float epic = Math.Max(0, BaseWeight(Rarity.Epic));
        float legendary = Math.Max(0, (level - FirstLegendaryLevel + 1) * BaseWeight(Rarity.Legendary));
        float mythic = Math.Max(0, ((level - FirstMythicLevel) * 2 + 1) * BaseWeight(Rarity.Mythic));

        float excess = epic + legendary + mythic - TotalWeight;
        if (excess > 0)
        {
            AdjustWeights(ref epic, ref excess);
            AdjustWeights(ref legendary, ref excess);
            AdjustWeights(ref mythic, ref excess);
        }

        return (epic, legendary, mythic);
    }

    private float BaseWeight(Rarity rarity) => Array.Find(_config, entry => entry.Rarity == rarity).BaseWeight;
}
