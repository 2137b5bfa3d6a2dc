/*
 * Checks what researched effects do to units while a battle runs on the training field. Three
 * tests hand their research to ResearchMgr through Start once the battle is on; the other puts the
 * point into the save data beforehand and sees the battle pick it up. The effects act as the game
 * steps, so dummies are fielded before the first step. Expected values are built from the
 * research's own parameters, not from fixed numbers.
 */
using static Quorvane.Tests.TrainingGround;

namespace Quorvane.Tests;

public sealed class ResearchEffectTests
{
    private const int Catapult = 10015;
    private const int FirstAid = 10016;

    [Fact]
    public void TheStrikeAndTheHealGoByPointsOfHealthAtOnceAndThenEveryPeriod()
    {
        using var ground = new TrainingGround();
        var (strike, heal) = (Start(Catapult).GetResearchParams(), Start(FirstAid).GetResearchParams());
        // Each of these would be picked under another rule: the boss has 1000 points against the
        // target's 900, the 500-point enemy stands at 100% against 45%, and the ally at 10% still
        // has 900 points against 500.
        BattleUnit[] bystanders = [DummyMonster(MonsterType.Boss), Dummy(true, health: 500), Dummy(false, health: 9000, share: 0.1)];
        var (strongest, weakest) = (Dummy(true, health: 2000, share: 0.45), Dummy(false, health: 1000, share: 0.5));

        ground.Game.Step();
        Assert.Equal(500 + 1000 * heal[1], weakest.Health, tolerance: 0.01);
        // Stops 0.1 s short of the period, so one strike counts; 0.2 s later there are two. Each
        // costs a share of the full 2000, not of the 900 left.
        ground.Game.Wait(strike[0] - 0.1);
        Assert.Equal(900 - 2000 * strike[1], strongest.Health, tolerance: 0.01);
        ground.Game.Wait(0.2);
        Assert.Equal(900 - 4000 * strike[1], strongest.Health, tolerance: 0.01);
        Assert.Equal([1000, 500, 900], bystanders.Select(unit => unit.Health));
    }

    [Theory]
    [InlineData(10017, AttributeType.AttackSpeedBonus, 1, 0)]
    [InlineData(10018, AttributeType.MoveSpeedBonus, 1, 0)]
    [InlineData(10019, AttributeType.AttackSpeedBonus, 0, -1)]
    [InlineData(10020, AttributeType.MoveSpeedBonus, 0, -1)]
    public void ASpeedEffectPicksALivingUnitOfItsSideButNoBoss(int researchId, AttributeType attribute, int onHero, int onEnemy)
    {
        using var ground = new TrainingGround();
        var values = Start(researchId).GetResearchParams();
        DummyMonster(MonsterType.Boss);
        var (fallen, hero, enemy) = (Dummy(isHostile: false), Dummy(isHostile: false), Dummy(isHostile: true));
        Arena.Kill(fallen);
        // With draws at 0 the first candidate is taken. The boss and the fallen hero were fielded
        // first, so a filter that let them through would give them the buff.
        LoadTheDice();

        ground.Game.Step();

        Assert.Equal(onHero * values[1], hero.Data.CurrentAttrStats[attribute], precision: 5);
        Assert.Equal(onEnemy * values[1], enemy.Data.CurrentAttrStats[attribute], precision: 5);
        Assert.Equal(values[2], hero.Buffs.Concat(enemy.Buffs).Single().Duration);
    }

    [Fact]
    public void ResearchedEffectsRunForOneBattleAndSurviveAResetOfTheTree()
    {
        using var ground = new TrainingGround(data => data.Research.GetResearchData(Catapult)!.ResearchPoint = 1);
        var enemy = Dummy(isHostile: true);
        Assert.Equal([Catapult], ResearchMgr.Instance.Researches.Keys);

        ground.Game.Data.Research.ResetAllResearchPoint();
        ground.Game.Step();
        Assert.Equal(FullHealth, enemy.Health);

        ground.Arena.Battle.EndBattle();
        Assert.Empty(ResearchMgr.Instance.Researches);
    }

    [Fact]
    public void ThePeriodStandsStillOnTheWayToThePortal()
    {
        using var arena = new Arena();
        arena.StartFrozen(BattleType.MainLine);
        float period = Start(FirstAid).GetResearchParams()[0];
        arena.Game.Step();
        Arena.Kill(arena.Hostiles);
        Assert.True(arena.Battle.IsBattleSuspended);
        // At 1 point this is the ally most in need, so a heal during the next full period would
        // show.
        arena.Allies[0].Data.CurrentAttrStats.Health = 1;

        arena.Game.Wait(period + 1);

        Assert.Equal(1, arena.Allies[0].Health);
    }

    private static ResearchData Start(int researchId)
    {
        var research = new ResearchData(researchId) { ResearchPoint = 1 };
        ResearchMgr.Instance.AddResearch(research);
        return research;
    }
}
