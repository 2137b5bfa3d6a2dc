/*
 * Holds a shop offer as plain fields and builds the displayable item from its id and count, on
 * construction and again once deserialization has filled those fields.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>What an offer of the random shop is paid with.</summary>
public enum CurrencyType
{
    Gold = 1,
    Diamond = 2,
    WatchAd = 3,
}

/// <summary>One offer of the random shop.</summary>
public sealed class GoodsData
{
    public bool IsSold;
    public CurrencyType CurrencyType;
    public long Price;
    public ItemID ItemId;
    public long ItemCount;

    public GoodsData()
    {
    }

    public GoodsData(ItemID itemId, long itemCount, CurrencyType currencyType, long price)
    {
        ItemId = itemId;
        ItemCount = itemCount;
        CurrencyType = currencyType;
        Price = price;
        CreateItemData();
    }

    public ItemData? ItemData { get; private set; }

    public void CreateItemData()
    {
        // An offer without an item or with a count of 0 creates nothing, so readers of ItemData
        // must allow for null.
        if (ItemId != ItemID.None && ItemCount != 0)
        {
            ItemData = ItemUtility.CreateItem(ItemId, ItemCount);
        }
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => CreateItemData();
}
