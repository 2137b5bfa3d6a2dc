namespace GameLogic;

/// <summary>Where an item is shown, which decides what its info window offers.</summary>
public enum ItemInfoSourceType
{
    None = 0,
    Bag = 1,
    HeroHall = 2,
    Rewards = 3,
    Others = 99,
}

/// <summary>What an item slot shows and what tapping it does.</summary>
public sealed class ItemSlotData
{
    /// <summary>Null for an empty slot.</summary>
    public ItemData? ItemData { get; set; }

    /// <summary>How many the player has chosen; above 0 the slot shows it, with a minus button.</summary>
    public long TempItemCount { get; set; }

    public ItemInfoSourceType SourceType { get; set; }
    public bool IsShowUpArrow { get; set; }

    /// <summary>Heroes and equipment have margins of their own.</summary>
    public float IconMargin { get; set; } = 25;

    public bool CanOpenItemInfo { get; set; }
    public Action<ItemData>? OnClickContent { get; set; }
    public Action<ItemData>? OnClickSub { get; set; }

    /// <summary>A reward on display, which opens its info window.</summary>
    public static ItemSlotData Reward(ItemData? item) =>
        new() { ItemData = item, SourceType = ItemInfoSourceType.Rewards, CanOpenItemInfo = true };
}
