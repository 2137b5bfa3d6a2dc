/*
 * Checks what is drawn over the fighters: floating words and numbers, and the status bar with its
 * sliders and buff icons. The text tests call FloatingTextMgr directly and read the shown items
 * back, with heights measured from Spot. The bar tests act on units and look into the node
 * returned by Bar, which insists on exactly one status item, so there may be just one unit with a
 * bar on the field.
 */
using static Quorvane.Tests.TrainingGround;

namespace Quorvane.Tests;

public sealed class WorldUITests
{
    private static readonly Vector3 Spot = new(1, 2, 0);

    private static FloatingTextMgr Floating => FloatingTextMgr.Instance;

    /// <summary>
    /// A miss shows the word alone, a block the word and then the number, and 1234.6 is rounded to
    /// 1,235. A plain number must take nothing from the random generator.
    /// </summary>
    [Theory]
    [InlineData(false, false, "1,235@0.75", 0)]
    [InlineData(true, false, "闪躲@-1", 3)]
    [InlineData(false, true, "格挡@-1 1,235@0.75", 3)]
    public void AHitShowsItsWordAndItsNumberAndOnlyAWordDraws(bool isMissed, bool isBlocked, string shown, int draws)
    {
        using var ground = new TrainingGround();
        var hit = new DamageData { Target = Dummy(isHostile: true), Damage = 1234.6, IsMissed = isMissed, IsBlocked = isBlocked };

        Assert.Equal(draws, Arena.CountDraws(() => Floating.ShowDamage(hit, Spot)));
        Assert.Equal(shown, string.Join(' ', Floating.Shown.Select(text => $"{text.Content}@{Height(text)}")));
    }

    [Fact]
    public void NumbersAtOneSpotClimbInStepsUntilThereIsAPause()
    {
        using var ground = new TrainingGround();
        for (int i = 0; i < 9; i++)
        {
            Floating.ShowHeal(1, Spot + Vector3.UnitY);
        }

        ground.Game.Wait(0.3);
        Floating.ShowHeal(1, Spot + Vector3.UnitY);

        // Heights rise by 0.25 up to 1.75, the eighth drops to 0 and the ninth begins again at
        // 0.25. A tenth without a pause would stand at 0.5; after 0.3 s the count starts over,
        // hence 0.25.
        Assert.Equal([0.25, 0.5, 0.75, 1, 1.25, 1.5, 1.75, 0, 0.25, 0.25], Floating.Shown.Select(Height));
    }

    [Fact]
    public void AVolleyOfNumbersAtTheEdgeIsDrawnApartAndOnTheScreen()
    {
        using var ground = new TrainingGround();
        for (int i = 0; i < 5; i++)
        {
            Floating.ShowHeal(12345, Spot with { X = 5 });
        }

        var drawn = Floating.Shown
            .Select(text => text.Node.GetComponentInChildren<Text>()!.RectTransform.ScreenRect.Center).ToList();
        Assert.All(drawn, text => Assert.InRange(text.X, 100, Screen.Width - 100));
        // Each text matches its own position, so Single means that no other centre lies within 160
        // across and 45 up or down.
        Assert.All(drawn, text =>
            Assert.Single(drawn, other => Math.Abs(other.X - text.X) < 160 && Math.Abs(other.Y - text.Y) < 45));
    }

    [Fact]
    public void EachAnimationTakesItsTimeAndAnOldOneCannotTouchAReusedText()
    {
        using var ground = new TrainingGround();
        Floating.ShowHeal(1, Spot);
        // Recycled shortly before its end, the first heal still has some animation left. If that
        // ran on, it would move, fade or remove the skill text that now uses the same item.
        ground.Game.Wait(0.9);
        var used = Floating.Shown[0];
        Floating.RecycleAll();

        Floating.ShowReleaseSkill("skill", Spot);
        Floating.ShowHeal(1, Spot);
        Floating.ShowBuff("word", Spot);
        ground.Game.Wait(0.95);
        Assert.Same(used, Floating.Shown[0]);
        Assert.Equal((0, 1), (Height(used), used.GetComponent<CanvasGroup>()!.Alpha));

        // Counted from the start of the three texts, the stops are at 1.0, 1.1, 1.55 and 1.85 s:
        // the heal ends first, then the skill name, then the buff word.
        foreach (var (seconds, left) in new[] { (0.05, "<skill> +1 word"), (0.1, "<skill> word"), (0.45, "word"), (0.3, "") })
        {
            ground.Game.Wait(seconds);
            Assert.Equal(left, string.Join(' ', Texts));
        }
    }

