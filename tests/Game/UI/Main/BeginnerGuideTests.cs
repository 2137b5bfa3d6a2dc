namespace Quorvane.Tests;

/// <summary>The guide overlay, and the steps that the main screen leads a new player through.</summary>
public sealed class BeginnerGuideTests
{
    private const string Main = nameof(MainWindow);
    private const string Overlay = nameof(GuideOverlay);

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

    private static void FollowHand(Driver game) => game.Tap(Overlay, "_btnTarget");
}
