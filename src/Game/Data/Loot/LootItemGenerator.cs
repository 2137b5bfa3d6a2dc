namespace GameLogic;

/// <summary>Builds a list of drops from groups that share their weight evenly; a group without weight is left out.</summary>
public sealed class LootItemGenerator
{
    private const int LargestAmount = 3;

    private readonly List<LootItem> _items = [];

    /// <summary>One of each item.</summary>
    public LootItemGenerator AddGroup(float totalWeight, IReadOnlyList<ItemID> itemIds) =>
        Add(totalWeight, itemIds, largestAmount: 1, entryCount: itemIds.Count);

    /// <summary>Each shard in every amount from 1 to <paramref name="amountOptions"/>.</summary>
    public LootItemGenerator AddShardGroup(float totalWeight, int amountOptions, IReadOnlyList<ItemID> shardIds) =>
        Add(totalWeight, shardIds, amountOptions, shardIds.Count * amountOptions);

    /// <summary>One item in the amounts 1, 2 and 3, or in the first <paramref name="amountOptions"/> of them.</summary>
    public LootItemGenerator AddAmountGroup(float totalWeight, int amountOptions, ItemID itemId) =>
        Add(totalWeight, [itemId], Math.Min(amountOptions, LargestAmount), amountOptions);

    public List<LootItem> Generate() => _items;

    private LootItemGenerator Add(float totalWeight, IReadOnlyList<ItemID> itemIds, int largestAmount, int entryCount)
    {
        if (totalWeight <= 0)
        {
            return this;
        }

        foreach (var id in itemIds)
        {
            for (int amount = 1; amount <= largestAmount; amount++)
            {
                _items.Add(new LootItem(id, amount, totalWeight / entryCount));
            }
        }

        return this;
    }
}
