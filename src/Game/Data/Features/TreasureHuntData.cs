using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>What a cell of the treasure hunt is made of; a dug cell is of none.</summary>
public enum TreasureHuntBlockType
{
    None = 0,
    Soil = 1,
    Stone = 2,
}

/// <summary>One cell of the treasure hunt and what is buried in it.</summary>
public sealed class TreasureHuntData
{
    public TreasureHuntBlockType BlockType;
    public bool IsClickable;
    public bool HasBomb;

    /// <summary>The hits it still takes.</summary>
    public int Health;

    public int ItemId;
    public long ItemCount;

    public TreasureHuntData()
    {
    }

    public TreasureHuntData(TreasureHuntBlockType blockType, int itemId, long itemCount)
    {
        BlockType = blockType;
        Health = blockType switch
        {
            TreasureHuntBlockType.Soil => 1,
            TreasureHuntBlockType.Stone => 2,
            _ => 0,
        };
        ItemId = itemId;
        ItemCount = itemCount;
        CreateItem();
    }

    public ItemData? ItemData { get; set; }

    [MemberNotNullWhen(true, nameof(ItemData))]
    public bool HasItem => ItemId > 0 && ItemCount > 0 && ItemData != null;

    public void CreateItem() => ItemData = ItemId != 0 && ItemCount != 0 ? ItemUtility.CreateItem(ItemId, ItemCount) : null;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => CreateItem();
}
