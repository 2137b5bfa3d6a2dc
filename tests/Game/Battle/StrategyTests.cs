/*
 * Runs battles of five types through an Arena and checks what their strategies make of deaths,
 * time and the player's choices: waves, substitutes, boss phases, results, rewards and battle
 * speed. A test first prepares the save data or preferences, then starts the battle, kills units
 * by hand and lets the clock run. The waits matter, because the next wave, a substitute gate or
 * the move after a result follows later than the death that causes it.
 */
namespace Quorvane.Tests;

/// <summary>The rules of each kind of battle, with the test dealing the deaths.</summary>
public sealed class StrategyTests
{
    [Fact]
    public void TheClockStopsForTheWalkToThePortalAndTheEliteComesLast()
    {
        using var arena = new Arena(heroes: 2, heroLevel: Arena.Mighty);
        BattleUnit? announced = null;
        GameEvent.AddEventListener(IBattleLogicEvent_Event.OnMainLineBattleLoadedElite, elite => announced = elite);
        arena.Start(BattleType.MainLine);
        var level = arena.Battle.GetStrategy<MainLineStrategy>(BattleType.MainLine)!;
        // Dies before the first wave change, so the last check can show that new waves bring no
        // fallen hero back.
        Arena.Kill(arena.Allies[1]);

        for (int wave = 0; wave < 3; wave++)
        {
            Assert.Equal((wave, 2), (level.GetWaveIndex(), arena.Hostiles.Count));
            Arena.Kill(arena.Hostiles);
            // Killing the wave suspends the battle, and the next wave is in place once that is
            // lifted. Without this wait the next round would look at the old wave.
            arena.Game.WaitUntil(() => !arena.Battle.IsBattleSuspended);
        }

        // 180 - 1.8 = 178.2 s: each of the three wave changes may cost the clock 0.6 s, and the
        // rest of the walk must cost nothing.
        Assert.Equal(180 - 3 * 0.6, level.RemainingTime, tolerance: 0.2);
        Assert.Equal([announced!], arena.Hostiles);
        Assert.False(arena.Allies[1].IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALossOrAnEndDuringTheWaveChangeLoadsNoWaveAndLiftsTheFade(bool isLoss)
    {
        using var arena = new Arena(heroes: 1);
        arena.Start(BattleType.MainLine);
        Arena.Kill(arena.Hostiles);
        // Standing at the portal sets off the wave change; 0.3 s later it is under way but not
        // finished, which is when the loss or the new battle has to cut in.
        Arena.Place(arena.Allies[0], arena.Battle.MapPortalX);
        arena.Game.Wait(0.3);
        if (isLoss)
        {
            Arena.Kill(arena.Allies);
        }
        else
        {
            arena.Start(BattleType.DarkPortal);
            // With one hero there is no bench, so this death ends the portal battle as well.
            // Otherwise its own hostiles would come out and spoil the check for a wave left over
            // from the main line.
            Arena.Kill(arena.Allies);
        }

        arena.Game.Wait(2);
        Assert.False(arena.Battle.HasAliveHostileUnit);
        Assert.False(arena.Game.IsShown(nameof(FadeScreenWindow)));
    }

    /// <summary>
    /// The boss challenge differs from the other timed battles in two ways: running out of time
    /// wins it, and its clock text ends in "s".
    /// </summary>
    [Theory]
    [InlineData(BattleType.MainLine, false, "0")]
    [InlineData(BattleType.RivalTower, false, "0")]
    [InlineData(BattleType.MysticRealm, false, "0")]
    [InlineData(BattleType.BossChallenge, true, "0s")]
    public void TimeIsUpAfterThreeMinutes(BattleType type, bool isWin, string clock)
    {
        using var arena = new Arena();
        // At ten frames a second the three minutes take about 1,800 steps, and the tolerance of
        // 0.2 s below is two frames.
        arena.Game.Engine.FramesPerSecond = 10;
        arena.StartFrozen(type);
        double start = Time.Elapsed;

        Assert.Equal(isWin, arena.WaitForResult().IsWin);
        Assert.Equal(180, Time.Elapsed - start, tolerance: 0.2);
        Assert.Equal(clock, arena.Battle.GetStrategy<TimedBattleStrategy>(type)!.GetRemainingTimeText());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void WithoutTheResultWindowTheBattleMovesOnByItselfButNotInsideTheKillingHit(bool isWin, bool isAutoNextLevel)
    {
        using var arena = new Arena();
        Prefs.SetBool(Constant.Setting.BattleReward, false);
        Prefs.SetBool(Constant.Setting.IsAutoNextLevel, isAutoNextLevel);
        arena.Start(BattleType.RivalTower);

        Arena.Kill(isWin ? arena.Hostiles : arena.Allies);
        // Straight after the kill the units must still be active and no exit reported. The
        // follow-up waits for later frames, because the code that dealt the hit is still working
        // with these units.
        Assert.All(arena.Allies.Concat(arena.Hostiles), unit => Assert.True(unit.IsActivated));
        Assert.Empty(arena.Exits);

        arena.Game.Wait(0.7);
        // Just the win with the automatic next level goes on to the second floor. A win without it
        // and a loss with it both end in one exit.
        bool goesOn = isWin && isAutoNextLevel;
        Assert.Equal((goesOn, goesOn ? 0 : 1), (arena.Battle.BattleTitle == "心魔之塔 第2层", arena.Exits.Count));
        // The voucher comes with the win even though no window was opened to hand it out; Result
        // stays null in each case.
        Assert.Equal((isWin, null), (arena.Data.Inventory.Items.Exists(item => item.ItemType == ItemType.Voucher), arena.Result));
    }

    [Fact]
    public void ContinuingTwicePaysOnceAndTheLastKeyOffersNoMore()
    {
        // With three keys gone there is enough for one more run: the first win still offers to
        // continue, the second doesn't.
        using var arena = new Arena(prepare: data => data.Inventory.RemoveItem(ItemID.MysticRealmKey, 3));
        arena.Start(BattleType.MysticRealm);
        Arena.Kill(arena.Hostiles);
        Assert.True(arena.Result!.IsShowContinueBtn);

        // Both calls use the action of the same result, as a double tap would. Difficulty 2 rather
        // than 3, and one chest rather than two, show that the second call did nothing.
        arena.Result.ContinueAction!();
        arena.Leave(window => window.ContinueAction);
        arena.Game.Wait(0.7);
        Assert.Equal(("秘境冒险 难度2", 1), (arena.Battle.BattleTitle, arena.Data.Inventory.GetItemCount(ItemID.GemTreasureChest)));

        Arena.Kill(arena.Hostiles);
        // These deaths come after the win is settled and must not turn it into a loss.
        Arena.Kill(arena.Allies);
        Assert.True(arena.Result is { IsWin: true, IsShowContinueBtn: false });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuidesFirstBattleGivesItsHeroWonOrLost(bool isWin)
    {
        using var arena = new Arena(heroes: 1, heroLevel: isWin ? Arena.Mighty : 1);
        arena.Data.Guide.GuideStatusFlags.Clear();
        // A mighty hero on level 1 is sure to win and a level 1 hero on level 900 is sure to lose,
        // so both outcomes are covered without dealing deaths by hand.
        arena.Data.MainLine.Level = isWin ? 1 : 900;
        // Result windows are switched off, yet this battle has to show one: its buttons are read
        // below and its exit action is used to leave.
        Prefs.SetBool(Constant.Setting.BattleReward, false);

        var result = arena.Fight(BattleType.MainLine);
        Assert.Equal((isWin, false, false), (result.IsWin, result.IsShowContinueBtn, result.IsShowRestartBtn));
        arena.Leave(window => window.ExitAction);

        Assert.True(arena.Data.Hero.Heroes[Arena.Sting].IsOwned);
        Assert.True(arena.Data.Guide.CanIsFirstSetHeroFormationGuide());
    }

    [Fact]
    public void SubstitutesEnterOneForEachDeathUntilTheBenchIsEmpty()
    {
        using var arena = new Arena(heroes: 7);
        arena.Start(BattleType.DarkPortal);
        var portal = arena.Battle.GetStrategy<DarkPortalStrategy>(BattleType.DarkPortal)!;
        // Five of the seven heroes fight and the other two take bench seats 0 and 1; a HeroId of
        // -1 marks an empty seat.
        Assert.Equal([10005, 10006, -1, -1, -1], Enumerable.Range(0, 5).Select(seat => portal.GetSubstituteItemData(seat)!.HeroId));

        // Five deaths ask for five substitutes, but the bench holds two. Those two are the living
        // allies afterwards, and the battle goes on without a result.
        Arena.Kill(arena.Allies);
        Assert.Equal([10005, 10006], arena.Allies.Where(unit => unit.IsAlive).Select(unit => unit.Data.Id));
        Assert.Equal((arena.Allies[^1].Data.Name + "进入战场！", null), (arena.Toasts[^1], arena.Result));
        Assert.Equal("友方剩余: <color=#FFD14E>2</color>", portal.GetAllyRemainingText());

        Arena.Kill(arena.Allies);
        // Long enough for the gate to have opened, which the next test sees within 5.4 s. No
        // hostile in the list means that a lost battle sends none out.
        arena.Game.Wait(6);
        Assert.Equal((false, 0), (arena.Result!.IsWin, arena.Hostiles.Count));
    }

    [Fact]
    public void TheGateRefillsToTenAfterItsOpeningAndCallsNoSubstituteBehindTheResult()
    {
        using var arena = new Arena(heroes: 6, heroLevel: Arena.Mighty);
        arena.Game.Engine.FramesPerSecond = 20;
        arena.StartFrozen(BattleType.DarkPortal);
        var portal = arena.Battle.GetStrategy<DarkPortalStrategy>(BattleType.DarkPortal)!;
        arena.Game.Wait(1.2);
        Arena.Kill(arena.Hostiles);
        arena.Game.WaitUntil(() => arena.Hostiles.Count == 10, seconds: 4.2);
        // The list keeps the dead: ten entries with eight alive means that two came out and were
        // killed above. Entry 2 is therefore a living one, and its death makes three, so 200 - 3 =
        // 197 remain while the gate fills the field back up to ten.
        Assert.Equal(8, portal.GetCurrentAliveHostiles());

        Arena.Kill(arena.Hostiles[2]);
        arena.Game.Wait(1.2);
        Assert.Equal((10, "敌方剩余: <color=#FFD14E>197</color>"), (portal.GetCurrentAliveHostiles(), portal.GetHostileRemainingText()));

        while (arena.Result == null)
        {
            arena.Game.Wait(0.5);
            Arena.Kill(arena.Hostiles);
        }

        // The sixth hero is still on the bench. Since the result is already there, this death must
        // not call it in, and the list stays at five allies.
        Arena.Kill(arena.Allies[0]);
        Assert.Equal((true, 200, 5), (arena.Result.IsWin, arena.Hostiles.Count, arena.Allies.Count));
    }

    /// <summary>
    /// The first phase takes 10,000 points: 9,999 leave 1/10,000 of the bar, and one more ends the
    /// phase, refills the bar and lifts the boss from level 1 to 11. The third row passes two
    /// phases in a single hit, ten levels each, and what is left over already counts against the
    /// third bar.
    /// </summary>
    [Theory]
    [InlineData(9_999, "", 1, 0.0001)]
    [InlineData(10_000, "x1", 11, 1)]
    [InlineData(40_000, "x2", 21, 0.967)]
    public void TheBossKeepsItsHealthAndGrowsWithEveryPhase(double damage, string phases, int bossLevel, double bar)
    {
        using var arena = new Arena();
        arena.StartFrozen(BattleType.BossChallenge);
        var challenge = arena.Battle.GetStrategy<BossChallengeStrategy>(BattleType.BossChallenge)!;
        var boss = challenge.BossUnit!.Data;
        double health = boss.CurrentAttrStats.Health;
        Arena.Hit(challenge.BossUnit, damage);

        // The boss's own health is compared with its value before the hit: the challenge counts
        // the damage, and the unit loses none.
        Assert.Equal((phases, bossLevel, health), (challenge.GetRewardText(), boss.Level, boss.CurrentAttrStats.Health));
        Assert.Equal(bar, challenge.GetBossHealthPercentage(), precision: 4);
    }

    [Fact]
    public void DoubleSpeedLastsAsLongAsThePrivilegeCard()
    {
        using var arena = new Arena(prepare: data => data.PrivilegeCard.AddPrivilegeDuration(1));
        arena.StartFrozen(BattleType.BossChallenge);
        // Taps go round 1, 1.5 and 2, so five of them end at 2. The adjustment then returns false,
        // as the card still allows that speed.
        Assert.Equal([1.5f, 2f, 1f, 1.5f, 2f], Press(5));
        Assert.False(arena.Battle.AdjustBattleSpeedMultiple());

        arena.Game.Host.Advance(3601);
        // Once the card has run out the adjustment returns true and lowers both the speed and the
        // stored index by one step; from then on taps switch between 1 and 1.5.
        Assert.True(arena.Battle.AdjustBattleSpeedMultiple());
        Assert.Equal((1.5f, 1), (GameModule.Base.GameSpeed, Prefs.GetInt(Constant.Setting.BattleSpeedIndex)));
        Assert.Equal([1f, 1.5f, 1f], Press(3));

        List<float> Press(int times) => [.. Enumerable.Range(0, times).Select(_ =>
        {
            arena.Battle.SwitchBattleSpeedMultiple();
            return GameModule.Base.GameSpeed;
        })];
    }

    [Fact]
    public void AfterThePrivilegeCardRanOutBetweenBattlesTheFirstTapKeepsOneAndAHalf()
    {
        using var arena = new Arena(prepare: data => data.PrivilegeCard.AddPrivilegeDuration(1));
        arena.StartFrozen(BattleType.BossChallenge);
        arena.Battle.SwitchBattleSpeedMultiple();
        arena.Battle.SwitchBattleSpeedMultiple();
        arena.Battle.EndBattle();

        arena.Game.Host.Advance(3601);
        arena.StartFrozen(BattleType.BossChallenge);
        // A new battle caps the speed at 1.5 but leaves the stored index at 2, so the two disagree
        // until the first tap. That tap brings the index down to 1 with no change of speed, and
        // the second one goes on to 1.
        Assert.Equal((1.5f, 2), (GameModule.Base.GameSpeed, Prefs.GetInt(Constant.Setting.BattleSpeedIndex)));
        List<(float, int)> presses = [.. Enumerable.Range(0, 3).Select(_ =>
        {
            arena.Battle.SwitchBattleSpeedMultiple();
            return (GameModule.Base.GameSpeed, Prefs.GetInt(Constant.Setting.BattleSpeedIndex));
        })];
        Assert.Equal([(1.5f, 1), (1f, 0), (1.5f, 1)], presses);
    }
}
