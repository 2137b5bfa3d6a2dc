namespace Quorvane.Dev;

/// <summary>Tries the next difficulty of a dungeon now and then, and sweeps the last one won with the other keys.</summary>
public sealed class RunDungeon(BattleType battle, int daysBetweenAttempts) : IActivity
{
    private const string Dungeon = nameof(AdventureInfoWindow);

    public void Do(Player player)
    {
        var dungeon = (DailyDungeonRep)BattleCatalog.DailyBattleOf(battle)!;
        if (!FeatureUtility.IsBattleUnlock(battle) || dungeon.RemainingDailyAttempts == 0)
            return;

        if (dungeon.Level == 1 || player.Day % daysBetweenAttempts == 0)
        {
            player.OpenAdventure(battle);
            player.Tap(Dungeon, "_btnStartBattle");
            player.FightOn(maxBattles: 1);
        }

        if (dungeon.Level == 1)
            return;

        player.OpenAdventure(battle);
        player.Tap(Dungeon, "_btnSub");
        player.TapWhile(Dungeon, "_btnQuickClear", () => dungeon.RemainingDailyAttempts > 0);
        player.Tap(Dungeon, "_btnClose");
        player.Tap(Battles.Hub, "_btnClose");
    }
}