    [Fact]
    public void ABarAppearsAtTheFirstHitAndFollowsItsOwnUnit()
    {
        using var ground = new TrainingGround();
        var other = Dummy(isHostile: false);
        var unit = DummyMonster(MonsterType.Elite);
        var bar = Bar();
        Assert.Equal(0, bar.GetComponent<CanvasGroup>()!.Alpha);

        Arena.Hit(unit, 250);
        // This hit on another unit takes half its health; the bar below must still read 0.75, from
        // its own unit's loss of 250 out of 1000.
        Arena.Hit(other, 500);
        Arena.Place(unit, 3);
        // The bar catches up with the moved unit in a frame, so its position is compared after a
        // step.
        ground.Game.Step();

        Assert.Equal(1, bar.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal([unit.Data.RageProgress, 0.75f], bar.GetComponentsInChildren<Slider>().Select(slider => slider.Value));
        Assert.Equal(138 * unit.Data.ScaleFactor, bar.Find("_healthBarSlider/Fill")!.RectTransform.Size.X, precision: 2);
        Assert.Equal(0, Vector3.Distance(unit.StatusUI.UIPosition, bar.Transform.Position), precision: 3);

        ground.Clear(BattleType.DarkPortal);
        DummyMonster(MonsterType.Minion);
        Assert.False(Bar().Find("_rageBarSlider")!.ActiveSelf);
    }

    [Fact]
    public void OneIconCountsAStackAndShowsTheTimeOfTheMemberClosestToItsEnd()
    {
        using var ground = new TrainingGround();
        var unit = Dummy(isHostile: true);
        Raise(BuffBase.Permanent);
        unit.AddBuff(BuffID.Knockback, 9);
        // A single member shows no count and a permanent one no cover. Knockback adds no icon, or
        // there would be two entries.
        Assert.Equal([("", 0)], Icons());

        Raise(seconds: 2);
        ground.Game.Wait(1.5);
        Raise(seconds: 5);
        // The 2 s member has 0.5 s left, 0.5 / 2 = 0.25, and ends before the fresh 5 s one and the
        // permanent one, so it sets the cover.
        Assert.Equal([("3", 0.25)], Icons());

        ground.Game.Wait(0.6);
        // The 2 s member is gone; the 5 s one has 4.4 s left, and 4.4 / 5 = 0.88 reads as 0.9.
        Assert.Equal([("2", 0.9)], Icons());

        BuffMgr.Instance.RemoveBuff<AttributeIncreaseBuff>(unit);
        Assert.Empty(Icons());

        void Raise(float seconds) => unit.AddBuff(BuffID.AttributeIncrease, seconds, AttributeType.AttackBonus, 0.1);

        // Fill amounts are rounded to steps of 0.05, so that the exact frame on which a wait ends
        // doesn't matter.
        static IEnumerable<(string, double)> Icons() => Bar().Find("_buffBarRect")!.Children.Select(icon => (
            icon.GetComponentInChildren<Text>()!.Content,
            Math.Round(icon.Find("_coverImage")!.GetComponent<Image>()!.FillAmount * 20) / 20));
    }

    private static double Height(FloatingTextItem text) => Math.Round(text.Transform.Position.Y - Spot.Y, 3);

    private static Node Bar() => Assert.Single(WorldUIMgr.Instance.Node.GetComponentsInChildren<BattleUnitStatusItem>()).Node;
}
