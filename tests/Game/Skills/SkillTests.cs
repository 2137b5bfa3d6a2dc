/*
 * Checks each combat skill against its case in SkillCases, then the situations that one plain
 * release does not show, such as dodging, piercing, cleansing, reviving, interruption and looping
 * sounds. A test opens a TrainingGround, builds a SkillRange on it, changes the fighters if
 * needed, and then performs the skill. AssertOutcome does the performing itself, so changes to
 * fighters have to come before it and checks of the aftermath behind it.
 */
using static Quorvane.Tests.Who;

namespace Quorvane.Tests;

public sealed class SkillTests
{
    public static TheoryData<string> Skills => [.. SkillCases.ByClass.Keys];

    [Theory]
    [MemberData(nameof(Skills))]
    public void ASkillDoesWhatItsRowSaysToTheRightFightersAndLeavesNothingBehind(string skillClass)
    {
        using var ground = new TrainingGround();
        (bool IsHostile, bool HasCompanions)[] owners =
            skillClass.StartsWith("Hero_") ? [(false, false), (false, true), (true, true)] : [(true, false)];
        // The ground is shared, but the range is disposed at the end of each pass, so its handlers
        // are gone before the next owner is set up.
        foreach (var (isHostile, hasCompanions) in owners)
        {
            using var range = new SkillRange(ground, skillClass, isHostile, hasCompanions);
            AssertOutcome(range, SkillCases.ByClass[skillClass]);
            // The skill has been performed and watched to its end by now, so the owner must be
            // idle and no effect may remain.
            Assert.IsType<BattleUnitIdleState>(range.Owner.State);
            Assert.Empty(TrainingGround.Effects);
        }
    }

