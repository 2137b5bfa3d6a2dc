namespace Quorvane.Dev;

/// <summary>The adventure: the tower and the lord fought in each round, and in a part of them the other modes swept.</summary>
internal static class BattleRoute
{
    private const string Adventure = nameof(AdventureWindow);
    private const string Display = nameof(HeroBattleWindow);

    /// <summary>What shows that a battle is on screen: the heroes' cards below it, whose portraits stand still.</summary>
    private const string FirstCard = "_itemHeroBattleHeroItemWidget[0]/Card";

    /// <summary>Longer than a battle that stops at its time limit, as the lord's does.</summary>
    private const double BattleSeconds = TimedBattleStrategy.MaxDurationSeconds + 30;

    /// <summary>
    /// Moves for the lock's handle: the lock draws few frames a second, and a frame may take in more than one move.
    /// </summary>
    private const int LockSteps = 16;

    /// <summary>How far past the end of the lock's bar the drag goes, as a share of the bar, still inside the screen.</summary>
    private const float PastTheLockEnd = 0.2f;

    /// <summary>The modes that a key opens and a sweep clears, by their cards in the adventure.</summary>
    private static readonly (int Card, BattleType Battle)[] Dungeons = [(2, BattleType.MysticRealm), (3, BattleType.DarkPortal)];

    public static void Fight(Rehearsal player, int part)
    {
        if (part == 2)
            Dungeon(player);
        Tower(player, part);
        Lord(player, part);
    }

    private static void OpenAdventure(Rehearsal player) =>
        player.Tap(nameof(MainWindow), "_itemMainTabBarItemWidget2/_btnContent");

    /// <summary>
    /// A battle a round, paused and resumed, and the day's reward for the highest floor where it is still to be claimed.
    /// </summary>
    private static void Tower(Rehearsal player, int part)
    {
        OpenAdventure(player);
        player.Tap(Adventure, "_itemAdventureItemWidget1/_btnContent");
        if (part == 0)
            PlayerRoute.ShowRules(player, nameof(RivalTowerWindow));
        if (!player.Game.Data.RivalTower.IsDailyRewardClaimed)
        {
            // Sparkles play over the chest.
            player.Tap(nameof(RivalTowerWindow), "_btnClaim", seenBy: "_btnStartBattle");
            player.Act("claim the tower's day", nameof(AlertDialogWindow), "_btnConfirm");
            PlayerRoute.CloseReward(player);
        }

        // The battle is won in seconds, but the pause is there from its start.
        player.Act("fight a battle", nameof(RivalTowerWindow), "_btnStartBattle", seenBy: "_btnBack");
        player.Tap(Display, "_btnBattleStatus", seenBy: FirstCard);
        player.Tap(nameof(HeroBattlePauseWindow), "_btnResumeBattle");
        player.TapWhenShown(nameof(HeroBattleResultWindow), "_btnExit", BattleSeconds);
    }

    /// <summary>
    /// A reward of the adventure explained, the team for a mode's battles, and each mode swept a level below the highest
    /// while a key is left. What a sweep pays is the level's own, not chance's.
    /// </summary>
    private static void Dungeon(Rehearsal player)
    {
        OpenAdventure(player);
        player.Tap(Adventure, "_itemAdventureItemWidget2/_itemAdventureRewardItemSlotWidget1/_btnContent");
        player.Tap(nameof(ItemInfoWindow), "_btnClose");

        const string info = nameof(AdventureInfoWindow);
        foreach (var (card, battle) in Dungeons)
        {
            player.Tap(Adventure, $"_itemAdventureItemWidget{card}/_btnContent");
            if (BattleCatalog.DailyBattleOf(battle) is DailyDungeonRep { RemainingDailyAttempts: > 0, Level: > 1 })
            {
                player.Tap(info, "_btnSub");
                player.Act("sweep a level", info, "_btnQuickClear");
                PlayerRoute.CloseReward(player);
            }

            player.Tap(info, "_btnClose");
        }

        // The team goes back to the main screen.
        player.Tap(Adventure, "_btnSetting");
        player.Tap(nameof(HeroFormationWindow), "_btnBack");
    }

    /// <summary>
    /// A key a fight, a few a day: without one the lord's window is only looked at. In the fight the player reads what the
    /// first hero's first buff does: the lord's battle runs to its time limit, so the tap cannot miss it. In the first part
    /// the player locks the screen over it first, and lifts the lock.
    /// </summary>
    private static void Lord(Rehearsal player, int part)
    {
        const string lord = nameof(BossChallengeWindow);
        OpenAdventure(player);
        player.Tap(Adventure, "_itemAdventureItemWidget4/_btnContent");
        if (player.Game.Data.BossChallenge.RemainingDailyAttempts == 0)
        {
            player.Tap(lord, "_btnBack");
            return;
        }

        player.Act("fight the lord", lord, "_btnStartBattle", seenBy: "_btnBack");
        if (part == 0)
        {
            Lock(player);
            player.See(Display, FirstCard);
        }

        // The tooltip shrinks away for a moment after the tap that closes it, and takes the taps until it has gone: what
        // comes next is long after.
        const string firstBuff = "_itemHeroBattleHeroItemWidget[0]/_itemHeroBattleBuffItemWidget[0]/_btnContent";
        if (FirstBuffLasts())
        {
            player.Tap(Display, firstBuff, seenBy: FirstCard);
            player.Tap(nameof(BuffInfoWindow), "_btnMask", seenBy: "_rectPanel/_tmpBuffName");
        }

        player.TapWhenShown(nameof(HeroBattleResultWindow), "_btnExit", BattleSeconds);
    }

    /// <summary>
    /// Locks the screen over the battle, and lifts the lock by its handle, known by the hint beside it: the ring turns and
    /// the arrows fade in and out. The handle goes a share of the way to the finger at each move, and only to the end of
    /// its bar, so the drag goes on past the end: the last moves close in on it there, however many the game was given.
    /// </summary>
    private static void Lock(Rehearsal player)
    {
        const string idleLock = nameof(IdleLockWindow);
        player.Tap(Display, "_btnIdleLock", seenBy: FirstCard);
        var handle = player.Game.Reach(idleLock, "_rectWakeUpHandle");
        var end = player.Game.Find(idleLock, "_rectWakeUpUnlockPos").RectTransform.ScreenRect.Center;
        var past = end + ((end - handle) * PastTheLockEnd);
        player.Drag("lift the lock", idleLock, "_tmpPush", handle, past, steps: LockSteps);
    }

    /// <summary>
    /// Whether the first hero's first buff lasts the whole battle, as a potion's does: its icon then keeps its place, where
    /// one that runs out could be gone before the real window is clicked.
    /// </summary>
    private static bool FirstBuffLasts() => BattleMgr.Instance.AllyUnits.OfType<HeroUnit>().FirstOrDefault()?.Buffs
        .FirstOrDefault(buff => buff.BuffData.ShowIcon) is { Progress: BuffBase.Permanent };
}
