/*
 * Enters the pavilion only when a treasure waits to be activated, taps the icon of each acquired
 * one and goes back.
 */
namespace Quorvane.Dev;

/// <summary>Puts newly found treasures on show in the pavilion.</summary>
public sealed class ActivateTreasures : IActivity
{
    private const string Pavilion = nameof(TreasurePavilionWindow);

    public void Do(Player player)
    {
        var pavilion = player.Data.TreasurePavilion;
        if (!pavilion.HasUnactivatedTreasures() || !player.TryEnter(BuildingID.TreasurePavilion))
            return;

        // FindAll builds its own list before the first tap, so a status that changes on the way
        // does not alter the loop.
        foreach (var treasure in pavilion.TreasureDatas.FindAll(treasure => treasure.Status == TreasureActivationStatus.Acquired))
            player.TapIcon(Pavilion, treasure);

        player.Tap(Pavilion, "_btnBack");
    }
}
