namespace GameLogic;

/// <summary>So many of one item: a line of a fixed reward table, from which each grant makes its own item.</summary>
public readonly record struct ItemAmount(ItemID Id, long Count = 1)
{
    /// <summary>A new item. Every well-known id has a row, which the content check makes sure of.</summary>
    public ItemData Create() => ItemUtility.CreateItem<ItemData>((int)Id, Count);

    public static List<ItemData> CreateAll(params IEnumerable<ItemAmount> amounts) =>
        [.. amounts.Select(amount => amount.Create())];
}
