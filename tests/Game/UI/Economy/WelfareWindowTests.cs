/*
 * Goes through the pages of the welfare window: daily sign-in, prize wheel, seven-day quests,
 * timed events and the store visit. Tests open a page by its tab, act, and move the clock past the
 * 05:00 reset where a new day matters. TakePrize and ClaimAllQuests close the reward popups they
 * cause, so the next tap reaches the page again.
 */
namespace Quorvane.Tests;

public sealed class WelfareWindowTests
{
    private const string Welfare = nameof(WelfareWindow);

    /// <summary>
    /// Shared by the tests of this class, which therefore rely on With and Start leaving it
    /// unchanged.
    /// </summary>
    private static readonly PreparedSave Blank = Saves.AtCampLevel(3);

    [Fact]
    public void OneDayIsSignedEachGameDayInOrder()
    {
        using var game = Driver.Start(Blank);
        game.Tap(nameof(MainWindow), "_btnWelfare");
        // Day 2 comes first on purpose: it must do nothing while day 1 is unsigned.
        Sign(2);
        Sign(1);
        game.TakeReward();
        // Neither a second signature for day 1 nor an early one for day 2 may pay today.
        Sign(1);
        Sign(2);
        Assert.Equal((1, 0), Rewards());
        Assert.True(game.IsShown(Welfare, "_itemSignInItemWidget1/_imgShadow"));
        Assert.False(game.IsShown(Welfare, "_goReddot"));

        game.Skip(RewardTaps.UntilTomorrow());
        Sign(2);
        Assert.Equal((1, 1), Rewards());

        // Does not wait for a popup, since several of these taps are meant to be refused.
        void Sign(int day) => game.Tap(Welfare, $"_itemSignInItemWidget{day}/_btnSignIn");

        (long, long) Rewards() =>
            (game.Data.Inventory.GetItemCount(ItemID.Voucher6), game.Data.Inventory.GetItemCount(ItemID.Voucher30));
    }

    [Fact]
    public void TheWheelGivesTwoFreeSpinsAndTwoForAdsAndStopsOnItsPrize()
    {
        using var game = Driver.Start(Blank);
        game.OpenPage<WelfareWindow>("Turntable");
        game.Tap(Welfare, "_btnFreeDraw");
        // The wheel is already turning, so this tap must not start or count a second spin.
        game.Tap(Welfare, "_btnSpin");
        TakePrize(game);
        Assert.Equal(1, game.Data.Turntable.TodayFreeDrawCount);

        game.Restart(away: TimeSpan.FromMinutes(1));
        game.OpenPage<WelfareWindow>("Turntable");
        // The cooldown runs on while the game is closed. Less than nine minutes are left here, so
        // the nine skipped below are sure to end it.
        Assert.StartsWith("冷却 08:", game.TextOf(Welfare, "_btnFreeDraw"));
        game.Tap(Welfare, "_btnSpin");
        Assert.Matches(@"^还剩08:\d\d秒冷却$", game.LastToast);
        game.Skip(TimeSpan.FromMinutes(9));
        game.Tap(Welfare, "_btnFreeDraw");
        TakePrize(game);

        for (var left = 2; left > 0; left--)
        {
            // The label is read before each draw: 2/2, then 1/2.
            Assert.Equal($"转转（{left}/2）", game.TextOf(Welfare, "_btnAdDraw"));
            game.Tap(Welfare, "_btnAdDraw");
            game.AcceptAdOffer();
            TakePrize(game);
        }
        game.Tap(Welfare, "_btnAdDraw");
        Assert.Equal("今日次数已用完，转不了了！", game.LastToast);

        game.Skip(RewardTaps.UntilTomorrow());
        // The window stays open over the reset, so it has to bring back the free spins by itself
        // within a second.
        game.WaitUntil(() => game.IsShown(Welfare, "_btnFreeDraw"), seconds: 1);
        Assert.Equal("转转（2/2）", game.TextOf(Welfare, "_btnFreeDraw"));
    }

    /// <summary>
    /// Going back closes the window and drops the spin, while changing the tab lets it finish and
    /// pay.
    /// </summary>
    [Theory]
    [InlineData("_btnBack", 0)]
    [InlineData("TabSignIn", 1)]
    public void ASpinGoesOnBehindAnotherTabButNotAfterTheWindowCloses(string control, int spinsPaid)
    {
        using var game = Driver.Start(Blank);
        game.OpenPage<WelfareWindow>("Turntable");
        game.Tap(Welfare, "_btnSpin");
        game.Tap(Welfare, control);
        // Long enough for a spin to come to rest.
        game.Wait(3.2);

        // Zero after closing also shows that a spin is counted when it ends and not when it
        // starts.
        Assert.Equal(spinsPaid, game.Data.Turntable.TodayFreeDrawCount);
        Assert.Equal(spinsPaid > 0, game.IsShown(nameof(RewardWindow)));
    }

