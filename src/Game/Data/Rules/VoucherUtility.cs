namespace GameLogic;

/// <summary>What voucher items are worth, and how an amount is paid out in them.</summary>
public static class VoucherUtility
{
    private static readonly (int Value, ItemID Item)[] Denominations =
    [
        (648, ItemID.Voucher648),
        (328, ItemID.Voucher328),
        (128, ItemID.Voucher128),
        (68, ItemID.Voucher68),
        (30, ItemID.Voucher30),
        (6, ItemID.Voucher6),
    ];

    /// <summary>0 for an item that is no voucher.</summary>
    public static int GetValue(ItemID voucher) => Array.Find(Denominations, entry => entry.Item == voucher).Value;

    /// <summary>Largest vouchers first; what is left below the smallest is dropped.</summary>
    public static List<ItemData> ConvertVoucherToItemDataList(long totalValue)
    {
        var vouchers = new List<ItemData>();
        foreach (var (value, item) in Denominations)
        {
            if (totalValue >= value)
            {
                vouchers.AddItem(item, totalValue / value);
                totalValue %= value;
            }
        }

        return vouchers;
    }
}
