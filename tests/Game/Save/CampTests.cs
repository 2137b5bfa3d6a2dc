/*
 * Covers the camp's level and what hangs on it or grows beside it: research, the energy tower, the
 * alchemy workshop and the treasure pavilion. Camp levels are reached by granting experience
 * through RaiseCampTo, which also yields the research points that the research test spends. Toasts
 * come out over engine time, so the announcement test has to run the engine between its steps.
 */
namespace Quorvane.Tests;

/// <summary>The camp's level and the buildings that grow with it.</summary>
public sealed class CampTests : RulesTest
{
    /// <summary>
    /// Six seconds of engine time bring out three messages, the level 10 one among them; the
    /// remaining unlocks need the further run.
    /// </summary>
    [Fact]
    public void ASecondLevelUpReplacesThePendingAnnouncements()
    {
        RaiseCampTo(5);
        Game.Engine.Run(3.1);
        RaiseCampTo(10);
        Game.Engine.Run(2.9);
        Assert.Equal(["营地等级提升至 5 级！", "解锁新功能：酒馆", "营地等级提升至 10 级！"], Game.Toasts);

        Game.Engine.Run(10);
        Assert.Equal(["解锁新功能：研究所", "解锁新功能：快速挂机"], Game.Toasts[3..]);
    }

    /// <summary>
    /// The second grant would overflow a long, so experience has to stop at its maximum instead of
    /// wrapping. The climb from level 1 to 100 earns 99 research points, one a level.
    /// </summary>
    [Fact]
    public void ExperiencePilesUpAtTheHighestLevel()
    {
        Data.Camp.AddCampExp(long.MaxValue);
        Data.Camp.AddCampExp(long.MaxValue);

        Assert.Equal((100, long.MaxValue, 99), (Data.Camp.Level, Data.Camp.CurrentExp, Data.Research.TotalResearchPoint));
        Assert.Single(Game.Toasts);
    }

    [Fact]
    public void ResearchFillsFromTheRootAndEmptiesFromTheLeaves()
    {
        var research = Data.Research;
        var root = research.ResearchDatas.First(node => node.PrerequisiteIds.Count == 0);
        var child = research.ResearchDatas.First(node => node.PrerequisiteIds is [var only] && only == root.Id);
        Assert.False(research.CanAddResearchPoint(root.Id));

        RaiseCampTo(20);
        // Points are set directly on the node, so CanAddResearchPoint is the only guard here. It
        // turns false once the root is full, and until then the child stays closed.
        while (research.CanAddResearchPoint(root.Id))
        {
            Assert.False(research.CanAddResearchPoint(child.Id));
            root.ResearchPoint++;
        }

        Assert.True(research.CanAddResearchPoint(child.Id) && research.CanSubResearchPoint(root.Id));
        child.ResearchPoint++;
        // A point in the child rests on the full root, so the root can't be lowered before the
        // child is emptied.
        Assert.False(research.CanSubResearchPoint(root.Id));
        research.ResetAllResearchPoint();
        Assert.Equal(19, research.RemainingResearchPoint);
    }

    [Fact]
    public void TheEnergyTowerReportsOnlyTheLevelThatItEndsOn()
    {
        var levels = new List<int>();
        GameEvent.AddEventListener(IEnergyTowerLogicEvent_Event.OnEnergyTowerLevelUp, levels.Add);

        // The first level costs 105, so 104 falls one short and raises no event. The second grant
        // pays the missing 1 and three more levels, ending on 5 with nothing left over.
        Data.EnergyTower.AddEnergyTowerExp(104);
        Data.EnergyTower.AddEnergyTowerExp(1 + 114 + 125 + 140);

        Assert.Equal([5], levels);
        Assert.Equal((0, 0.01f), (Data.EnergyTower.CurrentExp, Data.EnergyTower.GetEnergyTowerAttrStats().HealthBonus));
        Assert.Equal(1, Data.EnergyTower.GetEnergyTowerHeroAttrBonus(1000));
    }

    [Fact]
    public void WorkshopChestsHoldOnlyWhatThePlayerCanStillLearnOrAlreadyMake()
    {
        var recipes = Data.Alchemy.AlchemyRecipes;
        var novice = Data.Alchemy.CreateAlchemyTreasureChestItemDatas(2000);
        // About a tenth of 2000 chests give recipes; the range leaves room for chance. With no
        // recipe known, no potion may appear.
        Assert.InRange(novice.OfType<AlchemyRecipeData>().Sum(item => item.Count), 150, 250);
        Assert.Empty(novice.OfType<PotionData>());

        // Adding the recipes to the bag is what unlocks them, and this many draws are enough to
        // cover the full list.
        Bag.AddItems(novice);
        Assert.Equal(recipes, Data.Alchemy.GetUnlockedAlchemyRecipes());
        var master = Data.Alchemy.CreateAlchemyTreasureChestItemDatas(2000);
        Assert.InRange(master.OfType<PotionData>().Sum(item => item.Count), 520, 680);
        Assert.Empty(master.OfType<AlchemyRecipeData>());
        Assert.Equal(2000, master.Sum(item => item.Count));
    }

    [Fact]
    public void AnActivatedTreasureStaysActivatedAndPaysOnce()
    {
        var treasure = Data.TreasurePavilion.TreasureDatas.First(candidate => candidate.ItemQuality == Quality.Legendary);
        var hero = Data.Hero.Heroes[10000];
        var power = hero.GetCombatPower();

        // Activation is tried before the treasure is owned, after it is gained, and twice more
        // around a second copy; one payment must come of it all.
        for (var i = 0; i < 2; i++)
        {
            Data.TreasurePavilion.ActivateTreasure(treasure);
            Give((ItemID)treasure.Id);
            Data.TreasurePavilion.ActivateTreasure(treasure);
        }

        Assert.Equal((TreasureActivationStatus.Activated, 1), (treasure.Status, Bag.GetItemCount(ItemID.Voucher328)));
        Assert.True(hero.GetCombatPower() > power);
        // Four activated pieces reach the first two tiers, while the third asks for five.
        var tiers = Data.TreasurePavilion.GetResonanceEffectDataList(Data.TreasurePavilion.ResonanceDatas[0], activatedCount: 4);
        Assert.Equal([true, true, false], tiers.Select(tier => tier.IsActive));
        Assert.Matches(@"^收集5件: 所有勇者\w+\+\d+\.\d\d%$", tiers[2].Description);
    }

    /// <summary>
    /// Sums the costs of the levels from the current one up to, but not including, the target: from
    /// 1 to 5 that is levels 1 to 4. A target below the current level makes Range throw, and
    /// experience already held would carry over.
    /// </summary>
    private void RaiseCampTo(int level) =>
        Give(ItemID.CampExp, Enumerable.Range(Data.Camp.Level, level - Data.Camp.Level).Sum(ExpUtility.CalculateCampLevelUpExp));
}
