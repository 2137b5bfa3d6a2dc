using SkiaSharp;

namespace Quorvane.Tests;

/// <summary>The guide overlay, and the steps that the main screen leads a new player through.</summary>
public sealed class BeginnerGuideTests
{
    private const string Main = nameof(MainWindow);
    private const string Overlay = nameof(GuideOverlay);
    private const float ShadeAlpha = 0.62f;
    private const int Tolerance = 3;

    /// <summary>Window widths at which the opening's edges fall on whole pixels, on half ones and in between.</summary>
    private static readonly int[] EdgeWidths = [405, 540, 600, 720, 813, 900, 1000, 1080, 1242];

    [Fact]
    public void ANewPlayerIsLedThroughEveryStep()
    {
        using var game = Driver.Start(Saves.New);
        game.Engine.FramesPerSecond = 20;
        game.ReadStory();
        Assert.Null(Controls.TapPoint(game.Find(Main, "_btnHeroFormation")));
        FollowHand(game);
        Win();

        game.ReadStory();
        foreach (var teamSize in new[] { 2, 3 })
        {
            FollowHand(game);
            FollowHand(game);
            game.Tap(BattleTaps.Editor, "_btnConfirmFormation");
            game.WaitFor(BattleTaps.Display);
            Assert.Equal(teamSize, BattleMgr.Instance.AllyUnits.Count);
            Win();
        }

        game.ReadStory();
        FollowHand(game);
        FollowHand(game);
        Assert.True(game.Data.Guide.CanIsFirstUpgradeHeroGuide());
        Assert.IsType<RewardWindow>(GameModule.UI.Windows.Last(window => window.WindowLayer == (int)UILayer.UI));

        while (game.IsShown(nameof(RewardWindow)))
            game.Tap(nameof(RewardWindow), "_btnMask");
        game.Tap(nameof(IdleRewardWindow), "_btnClose");
        game.ReadStory();
        FollowHand(game);
        FollowHand(game);
        FollowHand(game);
        Assert.Contains(game.Data.Hero.GetOwnedHeroes(), hero => hero.Level == 5);
        game.Tap(nameof(HeroAttrAllocationWindow), "_btnClose");
        game.Tap(nameof(HeroHallWindow), "_btnBack");
        FollowHand(game);
        Win();
        game.ReadStory();
        Assert.True(game.Data.Guide.IsGuideCompleted(GuideID.ThirdMainLineBattleEnd));

        game.Data.Camp.Level = 5;
        game.Tap(Main, "_btnClaimIdleReward");
        game.Tap(nameof(IdleRewardWindow), "_btnConfirm");
        game.ReadStory();
        Assert.True(game.Data.Guide.IsGuideCompleted(GuideID.Recruit));

        void Win()
        {
            game.WaitFor(BattleTaps.Result, seconds: 300);
            game.Tap(BattleTaps.Result, "_btnExit");
        }
    }

    [Fact]
    public void TheOverlayKeepsTapsFromItsTargetAndStepsAsideWhenThatIsOutOfReach()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        var reported = new List<string>();
        GameEvent.AddEventListener(GuideMgr.Finished, reported.Add);
        var list = GuideDataList.Build(
            "List", "Tour", new GuideStep("_btnSettings", "一"), new GuideStep("_btnStartMainLineBattle", "二"));
        game.Find(Main).Add(list);

        GuideMgr.Instance.Show(list.GetComponent<GuideDataList>()!);
        FollowHand(game);
        Assert.False(game.IsShown(nameof(SettingsWindow)));

        game.Show<PrivilegeCardWindow>();
        game.Find(Main, "_goBattleItemUI").SetActive(false);
        game.Tap(nameof(PrivilegeCardWindow), "_btnClose");
        Assert.False(game.IsShown(Overlay));

        game.Find(Main, "_goBattleItemUI").SetActive(true);
        FollowHand(game);
        Assert.Equal(["Tour"], reported);
        Assert.Equal(BattleType.Showcase, BattleMgr.Instance.BattleType);

