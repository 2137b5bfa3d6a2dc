/*
 * Checks the numbers behind battles: main line levels and waves, drawn enemies, the rest bonus and
 * the rival tower. A test sets a level or moves the game clock with Game.Skip, then reads the
 * result back through Data. Levels are plain settable state and later reads depend on them, so
 * they must be set before enemies or rivals are asked for.
 */
namespace Quorvane.Tests;

/// <summary>The levels, enemies and rest bonus that the battles are set up from.</summary>
public sealed class BattleProgressTests : RulesTest
{
    /// <summary>
    /// A chapter spans 100 levels in ten groups of ten: for 123, 122 / 100 gives chapter 2 and the
    /// remaining 22 gives 3-3. The monster level fits level + 5 * (chapter - 1), so 123 + 5 = 128,
    /// and chapter 11 returns to place 1.
    /// </summary>
    [Theory]
    [InlineData(100, "主线战斗 第1章10-10", 100, 1)]
    [InlineData(123, "主线战斗 第2章3-3", 128, 2)]
    [InlineData(1001, "主线战斗 第11章1-1", 1051, 1)]
    public void MainLineLevelsRunInChaptersThroughTenPlaces(int level, string title, int monsterLevel, int place)
    {
        var line = Data.MainLine;
        line.Level = level;

        Assert.Equal((title, monsterLevel, $"battle_bg_MainLine_{place}"), (line.Title, line.MonsterLevel, line.MapSprite));
    }

    [Fact]
    public void EveryLevelHasThreeFullWavesAndAnElite()
    {
        for (Data.MainLine.Level = 1; Data.MainLine.Level <= 1000; Data.MainLine.Level += 7)
        {
            var waves = Data.MainLine.GetHostileWavesForCurrentLevel();

            // The last wave has no HostileIds; its enemy is found through EliteId alone.
            Assert.Equal([5, 5, 5, 0], waves.Select(wave => wave.HostileIds.Distinct().Count()));
            Assert.Equal(MonsterType.Elite, Tables.TbMonster[waves[3].EliteId].MonsterType);
        }

        // After 143 visited levels one entry is left, so waves of levels left behind must not pile
        // up here.
        Assert.Single(Data.MainLine.HostileWavesByLevel);
    }

    [Fact]
    public void RestartingTheGameDoesNotDrawOtherEnemies()
    {
        List<int> Enemies() =>
        [
            .. Data.MainLine.GetHostileWavesForCurrentLevel().SelectMany(wave => wave.HostileIds),
            .. Data.MysticRealm.GetHostileUnitIds(),
            .. Data.RivalTower.GetMapHostileIds(10),
        ];
        var before = Enemies();

        SaveAndLoad();

        Assert.Equal(before, Enemies());
        // Three waves of five, six from the realm and five from the tower floor; the elite is not
        // counted.
        Assert.Equal(15 + 6 + 5, before.Count);
        // Rivals come in stages of ten floors, so from floor 11 on floor 10 is out of reach and
        // throws.
        Data.RivalTower.Level = 11;
        Assert.Equal(Enumerable.Range(11, 10), Data.RivalTower.GetCurrentStageHostileHeroDatas().Keys);
        Assert.Throws<ArgumentException>(() => Data.RivalTower.GetMapHostileHeroDatas(10));
    }

    [Fact]
    public void RestBuildsUpByTheHalfHourAndStopsWhenItIsUsedUp()
    {
        var line = Data.MainLine;
        // No battle end has been saved yet, so the two hours earn nothing.
        Game.Skip(TimeSpan.FromHours(2));
        Assert.Equal(0, line.GetCurrentBuffStacks());

        line.SaveBattleEndTime();
        // 220 minutes hold seven full half hours, at 0.05 each. The later total of nine hours
        // would make 18, but the effect stops at 0.5.
        Game.Skip(TimeSpan.FromMinutes(220));
        Assert.Equal(0.35f, line.GetCurrentBuffEffect(), precision: 5);
        Game.Skip(TimeSpan.FromMinutes(20));
        Assert.Equal(8, line.GetCurrentBuffStacks());
        Game.Skip(TimeSpan.FromHours(5));
        Assert.Equal(0.5f, line.GetCurrentBuffEffect());

        for (var i = 0; i < 10; i++)
        {
            line.ConsumeBuffStack();
        }

        // Using up the last stack ends the build-up: this hour would otherwise give two.
        Game.Skip(TimeSpan.FromHours(1));
        Assert.Equal(0, line.GetCurrentBuffStacks());
    }

    /// <summary>
    /// Level is half the floor rounded up, and stars are (floor - 1) / 100 + 1, so floor 101 gives
    /// 51 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(100, 50, 1, 1, 0)]
    [InlineData(101, 51, 2, 1, 0)]
    [InlineData(500, 250, 5, 3, 4)]
    [InlineData(2001, 1001, 21, 8, 6)]
    public void RivalsGrowWithTheFloor(int floor, int level, int stars, int ratesWithPoints, int glyphs)
    {
        Data.RivalTower.Level = floor;
        // Rivals' equipment hangs on main line progress, and at level 0 they wear none, so the six
        // pieces need a high level.
        Data.MainLine.Level = 30_000;

        Assert.All(Data.RivalTower.GetMapHostileHeroDatas(floor), rival =>
        {
            Assert.Equal((true, level, stars, 0), (rival.IsHostile, rival.Level, rival.StarLevel, rival.AvailableAttrPoints));
            var rates = rival.AllocatedAttrPoints.Where(points => points.Key > AttributeType.Health);
            Assert.Equal(ratesWithPoints, rates.Count(points => points.Value > 0));
            Assert.Equal((6, glyphs), (rival.WornEquipment.Count(), rival.SocketedGlyphs.Count()));
            Assert.All(rival.WornEquipment, piece => Assert.Equal(
                (level, piece.GetMaxInlayGemCount(), piece.ItemQuality == Quality.Mythic),
                (piece.Level, piece.GemDatas.Count, piece.AffixData is not null)));
        });
    }

    [Fact]
    public void WithoutEquipmentToDropRivalsGoBareAndIdlingStillPays()
    {
        Data.MainLine.Level = 0;
        Game.Skip(TimeSpan.FromHours(8));

        Assert.All(Data.RivalTower.GetMapHostileHeroDatas(1), rival => Assert.Empty(rival.WornEquipment));
        Assert.True(Data.IdleTime.ClaimIdleRewards());
    }

    [Fact]
    public void TheTowerPaysOnceADay()
    {
        Data.RivalTower.ClaimDailyRivalTowerReward();
        Data.RivalTower.ClaimDailyRivalTowerReward();

        Assert.Equal([(ItemID.Voucher648, 10)], Amounts(Assert.Single(Game.Rewards).Items));
    }
}
