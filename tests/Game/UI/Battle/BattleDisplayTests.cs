/*
 * Reads the battle window while a fight is under way: hero cards, buff icons, speech bubbles,
 * drawer, clock, damage and speed. Most tests get an Arena from Frozen, change units directly
 * through it, and then read the widgets by name with Shown. Game time moves on through Wait, Step
 * and the other waiting calls, so the durations in a test add up and their order matters. Tests
 * that need a whole fight or a special save start the game themselves.
 */
using static Quorvane.Tests.BattleTaps;

namespace Quorvane.Tests;

/// <summary>What the display shows while a battle runs.</summary>
public sealed class BattleDisplayTests
{
    private const string BuffIcon = "_itemHeroBattleBuffItemWidget";

    /// <summary>
    /// The numbers given to AssertCards are indexes into the list of allies, in the order in which
    /// the cards should stand.
    /// </summary>
    [Fact]
    public void CardsFollowSubstitutesAndRevivals()
    {
        // Six heroes make five in the field and one substitute, index 5.
        using var arena = Frozen(BattleType.DarkPortal, heroes: 6);
        var heroes = arena.Allies;

        Arena.Kill(heroes[1]);
        // The substitute takes the seat of the fallen hero 1, whose card moves to the end.
        AssertCards(0, 5, 2, 3, 4, 1);
        Assert.Equal("友方剩余: 5", arena.Game.TextOf(Display, "_tmpAllyRemaining"));

        // No living substitute is left when hero 3 falls, so the revived hero 1 takes that seat
        // and the two cards change places.
        Arena.Kill(heroes[3]);
        heroes[1].Revive(100);
        AssertCards(0, 5, 2, 1, 4, 3);

        // A card is identified by its hero's picture, and its grey filter must be on exactly when
        // that hero is dead.
        void AssertCards(params int[] order) => Assert.Equal(
            order.Select(index => (((HeroUnit)heroes[index]).HeroData.FullSpriteLocation, !heroes[index].IsAlive)),
            Shown(arena.Game, "_itemHeroBattleHeroItemWidget").Select(card =>
                (card.Find("Card/_imgHeroFull")!.GetComponent<Image>()!.Sprite!.Name, card.GetComponent<GreyFilter>()!.IsOn)));
    }

    [Fact]
    public void AStackOfBuffsOutlivesItsOldestCopyAndItsIconIsReused()
    {
        using var arena = Frozen(BattleType.RivalTower);
        var (game, hero) = (arena.Game, arena.Allies[0]);
        // Three copies of one buff share an icon that shows their number. After two seconds the
        // one-second copy is gone, and the others have 2 of 4 seconds left, so the count is 2 and
        // the cover is half filled.
        foreach (var seconds in new[] { 1, 4, 4 })
            hero.AddBuff(BuffID.AttributeIncrease, seconds, AttributeType.AttackBonus, 0.1f);
        Assert.Equal("3", game.TextOf(Display, BuffIcon));

        game.Wait(2);
        Assert.Equal("2", game.TextOf(Display, BuffIcon));
        Assert.Equal(0.5, game.Find(Display, BuffIcon + "/_imgBuffCover").GetComponent<Image>()!.FillAmount, tolerance: 0.03);
        game.Tap(Display, BuffIcon);
        game.Wait(0.4);
        Assert.Equal("属性提升", game.TextOf(nameof(BuffInfoWindow), "_tmpBuffName"));
        Assert.Equal(25, game.Find(nameof(BuffInfoWindow), "_rectPanel").RectTransform.ScreenRect.X, tolerance: 0.5);
        game.Tap(nameof(BuffInfoWindow), "_btnMask");

        // The node is kept before the last copies run out, to show that the next buff, though of
        // another kind, gets the same icon.
        var icon = game.Find(Display, BuffIcon);
        // Together with the waits of 2 and 0.4 seconds above, this passes the four seconds of the
        // remaining copies.
        game.Wait(2);
        Assert.False(game.IsShown(Display, BuffIcon) || game.IsShown(nameof(BuffInfoWindow)));
        hero.AddBuff(BuffID.Silence, 1);
        Assert.Same(icon, Assert.Single(Shown(game, BuffIcon)));
    }

    /// <summary>
    /// A shout is still shown after 2 seconds and gone after 3.5. The dead speaker's bubble must be
    /// gone by the first check, although the other shout, begun with it, still stands.
    /// </summary>
    [Fact]
    public void AShoutEndsWithItsTimeOrItsSpeaker()
    {
        const string Bubble = "_itemSpeechBubbleWidget";
        using var arena = Frozen(BattleType.RivalTower);
        var game = arena.Game;
        arena.Allies[0].Shout("一");
        arena.Allies[1].Shout("二");
        var bubbles = Shown(game, Bubble);

        Arena.Kill(arena.Allies[0]);
        game.Wait(2);
        Assert.Equal([bubbles[1]], Shown(game, Bubble));

        // The reused bubble must not end with the shout that it showed before.
        arena.Allies[2].Shout("三");
        // Now 3.5 seconds have passed since the first two shouts but 1.5 since the third, so the
        // reused bubble alone remains.
        game.Wait(1.5);
        Assert.Equal([bubbles[0]], Shown(game, Bubble));
        game.Wait(2);
        Assert.Empty(Shown(game, Bubble));
    }

