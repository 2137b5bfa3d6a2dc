/*
 * Picks the usable items first, and opens the bag only if there are any, then uses them in order
 * of id.
 */
namespace Quorvane.Dev;

/// <summary>Opens every pack, chest and voucher in the bag.</summary>
public sealed class UseItems : IActivity
{
    private const string Bag = nameof(BagWindow);

    public void Do(Player player)
    {
        // This list is fixed before the first tap, so usable items that come out of a chest wait
        // for the next visit.
        var usable = player.Data.Inventory.Items.FindAll(item => IsWorthUsing(player, item));
        if (usable.Count == 0)
            return;

        player.TryEnter(BuildingID.CampInventory);
        foreach (var item in usable.OrderBy(item => item.Id))
        {
            player.TapIcon(Bag, item);
            player.Tap(nameof(ItemInfoWindow), "_btnAction1");
        }

        player.Tap(Bag, "_btnClose");
    }

    private static bool IsWorthUsing(Player player, ItemData item) =>
        item.ItemActionType.HasFlag(ItemActionType.Use) &&
        (item.Id != (int)ItemID.RandomTreasure || player.Data.TreasurePavilion.HasNotAcquiredTreasures());
}
