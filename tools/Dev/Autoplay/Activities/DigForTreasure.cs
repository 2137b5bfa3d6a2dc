namespace Quorvane.Dev;

/// <summary>Swings a few dozen hammers in the cave each morning, toward whatever is in sight.</summary>
public sealed class DigForTreasure : IActivity
{
    private const string Cave = nameof(TreasureHuntWindow);
    private const int Swings = 60;
    private const double BlastSeconds = 8;

    public void Do(Player player)
    {
        if (!player.IsMorning || !player.TryEnter(BuildingID.TreasureCave))
            return;

        var hunt = player.Data.TreasureHunt;
        for (var swing = 0; swing < Swings && hunt.HammerCount > 0 && hunt.GetRecommendedClickIndex() is >= 0 and var cell; swing++)
        {
            var isBomb = hunt.Treasures[cell].HasBomb;
            player.Tap(Cave, $"_btnContent[{cell}]");
            player.Game.Wait(isBomb ? BlastSeconds : 0.4);
            player.AnswerPopups();
        }

        // The way out is barred for as long as bombs set each other off.
        player.TapWhileShown(Cave, "_btnBack");
    }
}
