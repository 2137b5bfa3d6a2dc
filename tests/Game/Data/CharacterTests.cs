/*
 * Checks how heroes, monsters, skills and research turn levels, equipment and buffs into
 * attributes, using the real tables in a game that runs rules only. Most tests change the starter
 * hero, call UpdateTotalAttrStats to recompute, and then read the separate layers such as base,
 * level, star and total. That call is needed after a direct change to a field, as the layers are
 * computed by it.
 */
namespace Quorvane.Tests;

public sealed class CharacterTests : IDisposable
{
    private const int Starter = 10000;
    /// <summary>
    /// The five pieces of the set have consecutive ids from here on.
    /// </summary>
    private const int FirstSetPiece = 15100;

    private readonly RulesOnlyGame _game = RulesOnlyGame.Start(Saves.AtCampLevel(1));

    private HeroData Hero => _game.Data.Hero.Heroes[Starter];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each level past the first adds 0.05 of the base attack and each star 0.5, so level 21 gives
    /// 1 and 21 stars give 10.5. The long decimals are float values widened to double, which the
    /// exact comparison needs.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "p1")]
    [InlineData(2, 3, 0.05000000074505806, 1.5, "p1")]
    [InlineData(21, 21, 1, 10.5, "p2")]
    [InlineData(10000, 120, 499.95001220703125, 60, "p6")]
    public void AHeroGrowsWithItsLevelAndStars(int level, int stars, double levelFactor, double starFactor, string skin)
    {
        (Hero.Level, Hero.StarLevel) = (level, stars);
        Hero.UpdateTotalAttrStats(isFullHealth: true);
        double attack = Hero.BaseAttrStats.Attack;

        Assert.Equal((attack * levelFactor, attack * starFactor), (Hero.LevelAttrStats.Attack, Hero.StarLevelAttrStats.Attack));
        Assert.Equal(skin, Hero.GetHeroSkeletonSkin(isHostile: false));
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(5, true, true)]
    public void ASetGivesOneBonusAtThreePiecesAndBothAtFive(int pieces, bool hasMinor, bool hasMajor)
    {
        // Pieces are stored by type, so the count checked below holds only if each id fills a
        // different slot.
        foreach (var piece in Enumerable.Range(FirstSetPiece, pieces).Select(id => new EquipmentData(id)))
        {
            Hero.EquipmentDatas[piece.EquipmentType] = piece;
        }

        Hero.UpdateTotalAttrStats(isFullHealth: true);
        var set = ConfigSystem.Instance.Tables.TbEquipmentSet.DataList[0];
        var info = EquipmentUtility.GetEquipmentSetInfo(FirstSetPiece, Hero)!;

        Assert.Equal(hasMinor, Hero.EquipmentSetAttrStats[set.AttrType3] > 0);
        Assert.Equal(hasMajor, Hero.EquipmentSetAttrStats[set.AttrType5] > 0);
        Assert.Equal((hasMinor, hasMajor, pieces), (info.Is3SetActive, info.Is5SetActive, info.Equipments.Count(e => e.IsEquipped)));
        Assert.Matches(@"^5件套效果: \w+\+\d+%$", info.Effect5Description);
    }

    /// <summary>
    /// A health bonus of -0.5 roughly halves the total. Current health and combat power must not
    /// move, so a passing buff neither wounds the hero nor changes its rating.
    /// </summary>
    [Fact]
    public void BuffsChangeTheTotalsButNeitherTheWoundsNorTheCombatPower()
    {
        Hero.UpdateTotalAttrStats(isFullHealth: true);
        var (health, power) = (Hero.CurrentAttrStats.Health, Hero.GetCombatPower());
        Hero.ModifierAttrStats.HealthBonus = -0.5;
        Hero.UpdateTotalAttrStats(isFullHealth: false);

        Assert.InRange(Hero.TotalAttrStats.Health, 0.4 * health, 0.6 * health);
        Assert.Equal((health, power), (Hero.CurrentAttrStats.Health, Hero.GetCombatPower()));
    }

    /// <summary>
    /// The rival has the same hero id, so the difference in attack comes from the player's side,
    /// where the energy tower was raised.
    /// </summary>
    [Fact]
    public void TheAccountsBonusesReachOnlyThePlayersOwnHeroes()
    {
        _game.Data.EnergyTower.Level = 50;
        var rival = new HeroData(Starter, isHostile: true) { Level = 1 };
        Assert.True(Hero.GetBaseTotalAttrStats().Attack > rival.GetBaseTotalAttrStats().Attack);
    }

