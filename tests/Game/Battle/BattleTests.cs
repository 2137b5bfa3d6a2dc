/*
 * Runs whole battles in the headless game and checks what they leave in the save data, the result
 * window and the scene. Each test builds its own Arena, starts battles through it and lets
 * simulated time pass; hero and battle levels are chosen to steer who wins. The managers are
 * reached through static instances, so an arena is disposed before the next one is built. The
 * private helpers at the end read level, attempts and holdings from the save, which lets one test
 * body serve several battle types.
 */
namespace Quorvane.Tests;

/// <summary>Whole battles, fought by the units themselves.</summary>
public sealed class BattleTests
{
    /// <summary>
    /// Includes the showcase and the boss challenge, which have no row in the level tests.
    /// </summary>
    private static readonly BattleType[] Kinds = [.. Enum.GetValues<BattleType>().Where(type => type != BattleType.None)];

    /// <summary>
    /// The key column is 5 where a win costs no daily attempt and 4 where it costs one. The first
    /// battle runs at 60 and at 15 frames per second, so its outcome must not hang on the frame
    /// length.
    /// </summary>
    [Theory]
    [InlineData(BattleType.MainLine, "主线战斗 第1章1-1", 5, 60)]
    [InlineData(BattleType.MainLine, "主线战斗 第1章1-1", 5, 15)]
    [InlineData(BattleType.RivalTower, "心魔之塔 第1层", 5, 15)]
    [InlineData(BattleType.MysticRealm, "秘境冒险 难度1", 4, 15)]
    [InlineData(BattleType.DarkPortal, "魔物入侵 难度1", 4, 15)]
    public void AWinRaisesTheLevelAndPaysAtOnce(BattleType type, string title, int fewestKeys, int fps)
    {
        using var arena = new Arena(heroLevel: Arena.Mighty, prepare: data => data.PrivilegeCard.AddPrivilegeDuration(5));
        arena.Game.Engine.FramesPerSecond = fps;
        // Two switches bring the speed to 2, which is asserted after the fight; leaving must put
        // it back to 1.
        arena.Battle.SwitchBattleSpeedMultiple();
        arena.Battle.SwitchBattleSpeedMultiple();
        long gold = arena.Data.Resource.Gold;
        // Holdings are noted before the fight because the reward is paid when it ends. Distinct is
        // needed since ToDictionary throws on a repeated id.
        var bag = arena.Data.Inventory.Items.Select(item => item.Id).Distinct().ToDictionary(id => id, arena.Data.Inventory.GetItemCount);

        var result = arena.Fight(type);
        Assert.Equal((true, title, 2f), (result.IsWin, result.Description, GameModule.Base.GameSpeed));
        Assert.Contains(title, arena.Toasts);
        Assert.Equal((2, fewestKeys), (LevelOf(arena.Data, type), FewestKeys(arena.Data)));

        var reward = result.RewardItems[0];
        // An item that was not held before counts from zero. With 3 held and a reward of 2, the
        // expected holding is 5.
        long paid = (reward.Id == (int)ItemID.Gold ? gold : bag.GetValueOrDefault(reward.Id)) + reward.Count;
        Assert.Equal(paid, Held(arena.Data, reward));
        // The reward was already there while the window was open, so the exit button must leave
        // the holding unchanged and not pay a second time.
        arena.Leave(window => window.ExitAction);
        Assert.Equal(paid, Held(arena.Data, reward));
        Assert.Equal([type], arena.Exits);
        Assert.Equal(1, GameModule.Base.GameSpeed);
    }

    /// <summary>
    /// Heroes of level 1 meet level 900 and lose. Level and attempts must then be what they were
    /// before the fight.
    /// </summary>
    [Theory]
    [InlineData(BattleType.MainLine)]
    [InlineData(BattleType.RivalTower)]
    [InlineData(BattleType.MysticRealm)]
    [InlineData(BattleType.DarkPortal)]
    public void ALossCostsNothingAndCanBeTriedAgain(BattleType type)
    {
        const int Level = 900;
        using var arena = new Arena(heroes: 7, prepare: data =>
            data.MainLine.Level = data.RivalTower.Level = data.MysticRealm.Level = data.DarkPortal.Level = Level);

        Assert.True(arena.Fight(type) is { IsWin: false, IsShowRestartBtn: true });
        Assert.Equal((Level, 5), (LevelOf(arena.Data, type), FewestKeys(arena.Data)));

        // Seven heroes are owned, yet five stand on the field after the restart, because Arena
        // deploys no more than the formation has unlocked positions.
        arena.Leave(window => window.RestartAction);
        Assert.Equal((type, false, 5), (arena.Battle.BattleType, arena.Battle.IsBattleInactive, arena.Allies.Count));
        Assert.Equal(1, arena.Battle.AllyHealthProgress, precision: 5);
    }

    [Fact]
    public void TheBossChallengeEndsAsAWinWithItsScore()
    {
        // The old record of 1e12 lies above the highest damage accepted below, 1e11, so this run
        // cannot beat it and must leave it alone.
        using var arena = new Arena(heroLevel: 100, prepare: data => data.BossChallenge.HistoricalMaxDamage = 1e12);
        var result = arena.Fight(BattleType.BossChallenge);
        var challenge = arena.Data.BossChallenge;

        Assert.True(result is { IsWin: true, IsShowContinueBtn: false, IsShowRestartBtn: false });
        Assert.InRange(challenge.LastChallengeDamage, 10_000, 1e11);
        Assert.Equal("造成伤害: " + NumberFormatter.FormatBigNumber(challenge.LastChallengeDamage), result.Description);
        Assert.Equal((4, 1e12), (challenge.RemainingDailyAttempts, challenge.HistoricalMaxDamage));
    }

