/*
 * Checks single fighters in a running battle: walking, knockback, attacks, revival, reuse from the
 * pool, range queries, skills and battle effects. xUnit creates a new instance for each test case,
 * so the constructor gives each one its own Arena with a frozen battle, and Dispose takes it down.
 * A typical test turns hostiles into passive targets with Dummy, equips the hero with Arm and lets
 * the game run for a set time. Units stay where they are placed unless the test makes them
 * moveable.
 */
namespace Quorvane.Tests;

public sealed class UnitTests : IDisposable
{
    private const int MeleeAttack = 100;
    private const int BowAttack = 110;

    private readonly Arena _arena = new();

    public UnitTests() => _arena.StartFrozen(BattleType.MysticRealm);

    private Driver Game => _arena.Game;

    /// <summary>
    /// Looked up at each use, so after another Start it is the first ally of the new battle. A test
    /// that needs the earlier unit must keep it in a local.
    /// </summary>
    private BattleUnit Hero => _arena.Allies[0];

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void AUnitWalksInFromOffScreenAndStopsWithinReach()
    {
        var enemy = Arena.Place(_arena.Hostiles[0], 2);
        Assert.Equal((_arena.Battle.MapMinX - 3, false), (Hero.Position.X, Hero.Movement.HasEnteredBoundary));

        Hero.Movement.SetMoveable(true);
        Game.Wait(5);

        // The hero stops on the first frame that finds it in reach, so it may stand up to 0.15
        // closer than the stop distance, but not farther away.
        Assert.InRange(enemy.Position.X - Hero.Position.X, Hero.Data.StopMoveDistance - 0.15f, Hero.Data.StopMoveDistance);
        Assert.IsType<BattleUnitIdleState>(Hero.State);
    }

    /// <summary>
    /// The push of 4 is not a distance: from 0 it carries the hero about 1 to the left. From -4.2
    /// it would end near -5.2, so the edge of the field has to hold the hero at -4.5.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(-4.2, -4.5)]
    public void AKnockbackDiesAwayAndNeverLeavesTheField(float from, float to)
    {
        Arena.Place(Hero, from);
        Game.Wait(0.1);
        Hero.Movement.OnKnockback(4);
        Game.Wait(1);

        Assert.Equal(to, Hero.Position.X, tolerance: 0.1);
    }

    /// <summary>
    /// Both enemies are in reach in each row. The melee row expects index 1, the farther one at
    /// 1.2; the arrow hits index 0, which it meets at 1 on its way to 3.
    /// </summary>
    [Theory]
    [InlineData(MeleeAttack, 1.2, 1)]
    [InlineData(BowAttack, 3, 0)]
    public void AMeleeAttackStrikesTheFarthestInReachAndAShotTheFirstInItsWay(int skillId, float fartherX, int struck)
    {
        Arm(skillId);
        BattleUnit[] enemies = [Dummy(0, x: 1), Dummy(1, fartherX)];
        Game.Wait(0.9);

        Assert.Equal([enemies[struck]], enemies.Where(enemy => enemy.HealthPercent < 1));
    }

    /// <summary>
    /// At 15 frames and speed 2 a frame covers 0.13 s of game time, a good part of an attack.
    /// Attack speeds of zero and below must give no attack at all.
    /// </summary>
    [Theory]
    [InlineData(MeleeAttack, 2, 60, 1, 18)]
    [InlineData(MeleeAttack, 2, 15, 2, 12)]
    [InlineData(BowAttack, 2, 15, 2, 12)]
    [InlineData(MeleeAttack, 30, 15, 2, 20)]
    [InlineData(MeleeAttack, 0, 60, 1, 0)]
    [InlineData(MeleeAttack, -0.5, 60, 1, 0)]
    public void EveryAttackLandsItsBlowHoweverCoarseTheFrames(int skillId, double attackSpeed, int fps, float speed, int least)
    {
        var (releases, blows) = (0, 0);
        Arm(skillId).OnReleaseCompleteEvent += () => releases++;
        Hero.Data.CurrentAttrStats.AttackSpeed = attackSpeed;
        Dummy(0, x: 1.2f);
        // Counts health changes of any unit, so the final comparison also fails if something other
        // than the hero's attacks changes health.
        GameEvent.AddEventListener(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged, (_, _, _) => blows++);
        Game.Engine.FramesPerSecond = fps;
        GameModule.Base.GameSpeed = speed;

        // Dividing by the speed keeps the span at ten seconds of game time, for example 5 s at
        // speed 2.
        Game.Wait(10 / speed);
        // The running attack may finish, no new one can begin once the skill is removed, and the
        // last 0.5 s lets an arrow in flight land. Without this order releases and blows could
        // differ by one.
        Game.WaitUntil(() => !Hero.IsReleasingSkill);
        SkillMgr.Instance.RemoveSkills(Hero);
        Game.Wait(0.5);

        Assert.InRange(releases, least, attackSpeed > 0 ? 10 * attackSpeed + 1 : 0);
        Assert.Equal(releases, blows);
    }