    [Fact]
    public void ALevelResetReturnsWhatWasPaidAndTakesThePointsBack()
    {
        var shown = new List<CpChangeParams>();
        GameModule.UI.ShowRequested += (_, userDatas) => shown.AddRange(userDatas.OfType<CpChangeParams>());
        (Hero.Level, Hero.StarLevel) = (11, 2);
        // Reaches level 12, which has given 11 points, one per level gained. Spending 4 and 5 of
        // them leaves 2.
        Hero.LevelUp();
        Hero.CommitAllocation(new() { [AttributeType.Health] = 4, [AttributeType.BlockRate] = 5 });
        Assert.Equal((2, 4000, 0.01), (Hero.AvailableAttrPoints, Hero.AllocatedAttrStats.Health, Hero.AllocatedAttrStats.BlockRate));

        // Level 10 is left out because that step is paid with 10 limit breaks instead of
        // experience; level 11 is the step just taken.
        long paid = Enumerable.Range(1, 9).Append(11).Sum(ExpUtility.CalculateHeroLevelUpExp);
        Assert.Equal((paid, 10), (Hero.GetResettableExp(), Hero.GetResettableLimitBreak()));
        Hero.ResetLevel();
        // A second reset at level 1 must do nothing. The level-up, the allocation and one reset
        // account for the three changes in power seen below.
        Hero.ResetLevel();

        Assert.Equal((1, 2, 0), (Hero.Level, Hero.StarLevel, Hero.AllocatedAttrPoints.Values.Sum()));
        Assert.Equal([1, 1, -1], shown.Select(change => Math.Sign(change.ChangeValue)));
    }

    /// <summary>
    /// The preview has to be taken before the star is gained, since it describes the next one. At
    /// the highest star there is no next one, and it gives 0.
    /// </summary>
    [Fact]
    public void TheNextStarsPreviewIsWhatTheStarThenGives()
    {
        double before = Hero.GetBaseTotalAttrStats().Attack;
        var preview = Hero.CalculateNextStarLevelIncrementStats();
        Hero.StarLevelUp();

        Assert.Equal(before + preview.Attack, Hero.TotalAttrStats.Attack, precision: 5);
        Hero.StarLevel = ExpUtility.HeroStarLevelMax;
        Assert.Equal(0, Hero.CalculateNextStarLevelIncrementStats().Attack);
    }

    [Fact]
    public void AStoredHeroKeepsItsProgressAndGainsSkillsThatAreNewInTheTables()
    {
        int skills = Hero.SkillDatas.Count;
        Hero.SkillDatas[1].Level = 3;
        // Dropping the last skill imitates a save made before that skill was in the tables;
        // loading must bring the count back.
        Hero.SkillDatas.RemoveAt(skills - 1);
        Hero.EquipmentDatas[EquipmentType.Sword] = new EquipmentData(FirstSetPiece) { ItemQuality = Quality.Hongmeng };

        string json = ArchiveJsonHelper.ToJson(Hero);
        var loaded = ArchiveJsonHelper.ToObject<HeroData>(json)!;

        // Names and computed stats stay out of the save and are rebuilt on loading, so changed
        // tables also reach old saves.
        Assert.DoesNotMatch("Name|AttrStats", json);
        Assert.Equal((Hero.Name, skills, 3), (loaded.Name, loaded.SkillDatas.Count, loaded.SkillDatas[1].Level));
        Assert.Equal(Hero.GetBaseTotalAttrStats().Attack, loaded.GetBaseTotalAttrStats().Attack);
    }

    /// <summary>
    /// Rates grow with the root of level - 1. At 62,501 the root is 250, which gives 0.25 life
    /// steal and 1.25 critical damage; kind 10000 is capped at 0.1 and 1. Attack gains a quarter of
    /// its base per level, and block rate does not grow.
    /// </summary>
    [Theory]
    [InlineData(10000, 1, 0, 0)]
    [InlineData(10000, 101, 0.01, 0.05)]
    [InlineData(10000, 62_501, 0.1, 1)]
    [InlineData(30000, 62_501, 0.25, 1.25)]
    public void AMonstersRatesGrowWithTheRootOfItsLevelUpToItsKindsCap(int id, int level, double lifeSteal, double criticalDamage)
    {
        var monster = new MonsterData(id, level);
        monster.BaseAttrStats.Assign(new AttrStats { Attack = 100, LifeSteal = 0.05, CriticalDamage = 0.5, BlockRate = 0.001 });
        monster.UpdateTotalAttribute(isFullHealth: true);
        var total = monster.CurrentAttrStats;

        Assert.Equal((100 + 25 * (level - 1), 0.001), (total.Attack, total.BlockRate));
        Assert.Equal(0.05 + lifeSteal, total.LifeSteal, precision: 6);
        Assert.Equal(0.5 + criticalDamage, total.CriticalDamage, precision: 6);
    }

    [Fact]
    public void AbilitiesDescribeThemselvesAtAndBeyondTheirLevels()
    {
        var skill = Hero.SkillDatas.First(candidate => candidate.AttrType != AttributeType.None);
        Assert.DoesNotContain("{", skill.GetFormatDescription());
        skill.Level = skill.GetLevelMax() + 1;
        Assert.Equal(("技能已达到最高级", null), (skill.GetFormatDescription(), skill.GetAttrStats()));

        var research = new ResearchData(10000);
        Assert.Null(research.GetAttrStats());
        // The \D keeps a text such as 10% from passing as 0%.
        Assert.Matches(@"\D0%", research.GetFormatDescription(0));
    }
}
