/*
 * Checks the rules of buffs: who accepts them, how a second one combines with the first, how they
 * tick, expire and show on the unit. Each test opens its own TrainingGround, puts dummies on it
 * with the statically imported helpers, adds buffs directly and lets game time pass. Results are
 * read from the unit's buffs and stats and from the ground's shared lists of texts and effects.
 * AddBuff returns the buff, or null when it was refused, and many assertions rest on that.
 */
using static Quorvane.Tests.TrainingGround;

namespace Quorvane.Tests;

public sealed class BuffTests
{
    /// <summary>
    /// Resistance takes its share off a stun's duration and off a slow's strength: at 0.3, 2
    /// seconds become 1.4 and a slow of 0.5 becomes 0.35. From 1 upwards the stun is refused and
    /// the slow is zero, so 1.5 must not turn it into a speed-up.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1.4f, 0.35)]
    [InlineData(1, null, 0)]
    [InlineData(1.5, null, 0)]
    public void ControlResistanceShortensAStunAndWeakensASlowButNeverTurnsThemRound(double resistance, float? seconds, double slow)
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: false);
        unit.Data.BaseAttrStats.ControlResistance = unit.Data.CurrentAttrStats.ControlResistance = resistance;

        Assert.Equal(seconds, unit.AddBuff(BuffID.Stun, 2)?.Duration);
        // The slow keeps its full 2 seconds. It is passed as a positive amount and appears as a
        // negative bonus.
        Assert.Equal(2, unit.AddBuff(BuffID.AttributeDecrease, 2, AttributeType.MoveSpeedBonus, 0.5f)!.Duration);
        Assert.Equal(-slow, unit.Data.CurrentAttrStats.MoveSpeedBonus, precision: 6);
    }

    [Fact]
    public void BossesTheImmuneTheDeadAndAFinishedBattleRefuseBuffs()
    {
        using var ground = new TrainingGround();
        var (boss, elite, hero) = (DummyMonster(MonsterType.Boss), DummyMonster(MonsterType.Elite), Dummy(isHostile: false));
        BuffID[] controls = [BuffID.Stun, BuffID.Freeze, BuffID.Knockback, BuffID.Silence];
        Assert.All(controls, control => Assert.Null(boss.AddBuff(control, 1)));
        Assert.All(controls, control => Assert.NotNull(elite.AddBuff(control, 1)));
        // Shows that the boss refuses control effects only, not buffs as such.
        Assert.NotNull(boss.AddBuff(BuffID.RageLock, 1));

        // The immunity clears the four controls the elite already carries and refuses the new
        // stun, while the rage buff still gets through. The clearing is announced once, not once
        // per buff.
        elite.AddBuff(BuffID.ImmunityDebuff, 1);
        elite.AddBuff(BuffID.Stun, 1);
        elite.AddBuff(BuffID.RageRegen, 1, 5);
        Assert.Equal([BuffID.ImmunityDebuff, BuffID.RageRegen], elite.BuffIds);
        Assert.Equal(["清除负面"], Texts);

        Arena.Kill(elite);
        Assert.Null(elite.AddBuff(BuffID.RageRegen, 1, 5));
        // The boss was the last living enemy, so its death finishes the battle, and even the
        // living hero then gets nothing.
        Arena.Kill(boss);
        Assert.Null(hero.AddBuff(BuffID.RageRegen, 1, 5));
    }

    [Fact]
    public void ASecondBuffStacksReplacesMergesOrIsDroppedByItsRow()
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: false);
        // The duration tells the two passes apart: a buff that reads 1 came from the first pass
        // and one that reads 2 from the second.
        for (int i = 1; i <= 2; i++)
        {
            unit.AddBuff(BuffID.AttributeIncrease, i, AttributeType.AttackBonus, 0.25f);
            unit.AddBuff(BuffID.Stun, i);
            unit.AddBuff(BuffID.Vulnerable, i, 0.25f);
            unit.AddBuff(BuffID.CompulsoryMiss, i);
        }

        // The increase stacks, so both remain. The second stun replaces the first and goes to the
        // end of the list. The second vulnerability merges into the first, and the second forced
        // miss is dropped.
        Assert.Equal(
            ["AttributeIncrease 1", "Vulnerable 1", "CompulsoryMiss 1", "AttributeIncrease 2", "Stun 2"],
            unit.Buffs.Select(buff => $"{(BuffID)buff.BuffData.Id} {buff.Duration}"));
        Assert.Single(Effects);
        // Two bonuses of 0.25 raise 100 to 150. The merged vulnerability also adds up to 0.5,
        // which is why a hit of 100 deals 150.
        Assert.Equal(150, unit.Data.CurrentAttrStats.Attack);
        Assert.Equal(150, Arena.Hit(unit, 100).Damage);

        ground.Game.Wait(2.1);
        Assert.Empty(unit.Buffs);
        Assert.Empty(Effects);
        Assert.Equal(100, unit.Data.CurrentAttrStats.Attack);
    }

    /// <summary>
    /// The first row leaves out the parameters that damage over time needs; the second uses an id
    /// that no buff type has.
    /// </summary>
    [Theory]
    [InlineData(BuffID.DamageOverTime, "Buff参数数量不匹配!BuffId:10002")]
    [InlineData((BuffID)7, "未知的Buff类型，BuffId:7")]
    public void AWrongCallNamesTheBuff(BuffID buffId, string message)
    {
        using var ground = new TrainingGround();

        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Dummy(isHostile: false).AddBuff(buffId, 1)).Message);
    }

    [Fact]
    public void OverTimeBuffsTickEverySecondOfGameTimeAndRestWithTheirUnit()
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: false);
        // Whole seconds within the duration give the ticks: three of damage, two of healing and
        // one for each rage buff.
        unit.AddBuff(BuffID.DamageOverTime, 3.1f, null, DamageSource.Skill, DamageType.Physical, 100);
        unit.AddBuff(BuffID.HealOverTime, 2.1f, null, HealSource.Skill, 30);
        unit.AddBuff(BuffID.RageRegen, 1.1f, 1200f);
        unit.AddBuff(BuffID.RageDrain, 1.1f, 40);

        ground.Game.Wait(0.9);
        // An inactive unit's buffs must stand still. 0.9 seconds have run, so without the pause
        // the next 2 would bring ticks.
        unit.Node.SetActive(false);
        ground.Game.Wait(2);
        Assert.Equal(FullHealth, unit.Health);

        unit.Node.SetActive(true);
        // The clock resumes at 0.9 and reaches 1.05, so each buff ticks once, in the order they
        // were added. The rage gain stops at the maximum before 40 is drained.
        ground.Game.Wait(0.15);
        Assert.Equal(["100", "+30", "怒气+1,200", "怒气-40"], Texts);
        Assert.Equal(unit.Data.MaxRage - 40, unit.Data.CurrentRage, tolerance: 5);

        GameModule.Base.GameSpeed = 2;
        // At double speed 1.1 seconds count as 2.2, which takes the total to 3.25, past the
        // longest duration of 3.1.
        ground.Game.Wait(1.1);
        Assert.Equal(FullHealth - 300 + 60, unit.Health);
        Assert.Empty(unit.Buffs);
    }

    [Fact]
    public void ATickThatBreaksAShieldOrKillsSkipsNobodyAndVisitsNobodyTwice()
    {
        using var ground = new TrainingGround();
        var (doomed, shielded) = (Dummy(isHostile: false), Dummy(isHostile: false));
        doomed.AddBuff(BuffID.DamageOverTime, 9, null, DamageSource.Skill, DamageType.Physical, 1e6);
        doomed.AddBuff(BuffID.HealOverTime, 9, null, HealSource.Skill, 1);
        shielded.AddBuff(BuffID.AbsorbDamage, 9, 10);
        var first = shielded.AddBuff(BuffID.DamageOverTime, 9, null, DamageSource.Skill, DamageType.Physical, 100)!;
        var second = shielded.AddBuff(BuffID.RageLock, 9)!;
        // With a living enemy and the shielded hero left, the death of the doomed one does not
        // finish the battle.
        Dummy(isHostile: true);

        ground.Game.WaitUntil(() => !doomed.IsAlive);

        // The shield takes 10 of the first 100 and is removed in the middle of the tick. Equal
        // ages of the two remaining buffs show that neither was passed over nor advanced twice.
        Assert.Equal(FullHealth - 90, shielded.Health);
        Assert.Equal([first, second], shielded.Buffs);
        Assert.Equal(first.ExistedTime, second.ExistedTime);
    }

    [Fact]
    public void ShieldsPassOnWhatTheyCannotTake()
    {
        using var ground = new TrainingGround();
        var unit = DummyMonster(MonsterType.Minion);
        unit.AddBuff(BuffID.AbsorbDamage, 9, 100);
        unit.AddBuff(BuffID.AbsorbDamage, 9, 200);
        Assert.Equal(["buff_18", "buff_18"], Effects.Select(effect => effect.Node.Name));

        // The shields hold 300 together: 60 leaves 240, 190 leaves 50, and the hit of 100 passes
        // on 50. The second hit exceeds what either shield could have left on its own, so it must
        // run over into the other.
        Assert.Equal([0, 0, 50, 10], new double[] { 60, 190, 100, 10 }.Select(damage => Arena.Hit(unit, damage).Damage));
        Assert.Empty(unit.Buffs);
    }

    [Fact]
    public void ABuffWhoseEffectWasTakenBackLeavesItsNextOwnerAlone()
    {
        using var ground = new TrainingGround();
        var (first, second) = (Dummy(isHostile: false), Dummy(isHostile: false));
        var old = first.AddBuff(BuffID.Stun, 9)!;
        // Takes the effect away while the first stun still lives. Removing that stun later must
        // not take the effect the second unit has been given since.
        ground.Arena.Battle.RecycleEffectsAndTexts();
        second.AddBuff(BuffID.Stun, 9);

        old.Remove();

        Assert.Single(Effects);
    }

    [Theory]
    [InlineData(BuffID.Stun, true, true)]
    [InlineData(BuffID.Freeze, true, true)]
    [InlineData(BuffID.Silence, false, true)]
    [InlineData(BuffID.Knockback, false, false)]
    public void WhatAControlEffectInterrupts(BuffID control, bool stopsAttack, bool stopsSkill)
    {
        using var ground = new TrainingGround();
        var hero = Field(new HeroData(Arena.Spartan, isHostile: false) { Level = 1 }, x: 0);
        Dummy(isHostile: true, x: 1);

        Assert.Equal((stopsAttack, stopsSkill), (Interrupts(SkillType.NormalAttack), Interrupts(SkillType.Active)));

        bool Interrupts(SkillType type)
        {
            // The result is read before Interrupt is called, which then ends a skill that
            // survived, so that the next call starts with none in use.
            var skill = hero.Skills.Values.Single(skill => skill.SkillData.SkillType == type);
            skill.Release();
            hero.AddBuff(control, 1);
            bool isInterrupted = !skill.IsReleasing;
            skill.Interrupt();
            return isInterrupted;
        }
    }

    /// <summary>
    /// The force is a whole number: if 0.5 seconds gives 4, then 0.3 would give 2.4 and 0.1 would
    /// give 0.8, and the fractions are dropped.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 2)]
    [InlineData(0.5f, 4)]
    public void AKnockbackPushesWithAWholeForce(float seconds, float force)
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: true);
        unit.AddBuff(BuffID.Knockback, seconds);

        Assert.Equal(force, unit.GetComponent<PhysicsBody>()!.Velocity.X);
    }

    [Fact]
    public void AFrozenFigureStandsStillUntilItThaws()
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: true);
        unit.AddBuff(BuffID.Freeze, 1);

        ground.Game.Wait(0.5);
        Assert.Equal(0, unit.Animation.Skeleton.TimeScale);
        ground.Game.Wait(0.6);
        Assert.Equal(1, unit.Animation.Skeleton.TimeScale);
    }
}