    [Fact]
    public void TheSubstitutesDrawerSlidesOutAndBackAndIgnoresTapsOnTheWay()
    {
        // Seven heroes leave two substitutes, who fill the first two of the five seats.
        using var arena = Frozen(BattleType.DarkPortal, heroes: 7);
        var game = arena.Game;
        var drawer = game.Find(Display, "_rectSubstitutePanel").RectTransform;
        Assert.Equal(HeroBattleTopPanelDarkPortalWidget.CollapsedX, drawer.AnchoredPosition.X);
        const string Seat = "_itemHeroBattleTopPanelDarkPortalSubstituteItemWidget";
        Assert.Equal([true, true, false, false, false],
            Enumerable.Range(1, 5).Select(seat => game.IsShown(Display, $"{Seat}{seat}/_imgAvatar")));

        // The first pass opens the drawer to 0 and the second closes it. The second tap of each
        // pair comes while it is moving; if it counted, the drawer would turn back and miss x.
        foreach (var x in new[] { 0, HeroBattleTopPanelDarkPortalWidget.CollapsedX })
        {
            game.Tap(Display, "_btnExpand");
            game.Tap(Display, "_btnExpand");
            game.Wait(0.4);
            Assert.Equal(x, drawer.AnchoredPosition.X);
        }
    }

    [Theory]
    [InlineData(BattleType.MysticRealm, "0")]
    [InlineData(BattleType.BossChallenge, "0s")]
    public void TheClockStopsAtZero(BattleType type, string text)
    {
        using var arena = Frozen(type);
        // Frames of 0.2 seconds bring the end of the battle in few steps, and make it likely that
        // the last one overshoots zero.
        arena.Game.Engine.FramesPerSecond = 5;
        arena.WaitForResult();
        arena.Game.Step(2);
        Assert.Equal(text, arena.Game.TextOf(Display, "_tmpBattleCooldown"));
    }

    /// <summary>
    /// Fighting twice shows up any damage carried over from the first fight in one of the two
    /// displays.
    /// </summary>
    [Fact]
    public void TheLordsPanelAndTheResultTellTheSameDamage()
    {
        using var game = Driver.Start(Saves.Late);
        game.Engine.FramesPerSecond = 20;
        for (var fight = 0; fight < 2; fight++)
        {
            game.EnterBattle(BattleType.BossChallenge);
            game.WaitFor(Result, seconds: 200);
            game.Wait(1);
            var dealt = game.TextOf(Display, "_tmpBossHp").Split('/')[0];
            Assert.Equal("造成伤害: " + dealt, game.TextOf(Result, "_tmpDesc"));
            game.Tap(Result, "Buttons/_btnExit");
            // EnterBattle waits for the display to be shown, so the old one must be gone or that
            // wait would end at once.
            game.WaitUntil(() => !game.IsShown(Display));
        }
    }

    [Fact]
    public void TheSpeedButtonStepsDownWhenThePrivilegeCardRunsOut()
    {
        using var game = Driver.Start(Saves.Middle);
        game.EnterBattle(BattleType.BossChallenge);
        game.Tap(Display, "_btnBattleMultiple");
        game.Tap(Display, "_btnBattleMultiple");
        Assert.Equal(("x2", 2), (game.TextOf(Display, "_cnsBattleMultiple"), GameModule.Base.GameSpeed));

        // When the card lapses in the middle of a battle, both the caption and the real speed drop
        // to 1.5 without a tap.
        game.Skip(TimeSpan.FromDays(30));
        Assert.Equal(("x1.5", 1.5f), (game.TextOf(Display, "_cnsBattleMultiple"), GameModule.Base.GameSpeed));
    }

    [Fact]
    public void AGuidedBattleHasNoButtonsAndAnnouncesItsElite()
    {
        using var arena = new Arena();
        var game = arena.Game;
        // The battle counts as guided while this step is open, so it must be reopened before the
        // battle starts.
        game.Data.Guide.SetGuideCompleted(GuideID.ThirdMainLineBattleEnd, false);
        arena.Start(BattleType.MainLine);
        var battle = arena.Battle.GetStrategy<MainLineStrategy>(BattleType.MainLine)!;
        game.WaitUntil(() =>
        {
            // The filter also asks for the last wave, so that its units are left alive to be
            // announced.
            Arena.Kill(arena.Hostiles.Where(unit => unit.IsAlive && !battle.IsLastWave));
            return battle.IsLastWave;
        });

        game.Wait(1);
        Assert.True(game.Find(Display, "_canvasGroupDangerWarning").GetComponent<CanvasGroup>()!.Alpha > 0.9f);
        Assert.Equal(arena.Hostiles[0].Data.Name + " 已出现！", game.TextOf(Display, "_tmpDangerWarning"));
        Assert.True(game.IsShown(Display, "Wave4"));
        Assert.All(["_btnIdleLock", "_btnBattleStatus", "_btnBattleMultiple"], button => Assert.False(game.IsShown(Display, button)));
    }

    /// <summary>
    /// Returns once the battle window is shown, so callers can read its widgets at once. The caller
    /// owns the arena and must dispose it.
    /// </summary>
    private static Arena Frozen(BattleType type, int heroes = 5)
    {
        var arena = new Arena(heroes);
        GameModule.UI.HideUI<MainWindow>();
        arena.StartFrozen(type);
        arena.Game.WaitFor(Display);
        return arena;
    }

    /// <summary>
    /// Leaves out hidden nodes, such as widgets kept for reuse, and lists the rest in the order of
    /// the tree, which the tests rely on for seats and bubbles.
    /// </summary>
    private static List<Node> Shown(Driver game, string name) =>
        [.. game.Find(Display).SelfAndDescendants().Where(node => node.Name == name && Controls.IsShown(node))];
}