    /// <summary>
    /// The sorted names must match in both directions: a skill class without a case fails, and so
    /// does a case without a class.
    /// </summary>
    [Fact]
    public void EverySkillHasACase() => Assert.Equal(
        typeof(CombatSkill).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(CombatSkill))).Select(type => type.Name).Order(),
        SkillCases.ByClass.Keys.Order());

    [Fact]
    public void ADodgedHitCarriesNoEffect()
    {
        using var ground = new TrainingGround();
        using var range = new SkillRange(ground, "Hero_Gily_Active_Skill_1");
        // The range's constructor loads the dice, so the seeding has to follow it.
        MersenneTwister.Instance.Initialise(1);
        range[Far].Data.CurrentAttrStats.EvasionRate = 1e12;

        AssertOutcome(range, x => x.On(Near, Weak, Wounded)
            .Buff(BuffID.RageLock, x.P(2, 0)).Buff(BuffID.Stun, x.P(3, 0)).Hit(x.A[0]));
    }

    [Fact]
    public void RakstarHitsTheStunnedHarderAndPiercesOnlyPastALivingTargetWithTwoBehindIt()
    {
        using var ground = new TrainingGround();
        using (var range = new SkillRange(ground, "Hero_Rakstar_Active_Skill_1"))
        {
            // With 1e6 points Wounded falls below Weak's 1e8 and becomes the target. Only Far
            // stands behind it, so nothing is pierced.
            range[Wounded].Data.CurrentAttrStats.Health = 1e6;
            range.Prepare(Wounded, BuffID.Stun);
            AssertOutcome(range, x => x.A.Skip(1).ToList().ForEach(factor => x.On(Wounded).Hit(factor * (1 + x.P(5, 0)!.Value))));
        }

        using (var range = new SkillRange(ground, "Hero_Rakstar_Active_Skill_1"))
        {
            // Near is now the weakest and dies of the first blow, recorded as the one point it
            // had. That blow does not pierce; the next two aim at Weak and pass on to Wounded.
            range[Near].Data.CurrentAttrStats.Health = 1;
            AssertOutcome(range, x => x.On(Near).Hit(1 / (range.Owner.Data.CurrentAttrStats.Attack * 1.1))
                .On(Weak, Wounded).Hit(x.A[2]).Hit(x.A[3]));
        }
    }

    [Theory]
    [InlineData("Hero_Spartan_Active_Skill_1", Self)]
    [InlineData("Hero_Floria_Active_Skill_1", WoundedFriend)]
    internal void ACleanseNeedsItsCompanion(string skillClass, Who cleansed)
    {
        using var ground = new TrainingGround();
        foreach (bool hasCompanions in (bool[])[false, true])
        {
            using var range = new SkillRange(ground, skillClass, hasCompanions: hasCompanions);
            // This lock is permanent, so KeepStill leaves it alone and its absence afterwards is
            // the skill's doing.
            range.Prepare(cleansed, BuffID.RageLock);
            range.Perform();

            Assert.Equal(hasCompanions, !range[cleansed].HasForbidRageIncreaseBuffEffect());
        }
    }

    [Fact]
    public void AuroraStillHealsWithNoEnemyInReach()
    {
        using var ground = new TrainingGround();
        using var range = new SkillRange(ground, "Hero_Aurora_Active_Skill_1", isHostile: false);
        // The owner is not hostile here, so these are its enemies; with none alive the poison
        // drops out of the expected steps and the heals remain.
        ground.Arena.Hostiles.ForEach(enemy => enemy.Data.CurrentAttrStats.Health = 0);

        AssertOutcome(range, x => x.On(Self, WoundedFriend, FarFriend).Buff(BuffID.HealOverTime, x.A[1] + 0.1f, x.A[0]));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ElleRevivesAFallenFriendIfThereIsRoomAndBothSpeakEitherWay(int substitutes, bool isRevived)
    {
        using var ground = new TrainingGround();
        using var range = new SkillRange(ground, "Hero_Elle_Active_Skill_1", isHostile: false);
        var fallen = range[FarFriend];
        Arena.Kill(fallen);
        for (int i = 0; i < substitutes; i++)
        {
            // These extra friends fill the side. They are not among the range's places, so a timed
            // buff or a change of health on one would make the recording throw.
            TrainingGround.Dummy(isHostile: false);
        }

        range.Perform();

        // Without room the friend stays at 0; otherwise it returns with the share of health given
        // by the fifth passive.
        Assert.Equal(isRevived ? range.Outcome.P(5, 1)!.Value : 0, fallen.HealthPercent, precision: 4);
        Assert.Equal(["复活吧~我的勇士！", "为你而战~我的女士！"], ground.Shouts);
    }

    [Fact]
    public void AnInterruptedVineGainsNoSpeed()
    {
        using var ground = new TrainingGround();
        using var range = new SkillRange(ground, "Hero_Vine_Active_Skill_1");
        range.BeginRelease();
        // The release has just begun, so the stun cuts it off. Being permanent, the stun is not
        // recorded, and the outcome stays empty.
        range.Prepare(Self, BuffID.Stun);
        range.Watch(seconds: 3);

        Assert.Equal("", range.Outcome.ToString());
    }

    [Theory]
    [InlineData("Boss_Bear_Passive_Skill_1")]
    [InlineData("Minion_Raptor_Active_Skill_1")]
    public void ALoopingSoundEndsWithItsAreaOrWithTheBattle(string skillClass)
    {
        using var ground = new TrainingGround();
        using var range = new SkillRange(ground, skillClass);
        ground.Arena.Battle.BattleSoundOn = false;
        GameModule.Audio.MusicEnable = false;
        // Starts from silence, so that the next sound heard comes from the skill.
        ground.Game.WaitUntil(() => !IsHeard());

        range.Owner.FullRage();
        ground.Game.WaitUntil(IsHeard);
        // The first sound is ended by its area running out, the second one below by the end of the
        // battle while it still plays.
        ground.Game.WaitUntil(() => TrainingGround.Effects.OfType<AreaBattleEffect>().All(area => !area.IsActive));
        Assert.False(IsHeard());

        range.Owner.FullRage();
        ground.Game.WaitUntil(IsHeard);
        ground.Arena.Battle.EndBattle();
        Assert.False(IsHeard());
    }

    private static bool IsHeard()
    {
        // The music is off, so the sounds are all that the device plays.
        var samples = new float[4096];
        GameModule.Audio.Mixer.MixSounds(samples, new float[samples.Length]);
        // Looks at the last 100 of the 4096 samples, so a sound that stops early in the block
        // counts as ended.
        return samples[^100..].Any(sample => sample != 0);
    }

    private static void AssertOutcome(SkillRange range, Action<SkillOutcome> describe)
    {
        // Built from the same owner and skill as the recorded outcome, so both sides read the same
        // parameters, and described before the skill runs.
        var expected = new SkillOutcome(range.Owner, range.Skill);
        describe(expected);
        range.Perform();

        // Split into lines, so that a failure points at the step that differs.
        Assert.Equal(expected.ToString().Split('\n'), range.Outcome.ToString().Split('\n'));
    }
}