    [Fact]
    public void AFallenHeroIsRevivedAtItsStartUnlessFiveAreStanding()
    {
        // The field is still full here, so the call must change nothing: health stays at 100%
        // instead of dropping to 1 point, and the hero stays at 0.
        Arena.Place(Hero, 0).Revive(1);
        Assert.Equal((1, 0), (Hero.HealthPercent, Hero.Position.X));

        Arena.Kill(Hero);
        // Time for the body to fade out, so that the check after the revival proves the alpha was
        // brought back from 0 to 1.
        Game.Wait(0.5);
        Assert.Equal(0, Hero.Animation.Skeleton.Alpha);
        Hero.Revive(100);
        Game.Wait(0.3);

        Assert.Equal((100, _arena.Battle.MapMinX - 3), (Hero.Data.CurrentAttrStats.Health, Hero.Position.X));
        Assert.Equal(1, Hero.Animation.Skeleton.Alpha);
        Assert.IsType<BattleUnitIdleState>(Hero.State);
    }

    [Fact]
    public void AUnitThatDiedInMidFlashComesOutOfThePoolAsNew()
    {
        var fallen = Hero;
        Arena.Hit(fallen, 1);
        // The kill has to fall while the hit still colours the unit, so that the pool receives it
        // with a flash cut short.
        Game.Wait(0.1);
        fallen.TakeKill(new DamageData { Target = fallen });
        Game.Wait(0.5);
        _arena.Start(BattleType.MysticRealm);

        // Without the same object coming back, the checks below would say nothing about reuse.
        Assert.Same(fallen, Hero);
        Assert.All(Hero.Node.GetComponentsInChildren<Renderer>(), part => Assert.Equal(Color.White, part.Color));
        Assert.True(Hero is { HealthPercent: 1, Data.CurrentRage: 0, State: BattleUnitIdleState });
    }

    [Fact]
    public void QueriesBreakTiesInOppositeWaysAndIncludeTheirLimit()
    {
        var skill = Arm(BowAttack);
        var (first, second, dead) = (Dummy(0, x: 2), Dummy(1, x: 2), Dummy(2, x: 1));
        Arena.Kill(dead);

        // Both living enemies stand at exactly 2. The nearest query keeps the last of equals, the
        // farthest query the first, and 2 itself is within the limit while 1.99 is not.
        Assert.Same(second, Hero.Sight.GetNearestHostile(2));
        Assert.Same(first, skill.GetFarthestHostileInSkillReleaseDistance());
        Assert.Same(dead, Hero.Sight.GetNearestHostile(2, includeDead: true));
        Assert.Null(Hero.Sight.GetNearestHostile(1.99f));
        // The unit counts itself among its allies. The dead one lies exactly 1 away and is left
        // out for being dead, not for its distance.
        Assert.Equal([first, second], first.Sight.GetAllAlliesInRange(1));
    }

