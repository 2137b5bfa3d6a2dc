/*
 * Runs each overlay with the game paused, so an overlay that depended on game time would stand
 * still and fail its test. The tests show an overlay, let the driver's time run with Wait, and
 * check at chosen moments whether it can be seen and whether it takes taps. AlphaOf and Catches
 * answer those two questions separately, because a transparent window can still block touches. The
 * waits are set on either side of the moment a change is due, so altering a duration in an overlay
 * can mean altering them here.
 */
namespace Quorvane.Tests;

/// <summary>The tips, the covers and the touch ring, which all keep real time while the game is paused.</summary>
public sealed class OverlayTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void ASecondToastReplacesTheFirstAndGetsItsFullTime()
    {
        const string Toast = nameof(FlashTextWindow);
        using var game = StartPaused();
        FlashTextWindow.Show("一");
        game.Wait(0.8);
        // A toast must let taps through, even at the centre of its own text.
        Assert.False(Catches(Toast, game.Find(Toast, "_tmpTip").RectTransform.ScreenRect.Center));

        FlashTextWindow.Show("二");
        // The first toast is now 1.75 seconds old and the second 0.95. The second must still be
        // fully opaque here and gone at 1.35 seconds, so a timer left over from the first would
        // have hidden it too early.
        game.Wait(0.95);
        Assert.Equal(("二", 1f), (game.LastToast, AlphaOf(Toast)));
        game.Wait(0.4);
        Assert.False(game.IsShown(Toast));
    }

    [Theory]
    [InlineData(56789, -1234.9, "<color=#FF6168>-1234</color>")]
    [InlineData(0, 20, "<color=#7BF53F>+20</color>")]
    [InlineData(1e30, 1e29, null)]
    public void ACombatPowerChangeCountsUpToItsSize(double power, double change, string? expected)
    {
        const string Window = nameof(CpChangeWindow);
        using var game = StartPaused();
        game.Show<CpChangeWindow>(new CpChangeParams { CurrentCp = power, ChangeValue = change });
        game.Wait(0.6);

        // Null stands for a size that needs the formatter, whose result cannot be written as a
        // constant in an attribute.
        expected ??= $"<color=#7BF53F>+{NumberFormatter.FormatBigNumber(change)}</color>";
        Assert.Equal(expected, game.Find(Window, "_tmpChangeCp").GetComponent<Text>()!.Content);
        // With a current power of zero, just the change is shown.
        Assert.Equal(power > 0, game.IsShown(Window, "_tmpCurrentCp"));
    }

    [Fact]
    public void TheLoadingBarWaitsAtNinetyFivePercentUntilItIsHidden()
    {
        const string Loading = nameof(LoadingScreenWindow);
        using var game = StartPaused();
        // Closes the window first, so that the progress read below belongs to the Init and
        // ShowAsync that follow.
        GameModule.UI.CloseUI<LoadingScreenWindow>();
        LoadingScreenWindow.Init();
        LoadingScreenWindow.ShowAsync();
        // However long the wait, the bar may not reach 100% by itself; HideAsync does that.
        game.Wait(3);
        Assert.Equal("95%", game.TextOf(Loading, "_tmpLoadingProgress"));

        LoadingScreenWindow.HideAsync(0.5f);
        // 0.4 seconds lies within the 0.5 given to HideAsync: the bar is full, but the screen must
        // still be covered. At 0.7 seconds both the picture and its hold on taps must be gone.
        game.Wait(0.4);
        Assert.Equal("100%", game.TextOf(Loading, "_tmpLoadingProgress"));
        Assert.True(Catches(Loading, Middle));
        game.Wait(0.3);
        Assert.False(game.IsShown(Loading) || Catches(Loading, Middle));
    }

    [Fact]
    public void AFadeShownDuringItsFadeOutStaysOpaqueAndKeepsCatchingTaps()
    {
        const string Fade = nameof(FadeScreenWindow);
        using var game = StartPaused();
        FadeScreenWindow.ShowAsync(isAutoHide: true);
        game.Wait(0.9);
        // Proves that the fade-out is under way, neither untouched nor finished; otherwise the
        // next call would not interrupt anything.
        Assert.InRange(AlphaOf(Fade), 0.05, 0.95);

        FadeScreenWindow.ShowAsync();
        // Long enough for the interrupted fade-out to have finished, had the second call not
        // stopped it.
        game.Wait(2);
        Assert.Equal((1f, true), (AlphaOf(Fade), Catches(Fade, Middle)));

        FadeScreenWindow.HideAsync();
        game.Wait(0.7);
        Assert.Equal((0f, false), (AlphaOf(Fade), Catches(Fade, Middle)));
    }

    [Fact]
    public void AHeldTouchGivesOneRingAndOneClickWhereItBegan()
    {
        // The first touch of a game, at the launch screen.
        using var game = Driver.Boot();
        GameModule.Base.PauseGame();
        var point = new Vector2(300, 1000);
        var touches = new List<Vector2>();
        var sounds = new List<(string Sound, int Rings)>();
        var rings = game.Find(nameof(TouchEffectWindow));
        var before = rings.Children.Count;
        // Taken from the pool before the touch. Assert.Single also fails if more than one ring is
        // waiting, and the node is compared with the shown ring further down.
        var waiting = Assert.Single(SceneObjectPoolMgr.Instance.Node.SelfAndDescendants(), node => node.Name == TouchEffectWindow.RingEffect);
        GameEvent.AddEventListener(ITouchEffectUIEvent_Event.OnTouchScreen, touches.Add);
        // Stores the number of rings at the moment the sound plays, which is how the order of ring
        // and click can be checked afterwards.
        GameModule.Audio.Played += (_, sound) => sounds.Add((sound, rings.Children.Count));

        game.HoldAt(point, seconds: 1);

        // The ring, then its click; the first ring of a game was made while the window opened, so the click waits on no load.
        Assert.Equal([point], touches);
        Assert.Equal([("ui_click_button", before + 1)], sounds);
        var ring = rings.Children[^1];
        Assert.Same(waiting, ring);
        Assert.InRange(Vector2.Distance(point, ring.RectTransform.ScreenRect.Center), 0, 0.1);
        // The skeleton still has its animation but has stopped playing it, so the ring ran once
        // and did not loop during the hold.
        Assert.True(ring.GetComponent<Skeleton>() is { Current: not null, IsPlaying: false });
    }

    private static Driver StartPaused()
    {
        var game = Driver.Start(Saves.AtCampLevel(1));
        GameModule.Base.PauseGame();
        return game;
    }

    /// <summary>
    /// Needs the window to exist, even when it is faded out, as the null checks are suppressed.
    /// </summary>
    private static float AlphaOf(string window) => Controls.Window(window)!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// True if the node hit at the point belongs to the window. Where nothing is hit the answer is
    /// false.
    /// </summary>
    private static bool Catches(string window, Vector2 point) =>
        GameModule.Get<InputModule>().HitTest(point)?.Node.IsChildOf(Controls.Window(window)!) ?? false;
}
