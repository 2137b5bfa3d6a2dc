/*
 * Follows battles from the start button through pause, restart, loss, win, and closing the game,
 * and checks level, keys and rewards afterwards. The tests enter through EnterBattle or the
 * battle's window and end a fight by striking down one side. WinAndNoteRewards takes stock before
 * the win and returns a check, which must be run after the result has been left or the game
 * restarted. LevelOf, KeysFor and Held read the live game data, so they give the state at the
 * moment of the call.
 */
using static Quorvane.Tests.BattleTaps;

namespace Quorvane.Tests;

/// <summary>Every kind of battle from its start button to the main screen, with what it costs and pays.</summary>
public sealed class BattleRoundTripTests
{
    [Theory]
    [InlineData(BattleType.MainLine)]
    [InlineData(BattleType.RivalTower)]
    [InlineData(BattleType.MysticRealm)]
    [InlineData(BattleType.DarkPortal)]
    public void OnlyAWinCostsAKeyRaisesTheLevelAndPays(BattleType type)
    {
        using var arena = new Arena(heroLevel: Arena.Mighty);
        var game = arena.Game;
        game.Engine.FramesPerSecond = 20;
        // Noted before the first entry, so the check after the loss also proves that pausing,
        // restarting and leaving cost nothing. Battles without keys give null, and null minus 2 is
        // still null, so the same assertions serve them.
        var keys = KeysFor(type);

        PauseResumeRestartAndLeave(game, type);
        game.EnterBattle(type);
        game.Defeat(battle => battle.AllyUnits);
        Assert.False(game.IsShown(Result, "_btnContinue"));
        game.Tap(Result, "_btnRestart");
        Assert.True(arena.Battle.HasAliveAllyUnit);
        Assert.Equal((1, keys), (LevelOf(type), KeysFor(type)));

        // The first win goes on to the next level and the second leaves for the main screen. Two
        // wins take the level from 1 to 3 and cost two keys.
        foreach (var button in new[] { "_btnContinue", "_btnExit" })
        {
            var paid = WinAndNoteRewards(arena, () => game.Defeat(battle => battle.HostileUnits));
            game.Tap(Result, button);
            paid();
            // Defeat stops as soon as a result is shown, so the old result must be gone and the
            // next battle under way before the loop strikes again.
            game.Wait(1.5);
        }
        Assert.Equal((3, keys - 2), (LevelOf(type), KeysFor(type)));
        game.AssertBackOnMainScreen();
    }

    [Fact]
    public void TheBossIsScoredByDamageAndCanThenBeSwept()
    {
        using var arena = new Arena();
        var game = arena.Game;
        PauseResumeRestartAndLeave(game, BattleType.BossChallenge);
        game.OpenBattleWindow(BattleType.BossChallenge);
        // The battle that was just left halfway doesn't count as a score, so there is still
        // nothing to sweep.
        Assert.False(game.IsShown(Boss, "_btnQuickClear"));
        game.Tap(Boss, "_btnStartBattle");

        // The unit 万 is ten thousand, so 50,000 damage reads as 5万.
        Arena.Hit(arena.Hostiles[0], 50_000);
        game.Wait(0.1);
        Assert.StartsWith("5万/", game.TextOf(Display, "_tmpBossHp"));
        // Losing all heroes ends the boss battle, yet it still pays, by the damage done.
        game.Defeat(battle => battle.AllyUnits);
        Assert.Equal("返回", game.TextOf(Result, "Buttons"));
        game.Tap(Result, "_btnMask");
        game.AssertBackOnMainScreen();
        var crystals = game.Data.Inventory.GetItemCount(ItemID.EnergyCrystal);
        Assert.True(crystals > 0);

        game.Tap(game.OpenBattleWindow(BattleType.BossChallenge), "_btnQuickClear");
        // The sweep pays the same again, so the count doubles. It costs a key as the scored battle
        // did, which leaves 3 of 5; the battle left halfway was free.
        Assert.Equal(2 * crystals, game.Data.Inventory.GetItemCount(ItemID.EnergyCrystal));
        Assert.Equal("3/5", game.TextOf(Boss, "_tmpKeyCount"));
    }