    [Fact]
    public void OnlyOneSkillPlaysAtATimeAndADeathInterruptsIt()
    {
        var (melee, bow) = (Arm(MeleeAttack), Arm(BowAttack));

        Assert.Equal(ReleaseSkillStatus.Success, melee.Release());
        // The refusal tells the cause: Releasing if the skill itself is playing, OtherReleasing if
        // a different one is.
        Assert.Equal((ReleaseSkillStatus.Releasing, ReleaseSkillStatus.OtherReleasing), (melee.Release(), bow.Release()));
        Arena.Kill(Hero);
        Assert.Equal((false, ReleaseSkillStatus.ReleaserCannotRelease), (Hero.IsReleasingSkill, melee.Release()));
    }

    [Fact]
    public void ASkillThatCannotBeMadeLeavesNothingOnTheUnit()
    {
        var beyondItsLevels = new SkillData(MeleeAttack) { Level = 99 };
        Assert.ThrowsAny<SystemException>(() => SkillMgr.Instance.AddSkill(Hero, beyondItsLevels));
        var unknown = Assert.Throws<InvalidOperationException>(() => SkillMgr.Instance.AddSkill(Hero, new SkillData(-5)));

        Assert.Equal("未知的技能类型:-5 className:", unknown.Message);
        // Both failures, a level beyond the table and an unknown id, must happen before the skill
        // is registered on the hero or be undone.
        Assert.Empty(Hero.Skills);
    }

    [Fact]
    public void AnAreaProbesOncePerIntervalAndFindsOnlyLivingEnemies()
    {
        var probes = new List<(BattleUnit, bool)>();
        var (inside, _, dead) = (Dummy(0, x: 1), Dummy(1, x: 4), Dummy(2, x: 1));
        Arena.Kill(dead);
        var area = BattleEffectMgr.Instance.SpawnAreaBattleEffect("fx_arrow", Arena.Place(Hero, 0));
        // Single throws if a probe finds more than one unit, so the living enemy at 4 and the dead
        // one at 1 must both be left out.
        area.Setup((units, isLast) => probes.Add((units.Single(), isLast)),
            radius: 1.5f, count: 3, interval: 1, SkillTargetType.Hostile);

        // The first probe comes after one interval, not at once. By 3.9 s the probes at 1, 2 and 3
        // s are done, the third is marked as last and the area has ended.
        Game.Wait(0.9);
        Assert.Empty(probes);
        Game.Wait(3);
        Assert.Equal([(inside, false), (inside, false), (inside, true)], probes);
        Assert.False(area.IsActive);
    }

    [Fact]
    public void AHandleNeverRecyclesAnEffectThatHasPassedToSomeoneElse()
    {
        var effects = BattleEffectMgr.Instance;
        var stale = effects.SpawnNormalBattleEffect("buff_16", Hero).Handle;
        effects.RecycleAll();
        var reused = effects.SpawnNormalBattleEffect("buff_16", Hero, loop: true);
        reused.Follow(Hero);
        stale.Recycle();

        // The pool handed out the same object again, so the handle can't tell its own use from the
        // new one by reference; its Recycle must still leave the new use alone.
        Assert.Same(stale.Effect, reused);
        Assert.True(reused.IsActive);
        Hero.TakeKill(new DamageData { Target = Hero });
        Game.Step(2);
        Assert.False(reused.IsActive);
    }

    /// <summary>Puts the hero in the middle of the field with this skill and nothing that adds or loses a blow.</summary>
    private SkillBase Arm(int skillId)
    {
        // Health and attack speed are carried over, and whatever the initializer leaves out takes
        // its default. An attack of 1 keeps the targets alive through many blows.
        var stats = Arena.Place(Hero, 0).Data.CurrentAttrStats;
        stats.Assign(new AttrStats { Attack = 1, Health = stats.Health, AttackSpeed = stats.AttackSpeed });
        SkillMgr.Instance.AddSkill(Hero, skillId);
        return Hero.Skills[skillId];
    }

    /// <summary>An enemy that takes every blow and answers none.</summary>
    private BattleUnit Dummy(int index, float x)
    {
        var dummy = Arena.Place(_arena.Hostiles[index], x);
        // Health is refilled from the totals, so a HealthPercent below 1 later on means that the
        // dummy was hit.
        dummy.Data.CurrentAttrStats.Assign(new AttrStats { Health = dummy.Data.TotalAttrStats.Health });
        return dummy;
    }
}
