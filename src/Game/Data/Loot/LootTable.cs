namespace GameLogic;

/// <summary>How likely a loot table is to drop an item of one type.</summary>
public sealed record TypeWeight(ItemType Type, float Weight);

/// <summary>One possible drop and its weight among the drops of its type.</summary>
public sealed record LootItem(int ItemID, long ItemCount, float Weight)
{
    public LootItem(ItemID itemId, long itemCount, float weight)
        : this((int)itemId, itemCount, weight)
    {
    }
}

/// <summary>What a draw gave; all zero when it gave nothing.</summary>
public readonly record struct LootResult(ItemType Type, int ItemID, long ItemCount);

/// <summary>Draws a reward in two stages: first a type of item, then one entry of that type.</summary>
public sealed class LootTable
{
    public IReadOnlyList<TypeWeight> TypeWeights { get; init; } = [];
    public Dictionary<ItemType, List<LootItem>> ItemsByType { get; } = [];

    public ItemType GetRandomDropType() =>
        TypeWeights.Count == 0 ? ItemType.None : WeightedRandom.GetRandomItem(TypeWeights, type => type.Weight).Type;

    public LootResult GetRandomDropItem()
    {
        var type = GetRandomDropType();
        if (type == ItemType.None || !ItemsByType.TryGetValue(type, out var items) || items.Count == 0)
        {
            return default;
        }

        var drop = WeightedRandom.GetRandomItem(items, item => item.Weight);
        return new LootResult(type, drop.ItemID, drop.ItemCount);
    }
}
