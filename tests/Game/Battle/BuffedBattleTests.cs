/*
 * Checks rules that need a real battle around the buff: the weakening of campaign enemies, potions
 * drunk at the start, affixes that react to a death, and the choice of skill under a control
 * effect. Each test prepares the save or the units of an Arena, starts a battle and then reads the
 * stats, the bag or the buffs. Arena.Start ends any running battle first, and the potion test
 * relies on that to see the drink wear off.
 */
namespace Quorvane.Tests;

/// <summary>Where the battle's own rules meet buffs, potions and affixes.</summary>
public sealed class BuffedBattleTests
{
    private const int AttackPotion = 22000;

    [Theory]
    [InlineData(BattleType.MainLine)]
    [InlineData(BattleType.RivalTower)]
    public void RestWeakensEveryEnemyHealthIncludedAndAnyEndSpendsAStack(BattleType type)
    {
        using var arena = new Arena();
        CampaignRep campaign = type == BattleType.MainLine ? arena.Data.MainLine : arena.Data.RivalTower;
        // Seven stacks weaken the enemies by 0.35, which is 0.05 a stack.
        campaign.BuffStackCount = 7;
        campaign.SaveBattleEndTime();
        arena.Start(type);

        Assert.All(arena.Hostiles, enemy =>
        {
            var modifier = enemy.Data.ModifierAttrStats;
            Assert.Equal((-0.35, -0.35, -0.35), (modifier.AttackBonus, modifier.DefenseBonus, modifier.HealthBonus));
            // The health bonus lowers the maximum, so current health has to follow for the enemy
            // to start at 100 percent.
            Assert.Equal(1, enemy.HealthPercent, precision: 5);
        });
        // Killing the whole team loses the battle, and a loss also uses up a stack: 7 become 6.
        Arena.Kill(arena.Allies);
        Assert.Equal(6, campaign.GetCurrentBuffStacks());
    }

    [Fact]
    public void OnlyThePlayersHeroesDrinkAndTheDrinkEndsWithItsBattle()
    {
        using var arena = new Arena(heroes: 2, prepare: data =>
        {
            data.Inventory.AddItem(ItemUtility.CreateItem(AttackPotion, 10));
            foreach (int heroId in data.Hero.Heroes.Keys)
            {
                data.Potion.SetHeroPotion(heroId, AttackPotion);
                data.Potion.SetHeroAutoUse(heroId, true);
                // Automatic use is allowed in the rival tower only, so the mystic realm battle
                // below must not touch the bag.
                data.Potion.SetHeroAutoUseBattleType(heroId, [BattleType.RivalTower]);
            }
        });
        var hero = arena.Data.Hero.Heroes[Arena.Spartan];
        double sober = hero.GetBaseTotalAttrStats().Attack;

        arena.Start(BattleType.RivalTower);
        // Activates a unit that is already in battle; it must not drink again. Ten potions less
        // one for each of the two deployed heroes leave 8, so the enemies took none either.
        arena.Allies[0].Activate();
        Assert.Equal(8, arena.Data.Inventory.GetItemCount(AttackPotion));
        Assert.True(hero.CurrentAttrStats.Attack > sober);

        arena.Start(BattleType.MysticRealm);
        Assert.Equal(8, arena.Data.Inventory.GetItemCount(AttackPotion));
        // The hero's data lives on between battles, so the bonus has to be taken off when the
        // first one ends.
        Assert.Equal(sober, hero.CurrentAttrStats.Attack, precision: 5);
    }

    [Fact]
    public void ADeathThatWasPassedOnRewardsItsKillerOnce()
    {
        const int PassesDeathOn = 10023;
        const int GainsAttackOnKill = 10016;
        using var arena = new Arena(heroes: 2);
        // Frozen, so that the only blow and the only source of buffs is the hit below.
        arena.StartFrozen(BattleType.RivalTower);
        var (wearer, friend, killer) = (arena.Allies[0], arena.Allies[1], arena.Hostiles[0]);
        AffixMgr.Instance.AddAffix(wearer, new AffixData(PassesDeathOn));
        AffixMgr.Instance.AddAffix(killer, new AffixData(GainsAttackOnKill));
        Arena.Hit(wearer, 1e9, killer);

        // The lethal hit leaves its target at full health and kills the friend instead. The killer
        // is still credited, with exactly one buff.
        Assert.Equal((1, false), (wearer.HealthPercent, friend.IsAlive));
        Assert.Single(killer.Buffs);
    }

    [Theory]
    [InlineData(BuffID.None, SkillType.Active)]
    [InlineData(BuffID.Silence, SkillType.NormalAttack)]
    [InlineData(BuffID.Stun, null)]
    public void FullRageGoesIntoTheActiveSkillUnlessABuffForbidsIt(BuffID buff, SkillType? released)
    {
        using var arena = new Arena(heroes: 1);
        arena.Start(BattleType.MysticRealm);
        var hero = Arena.Place(arena.Allies[0], 0);
        // The battle is not frozen, so the hero picks a skill by itself once an enemy stands this
        // close.
        Arena.Place(arena.Hostiles[0], 1);
        hero.FullRage();
        if (buff != BuffID.None)
        {
            BuffMgr.Instance.AddBuff(hero, buff, 5);
        }

        arena.Game.Wait(0.1);
        Assert.Equal(released, hero.Skills.Values.SingleOrDefault(skill => skill.IsReleasing)?.SkillData.SkillType);
        // Rage falls below full only when the active skill was released; a silenced or stunned
        // hero keeps all of it.
        Assert.Equal(released == SkillType.Active, hero.Data.RageProgress < 1);
    }
}