    /// <summary>
    /// The cases close the game in the frame of the win, ten frames later, after a tap on continue,
    /// and by a crash just after a save. In the last one the saved file must already account for
    /// the rewards, without paying them again on loading.
    /// </summary>
    [Theory]
    [InlineData(0, null, false)]
    [InlineData(10, null, false)]
    [InlineData(10, "_btnContinue", false)]
    [InlineData(10, null, true)]
    public void ClosingTheGameAfterAWinPaysItsRewardsOnce(int framesLater, string? tapped, bool crashAfterASave)
    {
        using var arena = new Arena();
        arena.Game.EnterBattle(BattleType.MysticRealm);
        var paid = WinAndNoteRewards(arena, () => Arena.Kill(arena.Hostiles));
        arena.Game.Step(framesLater);
        if (tapped != null)
            arena.Game.Tap(Result, tapped);
        if (crashAfterASave)
            Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());

        arena.Game.Restart(crash: crashAfterASave);

        // The check compares exact totals, so a reward that was lost fails as surely as one paid
        // twice.
        paid();
        Assert.Equal((2, 4), (LevelOf(BattleType.MysticRealm), KeysFor(BattleType.MysticRealm)));
    }

    /// <summary>
    /// The pause is clicked in the same frame as the last kill or one frame before it. The button
    /// is called directly, so that Step alone decides how many frames lie between.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APauseTappedAsTheLastEnemyFallsGivesWayToTheResult(int framesBefore)
    {
        using var arena = new Arena();
        arena.Game.EnterBattle(BattleType.RivalTower);
        arena.Game.Find(Display, "_btnBattleStatus").GetComponent<Button>()!.OnPointerClick(new PointerEvent());
        arena.Game.Step(framesBefore);
        var paid = WinAndNoteRewards(arena, () => Arena.Kill(arena.Hostiles));

        arena.Game.Tap(Result, "_btnExit");

        paid();
        arena.Game.AssertBackOnMainScreen();
        // The pause window must be closed, not just covered, or it would outlive the battle.
        Assert.False(GameModule.UI.HasWindow<HeroBattlePauseWindow>());
    }

    [Fact]
    public void OnlyTheFirstWayOutOfAResultRuns()
    {
        using var game = Driver.Start(Saves.Middle);
        Prefs.SetBool(Constant.Setting.IsAutoNextLevel, true);

        // Two taps in one frame, on each of the frames around the countdown's end.
        for (var frames = 174; frames <= 180; frames++)
        {
            // Both actions raise one counter, so it shows the sum of all ways out. It is declared
            // inside the loop, which keeps a late call from one pass out of the next.
            var calls = 0;
            game.Show<HeroBattleResultWindow>(new HeroBattleResultParams
            {
                IsWin = true,
                IsShowContinueBtn = true,
                ExitAction = () => calls++,
                ContinueAction = () => calls++,
            });
            game.Step(frames);
            // If the countdown has already closed the window, there is nothing to tap and the
            // countdown must have made the one call itself.
            if (game.IsShown(Result))
            {
                Assert.Equal("1秒后自动进入下一关", game.TextOf(Result, "_tmpAutoNextLevel"));
                game.Find(Result, "_btnContinue").GetComponent<Button>()!.OnPointerClick(new PointerEvent());
                game.Find(Result, "_btnExit").GetComponent<Button>()!.OnPointerClick(new PointerEvent());
            }
            // Gives a second, delayed call the time to show up before counting.
            game.Wait(0.2);
            Assert.Equal(1, calls);
        }
    }

    [Theory]
    [InlineData("_btnRecruitHero", nameof(RecruitWindow))]
    [InlineData("_btnUpgradeHero", nameof(HeroHallWindow))]
    [InlineData("_btnIdleReward", nameof(IdleRewardWindow))]
    public void TheAdviceAfterALossLeavesTheBattleFirst(string button, string window)
    {
        using var arena = new Arena();
        arena.Game.EnterBattle(BattleType.RivalTower);
        arena.Game.Defeat(battle => battle.AllyUnits);

        List<string> opened = [];
        // Listening starts after the loss, so the list holds just the windows requested from the
        // advice button onwards. Its order proves that the main screen comes back before the
        // advised window.
        GameModule.UI.ShowRequested += (type, _) => opened.Add(type.Name);
        arena.Game.Find(Result, button).GetComponent<Button>()!.OnPointerClick(new PointerEvent());
        arena.Game.WaitUntil(() => opened.Count > 0);

        arena.Game.AssertBackOnMainScreen();
        Assert.Equal([Main, window], opened);
    }

    /// <summary>
    /// Must be called where EnterBattle can start, and ends on the main screen with the battle left
    /// unfinished.
    /// </summary>
    private static void PauseResumeRestartAndLeave(Driver game, BattleType type)
    {
        game.EnterBattle(type);
        game.Tap(Display, "_btnBattleStatus");
        Assert.True(GameModule.Base.IsGamePaused);
        // No point of the speed button can be tapped while the pause window lies over it.
        Assert.Null(Controls.TapPoint(game.Find(Display, "_btnBattleMultiple")));
        game.Tap(Pause, "_btnResumeBattle");
        Assert.False(GameModule.Base.IsGamePaused);

        // One hero falls first, so that the restart has someone to bring back.
        Arena.Kill(BattleMgr.Instance.AllyUnits[0]);
        game.Tap(Display, "_btnBattleStatus");
        game.Tap(Pause, "_btnRestartBattle");
        Assert.All(BattleMgr.Instance.AllyUnits, hero => Assert.True(hero.IsAlive));

        game.Tap(Display, "_btnBattleStatus");
        game.Tap(Pause, "_btnExitBattle");
        game.AssertBackOnMainScreen();
    }

    /// <summary>Wins as told and notes what the result shows; the action asserts that exactly this has arrived since.</summary>
    private static Action WinAndNoteRewards(Arena arena, Action win)
    {
        // Held reads currencies from the resources, so they are added by hand to the ids of the
        // inventory. Distinct is needed because ToDictionary throws on a repeated key.
        int[] currencies = [(int)ItemID.Gold, (int)ItemID.Diamond, (int)ItemID.HeroExp];
        var before = arena.Data.Inventory.Items.Select(item => item.Id).Concat(currencies).Distinct()
            .ToDictionary(id => id, id => Held(arena, id));
        win();
        // Entries of one item are added up on top of what was held: 1,000 gold with rewards of 100
        // and 50 must become 1,150. An item not held before counts from zero.
        var shown = arena.Result!.RewardItems.Where(item => item.ItemType != ItemType.Equipment && item.Id != (int)ItemID.CampExp)
            .GroupBy(item => item.Id).ToDictionary(items => items.Key, items => before.GetValueOrDefault(items.Key) + items.Sum(item => item.Count));
        // Assert.All passes on an empty collection, so without this line a win that shows no
        // rewards would go unnoticed.
        Assert.NotEmpty(shown);
        return () => Assert.All(shown, reward => Assert.Equal(reward.Value, Held(arena, reward.Key)));
    }

    private static long Held(Arena arena, int itemId) => (ItemID)itemId switch
    {
        ItemID.Gold => arena.Data.Resource.Gold,
        ItemID.Diamond => arena.Data.Resource.Diamond,
        ItemID.HeroExp => arena.Data.Resource.HeroExp,
        _ => arena.Data.Inventory.GetItemCount(itemId),
    };

    private static long? KeysFor(BattleType type) => BattleCatalog.DailyBattleOf(type)?.RemainingDailyAttempts;

    /// <summary>
    /// The last arm casts to a dungeon, so it suits MysticRealm and DarkPortal, the two kinds that
    /// reach it here.
    /// </summary>
    private static int LevelOf(BattleType type) => type switch
    {
        BattleType.MainLine => GameSaveMgr.Instance.Data.MainLine.Level,
        BattleType.RivalTower => GameSaveMgr.Instance.Data.RivalTower.Level,
        _ => ((DailyDungeonRep)BattleCatalog.DailyBattleOf(type)!).Level,
    };
}