        GuideMgr.Instance.Show(list.GetComponent<GuideDataList>()!);
        BattleLauncher.StartBattle(BattleType.MainLine);
        game.Step(2);
        game.Show<MainWindow>();
        Assert.False(game.IsShown(Overlay));
    }

    /// <remarks>
    /// The shade's rectangles round their edges to pixels and a sprite rounds its size, so where the two met, the opening's
    /// art could cover a line of pixels that the shade covered too, or leave one that neither did.
    /// </remarks>
    [Fact]
    public void TheShadeMeetsTheOpeningWithoutALineAtAnyWindowSize()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        game.Tap(Main, "_btnClaimIdleReward");
        var claim = game.Find(nameof(IdleRewardWindow), "_guideDataListClaimIdleReward");
        GuideMgr.Instance.Show(claim.GetComponent<GuideDataList>()!);
        game.Step();
        var overlay = game.Find(Overlay);
        overlay.Find("Hint")!.SetActive(false);
        overlay.Find("Hand")!.SetActive(false);
        var opening = overlay.Find("_btnTarget")!.RectTransform.ScreenRect;

        Assert.All(EdgeWidths, width =>
        {
            var shaded = Shot.Take(game, width);
            overlay.SetActive(false);
            var plain = Shot.Take(game, width);
            overlay.SetActive(true);

            // Nothing is dimmed twice, and beside the opening's edges nothing is left undimmed outside or unframed inside.
            Assert.DoesNotContain(
                shaded.Points, at => shaded.Brightness(at) < (1 - ShadeAlpha) * plain.Brightness(at) - Tolerance);
            Assert.DoesNotContain(shaded.AlongEdges(opening), at => shaded.IsLike(plain, at));
        });
    }

    private static void FollowHand(Driver game) => game.Tap(Overlay, "_btnTarget");

    /// <summary>A picture of the screen, and where screen units fall on it.</summary>
    private sealed class Shot(SKColor[] pixels, int width)
    {
        private readonly float _scale = (float)width / Screen.Width;

        public IEnumerable<(int X, int Y)> Points =>
            Enumerable.Range(0, pixels.Length).Select(i => (i % width, i / width));

        /// <summary>The second of two pictures, since art at a size new to the cache is baked only when asked for again.</summary>
        public static Shot Take(Driver game, int width)
        {
            game.Engine.Picture(width).Dispose();
            using var image = game.Engine.Picture(width);
            using var bitmap = SKBitmap.FromImage(image);
            return new Shot(bitmap.Pixels, width);
        }

        public float Brightness((int X, int Y) at)
        {
            var color = At(at);
            return 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue;
        }

        public bool IsLike(Shot other, (int X, int Y) at)
        {
            var (mine, theirs) = (At(at), other.At(at));
            return Math.Abs(mine.Red - theirs.Red) <= Tolerance && Math.Abs(mine.Green - theirs.Green) <= Tolerance
                && Math.Abs(mine.Blue - theirs.Blue) <= Tolerance;
        }

        /// <summary>The three lines of pixels nearest each edge of the rectangle, along the middle third of that edge.</summary>
        public IEnumerable<(int X, int Y)> AlongEdges(Rect rect)
        {
            var (left, right) = (rect.X * _scale, rect.XMax * _scale);
            var (top, bottom) = ((Screen.Height - rect.YMax) * _scale, (Screen.Height - rect.Y) * _scale);
            var rows = MiddleThird(top, bottom);
            var columns = MiddleThird(left, right);
            return new[] { left, right }.SelectMany(Nearest).SelectMany(x => rows.Select(y => (x, y)))
                .Concat(new[] { top, bottom }.SelectMany(Nearest).SelectMany(y => columns.Select(x => (x, y))));
        }

        private static int[] MiddleThird(float from, float to) =>
            [.. Enumerable.Range((int)(from + (to - from) / 3), (int)((to - from) / 3))];

        private static int[] Nearest(float edge) => [(int)edge - 1, (int)edge, (int)edge + 1];

        private SKColor At((int X, int Y) at) => pixels[at.Y * width + at.X];
    }
}
