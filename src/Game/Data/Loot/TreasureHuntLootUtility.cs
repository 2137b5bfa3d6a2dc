namespace GameLogic;

/// <summary>Builds the loot table of the treasure hunt, whose amounts grow with the depth.</summary>
public static class TreasureHuntLootUtility
{
    public static IReadOnlyList<TypeWeight> TypeWeights { get; } = [new(ItemType.Resource, 70), new(ItemType.Misc, 30)];

    public static LootTable CreateLootTable(int layer)
    {
        // A new game's first cells lie at layer 0, and must hold something too.
        long amount = Math.Max(1, (long)MathF.Ceiling(MathF.Sqrt(layer) / 100f * 10f));
        return new LootTable
        {
            TypeWeights = TypeWeights,
            ItemsByType =
            {
                [ItemType.Resource] =
                [
                    new(ItemID.Gold, amount * 100, weight: 80),
                    new(ItemID.Diamond, amount * 50, weight: 20),
                ],
                [ItemType.Misc] =
                [
                    new(ItemID.AttackGem, amount, weight: 25),
                    new(ItemID.DefenseGem, amount, weight: 25),
                    new(ItemID.HealthGem, amount, weight: 25),
                    new(ItemID.RandomGlyph, amount, weight: 16),
                    new(ItemID.RandomTreasure, 1, weight: 2.5f),
                    new(ItemID.EquipmentForgeMat, 1, weight: 6),
                    new(ItemID.LuckyClover, 1, weight: 0.5f),
                ],
            },
        };
    }
}
