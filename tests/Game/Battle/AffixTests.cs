/*
 * Checks the battle affixes one by one, each with numbers chosen by the test so that the outcome
 * can be worked out by hand. A Team sets up the training ground, a wearer with two wounded friends
 * and two enemies, and gives the wearer its first affix; Wear adds more. Blows, heals and buffs
 * then go through the game's own entry points, and the tests read health, buffs, rage and the
 * number of shouts. Units have a full health of 1000, of which Hurt starts with 300 and Healthy
 * with 900.
 */
using static Quorvane.Tests.TrainingGround;

namespace Quorvane.Tests;

public sealed class AffixTests
{
    [Theory]
    [InlineData(10000, "", AttributeType.MoveSpeedBonus)]
    [InlineData(10013, "friend", AttributeType.AttackBonus)]
    [InlineData(10014, "friend", AttributeType.DefenseBonus)]
    [InlineData(10015, "friend", AttributeType.HealthBonus)]
    [InlineData(10016, "enemy", AttributeType.AttackBonus)]
    [InlineData(10017, "enemy", AttributeType.DefenseBonus)]
    [InlineData(10018, "enemy", AttributeType.HealthBonus)]
    public void ABonusComesWithItsOccasion(int affixId, string whoFalls, AttributeType attribute)
    {
        using var team = new Team(affixId, 0.25f, 7);
        if (whoFalls.Length > 0)
        {
            // A million is far beyond any health here, so the blow surely kills. Affix 10000 needs
            // nobody to fall and gives its bonus on being worn.
            Arena.Hit(whoFalls == "friend" ? team.Hurt : team.Enemy, 1e6, whoFalls == "friend" ? team.Enemy : team.Wearer);
        }

        Assert.Equal(0.25, team.Wearer.Data.CurrentAttrStats[attribute]);
        Assert.Equal(7, Assert.Single(team.Wearer.Buffs).Duration);
        Assert.Equal(1, team.Shouts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ChanceAffixesActOnlyWhenTheirRollSucceeds(int chance)
    {
        // A chance of 0 or 1 takes the luck out of the rolls, so both outcomes can be checked
        // exactly.
        using var team = new Team(10001, chance, 0.5f);
        team.Wear(10004, chance, 0.1f);
        team.Wear(10005, chance);
        team.Wear(10011, chance);
        team.Wearer.Data.CurrentAttrStats.Health = 500;

        team.Wearer.GetAffix<Affix_10001>()!.TryAngerRefundOnReleaseSkill(maxRage: 80);
        Assert.Equal(chance * 40, team.Wearer.Data.CurrentRage);

        BattleUtility.HandleDamage(new DamageData { Attacker = team.Enemy, Target = team.Wearer, IsMissed = true });
        BattleUtility.HandleDamage(new DamageData { Attacker = team.Wearer, Target = team.Enemy, IsMissed = true });
        BattleUtility.HandleDamage(new DamageData { Attacker = team.Enemy, Target = team.Wearer, IsBlocked = true, Damage = 30 });
        // With success the wearer gains a tenth of 1000 and the blocked 30 falls on the enemy: 500
        // + 100 and 1000 - 30. Without it the wearer simply loses the 30.
        Assert.Equal(chance == 1 ? (600, 970) : (470, 1000), (team.Wearer.Health, team.Enemy.Health));
        Assert.Equal(chance, team.Enemy.Buffs.Count(buff => buff is CompulsoryMissBuff { Progress: BuffBase.Permanent }));
        Assert.Equal(chance * 4, team.Shouts);
    }

    [Fact]
    public void AControlIsResistedOncePerCooldownAndOtherwiseHeals()
    {
        using var team = new Team(10002, 5);
        team.Wear(10003, 0.1f);
        team.Wearer.Data.CurrentAttrStats.Health = 500;

        Assert.Null(team.Wearer.AddBuff(BuffID.Stun, 1));
        team.Game.Wait(3);
        // Three seconds into the cooldown of five the stun lands, and it heals a tenth of full
        // health.
        Assert.NotNull(team.Wearer.AddBuff(BuffID.Stun, 1));
        team.Game.Wait(2.1);
        // At 5.1 seconds resisting is possible again. A weaker attack is no control and passes
        // without using it up, while a slowdown counts as one and is refused. The 600 shows that
        // only the stun healed.
        Assert.NotNull(team.Wearer.AddBuff(BuffID.AttributeDecrease, 1, AttributeType.AttackBonus, 0.1));
        Assert.Null(team.Wearer.AddBuff(BuffID.AttributeDecrease, 1, AttributeType.MoveSpeedBonus, 0.1));
        Assert.Equal(600, team.Wearer.Health);
    }

    [Theory]
    [InlineData(HealSource.Skill)]
    [InlineData(HealSource.Environment)]
    public void HealAffixesTouchOnlyTheHealsOfSkills(HealSource source)
    {
        using var team = new Team(10006, 1, 6);
        team.Wear(10007, 1, 1.5f);
        BattleUtility.HandleHeal(new HealData { Healer = team.Wearer, Target = team.Hurt, Source = source, Heal = 400 });

        var shield = BuffMgr.GetBuffDatas<AbsorbDamageBuffData>(team.Hurt)!.SingleOrDefault();
        // A skill's 400 grows by 1.5 times itself to 1000. On top of 300 that fills the health and
        // leaves 300 as a shield, while the healthy friend pays 400. Any other heal adds its plain
        // 400, and there is no shield to find.
        Assert.Equal(
            source == HealSource.Skill ? (1000, 500, 300) : (700, 900, null),
            (team.Hurt.Health, team.Healthy.Health, shield?.AbsorbDamage));
    }

    [Fact]
    public void AHealHurtsAndEnragesAWearerWhoDoesNotNeedIt()
    {
        using var team = new Team(10008, 0.8f, 0.6f, 8);
        // The first heal meets full health, above the 0.8 limit, so it takes 300 and raises the
        // attack from 100 to 160. The second finds 700, below the limit, and heals as usual while
        // the raised attack still lasts.
        foreach (double health in (double[])[700, 1000])
        {
            BattleUtility.HandleHeal(
                new HealData { Healer = team.Hurt, Target = team.Wearer, Source = HealSource.Skill, Heal = 300 });
            Assert.Equal((health, 160), (team.Wearer.Health, Math.Round(team.Wearer.Data.CurrentAttrStats.Attack)));
        }
    }

    [Fact]
    public void DamageIsSharedWithTheMostWoundedFriendIfThereIsOne()
    {
        using var team = new Team(10009, 0.2f);
        Arena.Hit(team.Wearer, 100);
        // The 100 is first cut by 0.2 to 80, then split evenly: 40 for the wearer and 40 for the
        // friend with the least health.
        Assert.Equal((960, 260, 900), (team.Wearer.Health, team.Hurt.Health, team.Healthy.Health));

        Arena.Kill(team.Hurt, team.Healthy);
        Arena.Hit(team.Wearer, 100);
        // With no friend left the full 100 lands, and no second shout is heard.
        Assert.Equal((860, 1), (team.Wearer.Health, team.Shouts));
    }

    [Fact]
    public void TheGambleExecutesOrBackfiresButSparesElites()
    {
        using var team = new Team(10010, 1, 0.01f);
        var elite = DummyMonster(MonsterType.Elite);
        // Against an elite the affix must not even roll, so no random number may be drawn.
        Assert.Equal(0, Arena.CountDraws(() => Arena.Hit(elite, 100, team.Wearer)));
        Assert.Equal(900, elite.Health);

        // The list is needed: a lazy query would make new minions each time it is counted.
        var minions = Enumerable.Range(0, 40).Select(_ => DummyMonster(MonsterType.Minion)).ToList();
        minions.ForEach(minion => Arena.Hit(minion, 100, team.Wearer));
        int spared = minions.Count(minion => minion.Health == FullHealth);
        // The outcome is random, about half of 40, so the range is wide. Each spared minion stays
        // unhurt and costs the wearer 1% of full health, which is 10.
        Assert.InRange(spared, 10, 30);
        Assert.Equal((40 - spared, 40 - spared), (minions.Count(minion => !minion.IsAlive), team.Shouts));
        Assert.Equal(FullHealth - 10 * spared, team.Wearer.Health);
    }

    /// <summary>
    /// A kill brings 3.9 cut down to 3, and a rescue costs 10. Three kills make 9, too few, though
    /// uncut they would make 11.7; four make 12. Two rescues take 20, so seven kills suffice and
    /// six do not, and the blows must be more than 2 seconds apart.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, false)]
    [InlineData(4, 1, 0, true)]
    [InlineData(7, 2, 1, false)]
    [InlineData(7, 2, 2.1, true)]
    [InlineData(6, 2, 2.1, false)]
    public void KarmaBuysOffAKillingBlowOncePerCooldown(int kills, int blows, double secondsBetween, bool survives)
    {
        using var team = new Team(10012, 3.9f, 10, 2);
        for (int i = 0; i < kills; i++)
        {
            Arena.Hit(Dummy(isHostile: true), 1e6, team.Wearer);
        }

        Assert.Contains("功德+3", Texts);
        for (int i = 0; i < blows; i++)
        {
            Arena.Hit(team.Wearer, 1e6);
            team.Game.Wait(secondsBetween);
        }

        Assert.Equal(survives ? FullHealth : 0, team.Wearer.Health);
    }

    [Fact]
    public void CriticalAffixesApplyOnlyUnderTheirConditions()
    {
        using var team = new Team(10019, 1);
        team.Wear(10020, 0.5f, 1);
        var (minion, boss) = (DummyMonster(MonsterType.Minion), DummyMonster(MonsterType.Boss));
        // The strike on the minion is critical, but the boss is still above half its health and
        // the enemy is no minion.
        Assert.Equal([true, false, false], new[] { minion, boss, team.Enemy }.Select(target => team.Strike(target).IsCritical));

        Assert.False(team.Strike(minion).IsCritical);
        // One point below half of 1000, just inside the condition.
        boss.Data.CurrentAttrStats.Health = 499;
        Assert.True(team.Strike(boss).IsCritical);
    }

    [Fact]
    public void AStreakWithoutCriticalHitsIsMadeUpFor()
    {
        using var team = new Team(10030, 2, 1, 0.5f);

        // Two plain hits are followed by a sure critical one of 110 * 1.5 = 165, and the count
        // then starts over. The six hits add up to 770, so the enemy lives through them.
        Assert.Equal([110, 110, 165, 110, 110, 165], Enumerable.Range(0, 6).Select(_ => Math.Round(team.Strike(team.Enemy).Damage)));
    }

    [Fact]
    public void ACriticalHitSplashesTheNearestBystanderAndEnragesItsTarget()
    {
        using var team = new Team(10028, 0.5f);
        // The splash is measured from the enemy at x 2, so the unit at 3 is the nearer one. It
        // takes half of the 200.
        var (farther, nearer) = (Dummy(isHostile: true, x: 4), Dummy(isHostile: true, x: 3));
        Team.Wear(team.Enemy, 10029, 15);

        BattleUtility.HandleDamage(new DamageData { Attacker = team.Wearer, Target = team.Enemy, IsCritical = true, Damage = 200 });

        Assert.Equal((800, 900, 1000), (team.Enemy.Health, nearer.Health, farther.Health));
        // The affix gives 15 of this rage; the other 5 come on top of it.
        Assert.Equal(15 + 5, team.Enemy.Data.CurrentRage);
    }

    [Fact]
    public void FuryFollowsTheHealthAndNeverRemovesABuffThatIsNotItsOwn()
    {
        using var team = new Team(10021, 0.5f, 0.25f);
        var stats = team.Wearer.Data.CurrentAttrStats;
        // 499 and 400 together show that the bonus is not added twice, 501 that it goes away, and
        // 100 that it can return.
        foreach (var (health, bonus) in new[] { (499, 0.25), (400, 0.25), (501, 0), (100, 0.25) })
        {
            stats.Health = health;
            team.Game.Step();
            Assert.Equal(bonus, stats.AttackSpeedBonus);
        }

        var pooled = Assert.Single(team.Wearer.Buffs);
        Arena.Kill(team.Wearer);
        team.Wearer.Revive(FullHealth);
        // Buff objects are reused: the one that fury held comes back here as a different buff. In
        // the next step the health is full, and fury must not take this for its own and remove it.
        Assert.Same(pooled, team.Wearer.AddBuff(BuffID.AttributeIncrease, 9, AttributeType.AttackBonus, 1));
        team.Game.Step();
        Assert.Contains(pooled, team.Wearer.Buffs);
    }

    [Fact]
    public void OnlyAHitThatComesCloseToKillingIsSoftenedAndOnlyOncePerCooldown()
    {
        using var team = new Team(10022, 0.3f, 0.75f, 8);

        // 600 leaves 400, above the limit of 300, and is not softened. The next 200 would leave
        // 200, so three quarters are taken off and 50 remain. The last would leave 150, but the
        // cooldown is still running.
        Assert.Equal([600, 50, 200], new double[] { 600, 200, 200 }.Select(damage => Arena.Hit(team.Wearer, damage).Damage));
    }

    [Fact]
    public void AKillingBlowGoesToTheHealthiestFriendAndNoFurther()
    {
        using var team = new Team(10023, 0.5f);
        Team.Wear(team.Healthy, 10023, 0.5f);
        team.Wearer.Data.CurrentAttrStats.Health = 100;

        Arena.Hit(team.Wearer, 200);
        // The friend takes the 200 and half as much again: 900 - 300 = 600.
        Assert.Equal((100, 600), (team.Wearer.Health, team.Healthy.Health));
        Arena.Hit(team.Wearer, 500);
        // 500 grows to 750 and kills the friend. It wears the same affix, but a blow passed on is
        // not passed on again, so Hurt keeps its 300.
        Assert.Equal((100, 0, 300), (team.Wearer.Health, team.Healthy.Health, team.Hurt.Health));
    }

    [Fact]
    public void DeathIsDefiedAndThenUndoneAsOftenAsTheRowsAllow()
    {
        using var team = new Team(10024, 1, 3, 1);
        team.Wear(10025, 1, 0.4f, 1);
        team.Wearer.AddBuff(BuffID.Stun, 9);

        foreach (double health in (double[])[1, 400, 0])
        {
            // The wearer is named twice, so a second blow follows at once and meets the immunity
            // that the first one brought.
            Arena.Kill(team.Wearer, team.Wearer);
            Assert.Equal(health, team.Wearer.Health);
            // The list has to match exactly, so the stun from before must be gone as well.
            Assert.Equal(health > 0 ? [BuffID.ImmunityDebuff, BuffID.ImmunityDamage] : [], team.Wearer.BuffIds);
            // Outlasts the 3 seconds of immunity, so the next round's blow can strike.
            team.Game.Wait(3.1);
        }
    }

    [Theory]
    [InlineData(MonsterType.Elite, 700)]
    [InlineData(MonsterType.Boss, 1000)]
    public void TheFallenWearerBlastsTheNearestEnemyAndCursesItsKiller(MonsterType nearest, double healthLeft)
    {
        using var team = new Team(10026, 0.3f);
        team.Wear(10027, 0.5f, 10);
        var monster = DummyMonster(nearest, x: 1);

        Arena.Hit(team.Wearer, 1e6, team.Enemy);

        // The blast goes to the nearest enemy only. A boss is unharmed by it, yet the blast does
        // not move on to the enemy behind.
        Assert.Equal((healthLeft, FullHealth), (monster.Health, team.Enemy.Health));
        // The killer now takes half as much again from any hit.
        Assert.Equal(150, Arena.Hit(team.Enemy, 100).Damage);
    }

    [Fact]
    public void AnAffixComesOncePerUnitAndStartsAfreshInTheNextBattle()
    {
        using var team = new Team(10002, 60);
        Assert.Equal("词条10002已创建", Assert.Throws<InvalidOperationException>(() => team.Wear(10002, 60)).Message);
        var spent = team.Wearer.GetAffix<Affix_10002>()!;
        // Uses the affix up, which starts a cooldown of 60 seconds that the next wearer must not
        // inherit.
        spent.TryResistControlEffect();

        // Has to come before the next Wear, since it hands back the affix object that Hurt then
        // receives.
        team.Wearer.Deactivate();
        Team.Wear(team.Hurt, 10002, 60);

        Assert.Empty(team.Wearer.Affixes);
        Assert.Same(spent, team.Hurt.GetAffix<Affix_10002>());
        Assert.True(spent.CanTrigger);
    }

    /// <summary>The wearer of an affix with the test's own numbers, two friends behind it, and enemies enough to go on.</summary>
    private sealed class Team : IDisposable
    {
        /// <summary>
        /// Initializers run in the order written, so the ground is set up before the units below
        /// are created. Keep it first.
        /// </summary>
        private readonly TrainingGround _ground = new();

        public Team(int affixId, params float[] values)
        {
            Dummy(isHostile: true, x: -4.4f);
            Wear(affixId, values);
        }

        public BattleUnit Wearer { get; } = Dummy(isHostile: false);
        public BattleUnit Hurt { get; } = Dummy(isHostile: false, x: -1, share: 0.3);
        public BattleUnit Healthy { get; } = Dummy(isHostile: false, x: -3, share: 0.9);
        public BattleUnit Enemy { get; } = Dummy(isHostile: true, x: 2);

        public Driver Game => _ground.Game;

        public int Shouts => _ground.Shouts.Count;

        public static void Wear(BattleUnit unit, int affixId, params float[] values)
        {
            var affix = new AffixData(affixId);
            // Catches a test whose values do not match the number of parameters in the affix's
            // data.
            Assert.Equal(affix.AffixParams.Count, values.Length);
            // The values are replaced through reflection, on this one object, before the affix is
            // added and can read them.
            typeof(AffixData).GetProperty(nameof(AffixData.AffixParams))!.SetValue(affix, values);
            AffixMgr.Instance.AddAffix(unit, affix);
        }

        public void Wear(int affixId, params float[] values) => Wear(Wearer, affixId, values);

        public DamageData Strike(BattleUnit target)
        {
            // CalculateDamage makes the rolls, such as the critical one, and HandleDamage applies
            // the result. Tests that need a fixed outcome build the DamageData themselves.
            var hit = BattleUtility.CalculateDamage(Wearer, target, DamageSource.Skill, DamageDelivery.Instant, DamageType.True);
            BattleUtility.HandleDamage(hit);
            return hit;
        }

        public void Dispose() => _ground.Dispose();
    }
}
