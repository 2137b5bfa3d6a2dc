namespace Quorvane.Dev;

/// <summary>Feeds the crystals won from bosses to the energy tower.</summary>
public sealed class ChargeEnergyTower : IActivity
{
    public void Do(Player player)
    {
        if (player.Count(ItemID.EnergyCrystal) > 0 && player.TryEnter(BuildingID.EnergyTower))
            player.Tap(nameof(EnergyTowerWindow), "_btnConfirm", "_btnClose");
    }
}