    [Fact]
    public void TheSevenDayEventOpensADayAtATimeAndPaysItsQuestsAndChests()
    {
        using var game = Driver.Start(Blank.With(save =>
        {
            // The quests of days 1 and 2 are complete from the start, so only the calendar can
            // keep day 2 closed.
            foreach (var quest in save.Quest.SevenDayQuests.Take(2).SelectMany(day => day))
                quest.CurrentConditionValue = quest.ConditionValue;
        }));
        game.OpenPage<WelfareWindow>("SevenDay");
        game.Tap(Welfare, "_itemSevenDayTabItemWidget2/_btnTabItem");
        Assert.Equal("暂未解锁", game.LastToast);
        ClaimAllQuests(game);
        Assert.Equal(("85", "领取成功，获得10活跃点"), (game.TextOf(Welfare, "_tmpCurrentActivityPoints"), game.LastToast));

        const string chest = "_itemSevenDayActivityRewardWidget1";
        game.Tap(Welfare, $"{chest}/_btnClaim");
        // With 85 points the chest is not reached yet, and a tap only shows its contents. After
        // the quests of day 2 the same button pays.
        game.Tap(nameof(RewardItemsWindow), "_btnMask");
        game.Skip(RewardTaps.UntilTomorrow());
        Assert.False(game.IsShown(Welfare, "_itemSevenDayTabItemWidget2/_imgLock"));
        game.Tap(Welfare, "_itemSevenDayTabItemWidget2/_btnTabItem");
        ClaimAllQuests(game);

        var vouchers = game.Data.Inventory.GetItemCount(ItemID.Voucher648);
        game.Tap(Welfare, $"{chest}/_btnClaim");
        game.TakeReward();
        // A second tap on the claimed chest must not add another voucher.
        game.Tap(Welfare, $"{chest}/_btnClaim");
        Assert.True(game.IsShown(Welfare, $"{chest}/_goClaimed"));
        Assert.Equal(vouchers + 1, game.Data.Inventory.GetItemCount(ItemID.Voucher648));
    }

    [Theory]
    [InlineData("Recruit", 14, "勇者招募活动结束时间：")]
    [InlineData("LevelChallenge", 30, "闯关挑战活动结束时间：")]
    public void AnEventCountsDownToItsEndAndStillPaysWhatWasCompleted(string page, int days, string prefix)
    {
        using var game = Driver.Start(Blank);
        // The page name is also the name of the quest group. Its last quest is completed before
        // the window opens.
        var quest = game.Data.Quest.GetSortedQuests(Enum.Parse<QuestGroupType>(page))[^1];
        quest.CurrentConditionValue = quest.ConditionValue;
        game.OpenPage<WelfareWindow>(page);
        // Leaves less than a day, so the text must begin with hours and show no days.
        game.Skip(TimeSpan.FromDays(days - 1));
        Assert.Matches($@"^{prefix}\d+小时", game.TextOf(Welfare, "_tmpEndTime"));
        game.Skip(RewardTaps.UntilTomorrow());
        Assert.Equal(prefix + "已结束", game.TextOf(Welfare, "_tmpEndTime"));

        // The event is over, but a quest completed in time can still be claimed.
        game.Tap(Welfare, "_btnClaim");
        game.TakeReward();
        Assert.True(quest.IsRewardClaimed);
        Assert.False(game.IsShown(Welfare, "_btnClaim"));
    }

    [Fact]
    public void AVisitToTheStorePagePaysOnce()
    {
        using var game = Driver.Start(Blank);
        game.OpenPage<WelfareWindow>("TapTap");
        game.Tap(Welfare, "_btnGo");
        Assert.Equal("感谢您的支持！", game.LastToast);
        game.DoubleClick(Welfare, "_btnClaim");

        Assert.Equal(1000, game.Data.Resource.Diamond);
        Assert.True(game.IsShown(Welfare, "_goClaimed"));
    }

    /// <summary>Waits for the wheel, and checks that the prize under the pointer is the one that is paid.</summary>
    private static void TakePrize(Driver game)
    {
        game.WaitFor(nameof(RewardWindow));
        // The pointer is at the top, so the segment with the greatest height is the one it shows.
        var top = game.Find(Welfare, "_rectItems").Children.MaxBy(segment => segment.Transform.Position.Y)!;
        // Read while the popup is open. Single also fails if a spin pays more than one item.
        var paid = ((RewardParams)GameModule.UI.GetWindow<RewardWindow>()!.UserData!).Items.Single();
        Assert.Equal(paid.SpriteLocation, top.GetComponentInChildren<Image>()!.Sprite!.Name);
        game.TakeReward();
    }

    private static void ClaimAllQuests(Driver game)
    {
        while (game.IsShown(Welfare, "_loopListQuest/_btnClaim"))
        {
            // The index stays 0 because claimed quests lose their button and the next one takes
            // the first place. Each popup is closed before the loop looks again.
            game.Tap(Welfare, "_loopListQuest/_btnClaim[0]");
            game.TakeReward();
        }
    }
}
