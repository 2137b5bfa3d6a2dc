/*
 * Checks the allocation window, where points are spent in a draft until confirmed, and the
 * attribute sheet, which formats values and turns clovers into luck. Each test writes the hero's
 * level, points, luck or stats directly and only then opens the window. Expected numbers follow
 * from that start: a hero has one point fewer than his level, and both a single attribute and luck
 * stop at 100.
 */
using static Quorvane.Tests.HallTaps;

namespace Quorvane.Tests;

/// <summary>Attribute points, the attribute sheet and luck.</summary>
public sealed class HeroAttributeTests
{
    private const string Points = nameof(HeroAttrAllocationWindow);
    private const string Sheet = nameof(HeroAttrWindow);
    private const string Health = "HeroAttrAllocationItemWidget[2]/";
    private const string Critical = "HeroAttrAllocationItemWidget[5]/";

    [Fact]
    public void PointsStopAtTheCapAndTheBudgetAndCountOnlyOnceConfirmed()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var hero = game.Spartan();
        // Level 104 gives 103 points, of which 98 are spent and 5 are free.
        hero.Level = 104;
        hero.AllocatedAttrPoints[AttributeType.CriticalRate] = 98;
        game.OpenHall("_btnHeroAddPoints");

        // Holding stops at the cap of 100 after 2 points, which leaves 3 for health. That makes
        // 100 × 0.2% = 20% critical and 3 × 1000 health.
        game.Hold(Points, Critical + "_exBtnAdd", seconds: 1.5);
        game.Hold(Points, Health + "_exBtnAdd", seconds: 1.5);

        Assert.Equal(("暴击+20.00%", "100/100"), (game.TextOf(Points, Critical + "_tmpAttr"), game.TextOf(Points, Critical + "_tmpCount")));
        Assert.Equal(("生命+3000", "3"), (game.TextOf(Points, Health + "_tmpAttr"), game.TextOf(Points, Health + "_tmpCount")));
        // The window already shows 0 points left while the hero still has 5, because nothing has
        // been confirmed.
        Assert.Equal(("剩余点数: 0/103", 5), (game.TextOf(Points, "_tmpAttrPoint"), hero.AvailableAttrPoints));
        Assert.Null(Controls.TapPoint(game.Find(Hall, "_btnResetHero")));

        game.Tap(Points, "_btnConfirm");
        // This step down comes after the confirmation and the window is closed without another, so
        // health keeps its 3 points.
        game.Tap(Points, Health + "_exBtnSub");
        game.Tap(Points, "_btnClose");
        Assert.Equal((0, 3), (hero.AvailableAttrPoints, hero.AllocatedAttrPoints[AttributeType.Health]));
    }

    [Fact]
    public void AResetCountsWhenAChangeIsConfirmed()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        game.Spartan().Level = 3;
        game.Spartan().AllocatedAttrPoints[AttributeType.Health] = 1;
        game.OpenHall("_btnHeroAddPoints");

        // The reset followed by the same point in health equals the starting state, so the
        // confirmation changes nothing and counts no reset.
        TapAll("_btnReset", Health + "_exBtnAdd", "_btnConfirm");
        Assert.Equal(("属性点无变化", 0), (game.LastToast, game.Progress(AchievementConditionType.ResetHeroAddPoints)));
        // The reset from before is still pending: spending the second point makes a real change,
        // and this confirmation counts it.
        TapAll(Critical + "_exBtnAdd", "_btnConfirm");
        Assert.Equal((0, 1), (game.Spartan().AvailableAttrPoints, game.Progress(AchievementConditionType.ResetHeroAddPoints)));

        void TapAll(params string[] controls) => Array.ForEach(controls, control => game.Tap(Points, control));
    }

    /// <summary>
    /// The large rows guard the arithmetic: 1 + int.MaxValue overflows an int, and 1L &lt;&lt; 32
    /// cut down to an int is 0. Luck of 95 takes only 5 of 10 clovers.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(95, 10, 5)]
    [InlineData(1, int.MaxValue, 99)]
    [InlineData(0, 1L << 32, 100)]
    [InlineData(100, 10, 0)]
    [InlineData(40, 0, 0)]
    public void LuckTakesOnlyTheCloversThatItCanUse(int luck, long clovers, int gain)
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        game.Spartan().Luck = luck;
        if (clovers > 0)
            game.Give(ItemID.LuckyClover, clovers);
        game.OpenHall("_btnHeroAttr");

        game.Tap(Sheet, "_btnLuck");
        // Without a gain no dialog opens, so there is nothing to confirm and just the toast
        // appears.
        if (gain > 0)
            game.Tap(Alert, "_btnConfirm");

        Assert.Equal(gain > 0 ? $"勇者幸运增加了{gain}点！" : "幸运会给勇者带来好运！", game.LastToast);
        Assert.Equal(($"{luck + gain}", clovers - gain), (game.TextOf(Sheet, "_tmpLuck"), game.Count(ItemID.LuckyClover)));
    }

    [Fact]
    public void TheSheetWritesEachKindOfValueInItsOwnForm()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var stats = game.Spartan().BaseAttrStats;
        (stats.AttackSpeed, stats.MoveSpeed, stats.CriticalRate, stats.DamageDecrease) = (1.5, 2.6, 0.1234567, 0.05);

        game.Show<HeroAttrWindow>(game.Spartan());

        string[] labels = ["_tmpAttackSpeed", "_tmpMoveSpeed", "_tmpCriticalRate", "_tmpDamageReduction"];
        // Move speed is multiplied by 100, and percentages keep up to three decimals without
        // trailing zeros: 12.34567 becomes 12.346%, and 5 stays 5%.
        Assert.Equal(["1.50", "260", "12.346%", "5%"], labels.Select(label => game.TextOf(Sheet, label)));
    }
}
