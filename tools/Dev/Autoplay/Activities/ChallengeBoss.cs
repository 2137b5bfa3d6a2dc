/*
 * Fights one battle if the mode is open and attempts remain, then opens the boss window again to
 * sweep with what is left.
 */
namespace Quorvane.Dev;

/// <summary>Fights the boss once a day and sweeps with the other keys.</summary>
public sealed class ChallengeBoss : IActivity
{
    private const string Boss = nameof(BossChallengeWindow);

    public void Do(Player player)
    {
        var boss = player.Data.BossChallenge;
        if (!FeatureUtility.IsBattleUnlock(BattleType.BossChallenge) || boss.RemainingDailyAttempts == 0)
            return;

        player.OpenAdventure(BattleType.BossChallenge);
        player.Tap(Boss, "_btnStartBattle");
        player.FightOn(maxBattles: 1);
        player.OpenAdventure(BattleType.BossChallenge);
        // The count is read anew at each check, so the attempt spent in the fight above is already
        // taken into account.
        player.TapWhile(Boss, "_btnQuickClear", () => boss.RemainingDailyAttempts > 0);
        player.Tap(Boss, "_btnBack");
    }
}
