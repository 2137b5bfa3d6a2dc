namespace GameLogic;

/// <summary>Pays an amount out in voucher items.</summary>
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
