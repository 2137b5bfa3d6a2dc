namespace GameLogic;

/// <summary>Makes items of the right class from their ids, and merges reward lists for display.</summary>
public static class ItemUtility
{
    public static ItemType GetItemType(int itemId) =>
        ConfigSystem.Instance.Tables.TbItem.GetOrDefault(itemId)?.ItemType ?? ItemType.None;

    /// <summary>A new item, or null for an id that has no row.</summary>
    public static ItemData? CreateItem(int itemId, long count)
    {
        var item = GetItemType(itemId) switch
        {
            <= ItemType.None or > ItemType.Misc => null,
            ItemType.Equipment => new EquipmentData(itemId),
            ItemType.Gem => new GemData(itemId),
            ItemType.Glyph => new GlyphData(itemId),
            ItemType.HerbSeed => new HerbSeedData(itemId),
            ItemType.AlchemyRecipe => new AlchemyRecipeData(itemId),
            ItemType.Potion => new PotionData(itemId),
            ItemType.Treasure => new TreasureData(itemId),
            _ => new ItemData(itemId),
        };
        item?.Count = count;
        return item;
    }

    /// <inheritdoc cref="CreateItem(int, long)"/>
    public static ItemData? CreateItem(ItemID itemId, long count) => CreateItem((int)itemId, count);

    /// <summary>A new item of an id that the tables promise to be of this class.</summary>
    public static T CreateItem<T>(int itemId, long count = 1)
        where T : ItemData =>
        CreateItem(itemId, count) as T ?? throw new InvalidDataException($"Item {itemId} is not a {typeof(T).Name}.");

    /// <summary>New items for a row's rewards, leaving out ids that have no row.</summary>
    public static List<ItemData> CreateItems(IEnumerable<ItemUsage> usages) =>
        [.. usages.Select(usage => CreateItem(usage.ItemId, usage.Count)).OfType<ItemData>()];

    /// <summary>Appends a new item to a reward list, unless the id has no row.</summary>
    public static void AddItem(this List<ItemData> items, int itemId, long count)
    {
        if (CreateItem(itemId, count) is { } item)
        {
            items.Add(item);
        }
    }

    /// <inheritdoc cref="AddItem(List{ItemData}, int, long)"/>
    public static void AddItem(this List<ItemData> items, ItemID itemId, long count) => items.AddItem((int)itemId, count);

    /// <summary>Draws that many times from the ids and returns a stack for each id drawn, in first-draw order.</summary>
    public static List<ItemData> CreateRandomStacks(IReadOnlyList<int> itemIds, long count)
    {
        var drawn = new OrderedDictionary<int, long>();
        for (long i = 0; i < count && itemIds.Count > 0; i++)
        {
            int id = itemIds[MersenneTwister.Instance.Next(itemIds.Count)];
            drawn[id] = drawn.GetValueOrDefault(id) + 1;
        }

        return [.. drawn.Select(stack => CreateItem(stack.Key, stack.Value)).OfType<ItemData>()];
    }

    /// <summary>One new stack for each stackable id, where it first appears, and every piece of equipment as it is.</summary>
    public static List<ItemData> CombineItems(IEnumerable<ItemData?> items)
    {
        var combined = new List<ItemData>();
        var stacks = new Dictionary<int, ItemData>();
        foreach (var item in items.OfType<ItemData>())
        {
            if (!item.Stackable)
            {
                combined.Add(item);
            }
            else if (stacks.TryGetValue(item.Id, out var stack))
            {
                stack.Count += item.Count;
            }
            else if (CreateItem(item.Id, item.Count) is { } copy)
            {
                stacks[item.Id] = copy;
                combined.Add(copy);
            }
        }

        return combined;
    }
}
