/*
 * Visits the garden in the morning if there is a seed to plant, and handles the first three bins
 * one after another.
 */
namespace Quorvane.Dev;

/// <summary>Picks the ripe herbs and plants again, in the three cheapest soil bins.</summary>
public sealed class TendHerbs : IActivity
{
    private const string Garden = nameof(HerbWorkshopWindow);
    private const int Bins = 3;

    public void Do(Player player)
    {
        var herbs = player.Data.Herb;
        var seeds = herbs.GetUnlockedHerbSeedDatas().Count;
        if (!player.IsMorning || seeds == 0 || !player.TryEnter(BuildingID.HerbWorkshop))
            return;

        foreach (var bin in herbs.HerbSoilBinDatas.Take(Bins))
        {
            var control = $"_itemHerbSoilBinWidget{bin.Index + 1}/_btnContent";
            if (bin.IsMature || (!bin.IsUnlocked && player.Data.Resource.Gold >= herbs.GetUnlockHerbSoilBinCost(bin.Index)))
                player.Tap(Garden, control);

            // Read after the tap above, so a bin that was just picked or unlocked can be planted
            // in the same pass.
            if (!bin.IsPlantable)
                continue;

            player.Tap(Garden, control);
            // Spreads the seeds over the bins: with two kinds, bins 0, 1 and 2 get seeds 0, 1 and
            // 0. The check for no seeds also keeps this from dividing by zero.
            player.Tap(nameof(HerbListWindow), $"_btnPlant[{bin.Index % seeds}]");
        }

        player.Tap(Garden, "_btnBack");
    }
}
