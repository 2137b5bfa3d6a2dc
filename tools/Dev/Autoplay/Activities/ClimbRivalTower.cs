namespace Quorvane.Dev;

/// <summary>Takes the daily reward of the rival tower and tries a few floors.</summary>
public sealed class ClimbRivalTower : IActivity
{
    private const string Tower = nameof(RivalTowerWindow);
    private const int FloorsPerVisit = 5;

    public void Do(Player player)
    {
        var tower = player.Data.RivalTower;
        if (!FeatureUtility.IsBattleUnlock(BattleType.RivalTower) || (tower.IsDailyRewardClaimed && tower.Level > 1))
            return;

        player.OpenAdventure(BattleType.RivalTower);
        if (!tower.IsDailyRewardClaimed)
            player.Tap(Tower, "_btnClaim");

        player.Tap(Tower, "_btnStartBattle");
        player.FightOn(FloorsPerVisit);
    }
}