    [Fact]
    public void TheShowcaseRestartsItselfButNotIntoAnotherBattle()
    {
        using var arena = new Arena(heroes: 2, heroLevel: Arena.Mighty);
        arena.Start(BattleType.Showcase);
        Assert.Equal(2, arena.Hostiles.Count);
        for (int round = 0; round < 2; round++)
        {
            // New enemies must appear within 0.7 seconds of the last ones falling. Two rounds show
            // that the restart repeats.
            arena.Game.WaitUntil(() => arena.Battle.HasAliveHostileUnit, seconds: 0.7);
            arena.Game.WaitUntil(() => !arena.Battle.HasAliveHostileUnit);
        }

        // The second round has just been won, so the showcase is due to restart. One second
        // outlasts that delay; a restart that still fired would show up in the unit counts, which
        // expect one boss.
        arena.Start(BattleType.BossChallenge);
        arena.Game.Wait(1);
        Assert.Equal((2, 1, null), (arena.Allies.Count, arena.Hostiles.Count, arena.Result));
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        Assert.Equal(Blows(seed: 5), Blows(seed: 5));
        // A different seed must give different blows, or the equality above would also hold for a
        // battle that ignores its seed.
        Assert.NotEqual(Blows(seed: 5), Blows(seed: 6));

        static List<(int, double)> Blows(int seed)
        {
            // A fresh arena for each call keeps the runs independent. Each entry pairs a unit's id
            // with its health after the change, so order, target and amount all have to match.
            using var arena = new Arena(heroLevel: 60, seed: seed);
            var blows = new List<(int, double)>();
            GameEvent.AddEventListener(
                IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, (unit, _, health) => blows.Add((unit.Data.Id, health)));
            arena.Fight(BattleType.RivalTower);
            return blows;
        }
    }

    [Fact]
    public void BattlesCutShortLeaveNothingBehind()
    {
        using var arena = new Arena(heroes: 10, heroLevel: 150);
        arena.Game.Engine.FramesPerSecond = 15;
        // The first round is the baseline because it may fill pools and create things that are
        // meant to stay. The middle round only gives a leak more chance to grow before the third
        // is compared.
        var afterFirstRound = Round();
        Round();
        Assert.Equal(afterFirstRound, Round());

        (int Nodes, int Timers, int Machines, int Listeners, int Tasks) Round()
        {
            foreach (var kind in Kinds)
            {
                // Start ends the battle before it, so each kind is cut off after 14 seconds,
                // decided or not.
                arena.Start(kind);
                arena.Game.Wait(14);
            }

            // Ends a battle in the same frame it began, then waits 12 seconds so that delayed work
            // can run out before anything is counted.
            arena.Start(BattleType.Showcase);
            arena.Battle.EndBattle();
            arena.Game.Wait(12);
            Assert.Empty(arena.Battle.Node.Children.Concat(BattleEffectMgr.Instance.Node.Children));
            Assert.Empty(WorldUIMgr.Instance.Node.Children);
            // Hero data outlives a battle, so a modifier left by a buff would carry over into the
            // next one.
            Assert.All(arena.Data.Hero.Heroes.Values, hero => Assert.All(
                Enum.GetValues<AttributeType>(), attribute => Assert.Equal(0, hero.ModifierAttrStats[attribute])));
            Assert.All(SceneObjectPoolMgr.Instance.Node.Children, pool => Assert.InRange(pool.ChildCount, 0, 1));
            // Pooled nodes are kept for reuse and may differ in number, so they are taken out of
            // the count.
            int unpooled = Scene.NodeCount - SceneObjectPoolMgr.Instance.Node.SelfAndDescendants().Count();
            int listeners = GameModule.Event.Dispatcher.ListenerCount;
            return (unpooled, GameModule.Timer.Count, GameModule.Fsm.Count, listeners, Tasks.WaitingCount);
        }
    }

    [Fact]
    public void ReplacingTheSceneEndsItsBattle()
    {
        using var arena = new Arena(heroLevel: 150);
        arena.Start(BattleType.DarkPortal);
        arena.Game.Wait(8);
        // Copied before the scene goes, because the arena's lists are read through
        // BattleMgr.Instance, which is no longer valid afterwards.
        var units = arena.Allies.Concat(arena.Hostiles).ToList();
        Templates.Register("empty", () => new Node("empty"));
        GameModule.UI.CloseAll();
        GameModule.Scene.LoadScene("empty");
        arena.Game.Wait(5);

        Assert.False(BattleMgr.IsValid);
        Assert.All(units, unit => Assert.False(unit.IsActivated));
    }

    /// <summary>
    /// Any type without its own arm reads the dark portal's level, so pass only the four types that
    /// have levels.
    /// </summary>
    private static int LevelOf(GameSaveData data, BattleType type) => type switch
    {
        BattleType.MainLine => data.MainLine.Level,
        BattleType.RivalTower => data.RivalTower.Level,
        BattleType.MysticRealm => data.MysticRealm.Level,
        _ => data.DarkPortal.Level,
    };

    /// <summary>
    /// The smaller of the two counters shows an attempt spent in either mode: a mystic realm win
    /// leaves 4 and 5, which gives 4.
    /// </summary>
    private static long FewestKeys(GameSaveData data) =>
        Math.Min(data.MysticRealm.RemainingDailyAttempts, data.DarkPortal.RemainingDailyAttempts);

    /// <summary>
    /// Gold is kept with the resources and not in the bag, so it needs its own lookup.
    /// </summary>
    private static long Held(GameSaveData data, ItemData item) =>
        item.Id == (int)ItemID.Gold ? data.Resource.Gold : data.Inventory.GetItemCount(item.Id);
}
