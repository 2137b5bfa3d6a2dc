/*
 * Leaves at once when the bag holds no equipment, and otherwise marks every quality found there
 * and dismantles the lot in one batch.
 */
namespace Quorvane.Dev;

/// <summary>Turns the equipment that nobody wears into upgrade material.</summary>
public sealed class DismantleSpares : IActivity
{
    private const string Bag = nameof(BagWindow);
    private const string Batch = nameof(EquipDismantleWindow);

    public void Do(Player player)
    {
        var bag = player.Data.Inventory;
        var qualities = bag.Items.OfType<EquipmentData>().Select(piece => piece.ItemQuality).Distinct().ToList();
        if (qualities.Count == 0)
            return;

        player.TryEnter(BuildingID.CampInventory);
        player.Tap(Bag, "_btnEquipment", "_btnDismantle");
        // Only qualities not yet chosen are tapped: with two in the bag and one already chosen,
        // just the other is. The list is fixed before the first tap.
        foreach (var quality in qualities.Except(bag.EquipDismantleQualities).ToList())
            player.Game.TapCaption(QualityUtility.GetItemQualityName(quality));

        // The control is a toggle, so it is tapped only while the stored setting is off.
        if (!Prefs.GetBool(InventoryRep.ContainSetKey))
            player.Tap(Batch, "_toggleContainSet");

        player.Tap(Batch, "_btnDismantle", "_btnClose");
        player.Tap(Bag, "_btnClose");
    }
}
