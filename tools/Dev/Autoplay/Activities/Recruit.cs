namespace Quorvane.Dev;

/// <summary>Spends all diamonds and scrolls in the tavern, and the points on shards.</summary>
public sealed class Recruit : IActivity
{
    private const string Tavern = nameof(RecruitWindow);
    private const string Scrolls = nameof(RecruitScrollBuyWindow);
    private const int ScrollPrice = 100;

    public void Do(Player player)
    {
        if (!player.TryEnter(BuildingID.Tavern))
            return;

        if (player.Data.Recruit.RemainingRegularCount > 0)
            player.Tap(Tavern, "_btnRegular5Recruit");

        // Asking for more than the scrolls cover brings up the offer of as many as the diamonds buy.
        Draw(player, 100);
        if (player.Data.Resource.Diamond >= ScrollPrice)
        {
            player.Tap(Tavern, "_btnPremium100Recruit");
            player.Tap(Scrolls, "_btnConfirm");
        }

        Draw(player, 100);
        Draw(player, 10);
        if (player.Data.Recruit.IsCanExchangeScoreReward)
        {
            player.Tap(Tavern, "_btnClaim");
            player.Tap(nameof(RecruitExchangeRewardWindow), "_btnConfirm", "_btnCancel");
        }

        player.Tap(Tavern, "_btnBack");
    }

    private static void Draw(Player player, int batch) =>
        player.TapWhile(Tavern, $"_btnPremium{batch}Recruit", () => player.Count(ItemID.RecruitScroll) >= batch);
}
