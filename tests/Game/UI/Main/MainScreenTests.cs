/*
 * Exercises the main window and its popups by starting a saved game at a chosen camp level,
 * tapping controls and comparing texts, toasts and data. Time is moved with short waits for
 * animations and refreshes, and with skips of minutes or hours for rewards and expiry. Camp level,
 * quests and card time are often set directly in the game data, after which the screen has to
 * catch up.
 */
namespace Quorvane.Tests;

/// <summary>The main screen's bars and widgets, and the popups that are its own.</summary>
public sealed class MainScreenTests
{
    private const string Main = nameof(MainWindow);
    private const string Idle = nameof(IdleRewardWindow);
    private const string Card = nameof(PrivilegeCardWindow);
    private const string Tower = nameof(EnergyTowerWindow);

    [Fact]
    public void AutoNextLevelNeedsTheCampLevelAndLastsAsLongAsTheCard()
    {
        using var game = Driver.Start(Saves.AtCampLevel(4));
        Assert.Equal(("营地5级解锁", false), Toggle());
        game.Data.Camp.Level = 5;
        Assert.Equal(("特权卡未激活，无法开启自动进入下一关", false), Toggle());
        // One hour of card time, which the skip of an hour at the end uses up.
        game.Data.PrivilegeCard.AddPrivilegeDuration(1);
        Assert.Equal(("自动进入下一关已开启", true), Toggle());
        Assert.Equal(("自动进入下一关已关闭", false), Toggle());
        // Turns it back on, so that the card's expiry has something to switch off.
        Toggle();

        // The window is hidden and shown again in between, which restarts only its other loop.
        game.Tap(Main, "_btnStartMainLineBattle");
        // Losing the battle is what brings up the rest buff checked at the end.
        game.Defeat(battle => battle.AllyUnits);
        game.Tap(BattleTaps.Result, "_btnExit");
        game.Skip(TimeSpan.FromHours(1));

        Assert.False(Prefs.GetBool(Constant.Setting.IsAutoNextLevel));
        Assert.True(game.IsShown(Main, "_btnAutoNextLevel/Off"));
        Assert.Equal("休憩光环: 主线战斗敌人全属性降低10%", game.TextOf(Main, "RestBuff"));

        (string?, bool) Toggle()
        {
            // Returns the toast together with the state after the tap, so a refusal shows its
            // reason and an unchanged switch.
            game.Tap(Main, "_btnAutoNextLevel");
            return (game.LastToast, game.IsShown(Main, "_btnAutoNextLevel/On"));
        }
    }

    [Fact]
    public void TheHandleSlidesTheColumnAwayAndStaysInReach()
    {
        using var game = Driver.Start(Saves.AtCampLevel(14));
        Assert.False(game.IsShown(Main, "_btnMail"));

        // The order matters, as each tap moves the column on from where the last one left it: 870,
        // then 1090 where the card cannot be tapped, then back to 0.
        foreach (var (y, isCardInReach) in new[] { (870, true), (1090, false), (0, true) })
        {
            game.Tap(Main, "_btnRightSideHandle");
            // Lets the slide finish before the position is compared exactly.
            game.Wait(0.7);
            Assert.Equal(y, game.Find(Main, "_rectRightSidePanel").RectTransform.AnchoredPosition.Y);
            Assert.Equal(isCardInReach, Controls.TapPoint(game.Find(Main, "_btnPrivilegeCard")) != null);
        }

        game.Data.Camp.Level = 15;
        // The level was set directly in the data, so the mail button gets a moment to appear.
        game.Wait(1.1);
        game.Tap(Main, "_btnMail");
        Assert.True(game.IsShown(nameof(MailWindow)));
    }

    [Fact]
    public void TheQuestCardAsksForAdvertisementsLastThenTurnsToTheWeekThenGoes()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        var (daily, weekly) = (game.Data.Quest.DailyQuests, game.Data.Quest.WeeklyQuests);

        // Leaves the advertisement quests as the unfinished daily ones, so the card has to show
        // one of them at zero progress.
        Finish(daily.Where(quest => quest.ConditionType != QuestConditionType.WatchAd));
        Assert.Matches(@"广告.*\n\(0/", game.TextOf(Main, "_tmpQuestDesc"));

        // Takes the weekly quest sorted last and completes it without claiming it. The card shows
        // it as soon as the daily quests are done, so a claimable quest comes ahead of its sorted
        // place.
        var won = game.Data.Quest.GetSortedQuests(QuestGroupType.Weekly)[^1];
        won.CurrentConditionValue = won.ConditionValue;
        Finish(daily);
        Assert.EndsWith($"({won.ConditionValue}/{won.ConditionValue}) 已完成", game.TextOf(Main, "_tmpQuestDesc"));

        Finish(weekly);
        // Shows the window again before checking that the card has gone.
        game.Show<MainWindow>();
        Assert.False(game.IsShown(Main, "_tmpQuestDesc"));

        static void Finish(IEnumerable<QuestData> quests)
        {
            // Marks quests as done and claimed without paying rewards; the event then tells the
            // screen about the change.
            foreach (var quest in quests)
                (quest.CurrentConditionValue, quest.IsRewardClaimed) = (quest.ConditionValue, true);
            GameEvent.Get<ITaskLogicEvent>().OnQuestStatusChanged();
        }
    }

    [Fact]
    public void OneTapClaimsEveryOnlineRewardThatIsDue()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        game.Tap(Main, "_tmpOnlineTime");
        Assert.Equal("暂无可领取奖励", game.LastToast);

        // Five minutes make two rewards due, and the single tap below claims both.
        game.Skip(TimeSpan.FromMinutes(5));
        game.TapCaption("可领取");

        Assert.Equal(2, game.Data.OnlineTime.ClaimRewardFlags.Count(claimed => claimed));
        // Claiming does not reset the online clock.
        Assert.StartsWith("00:05:", game.TextOf(Main, "_tmpOnlineTime"));
    }

    [Fact]
    public void TheIdleWindowShowsTheStagesAndPaysWhatThePreviewShows()
    {
        using var game = Driver.Start(Saves.AtCampLevel(9));
        game.Tap(Main, "_btnClaimIdleReward");
        Assert.Equal("第0章 0-0 第1章 1-1 第1章 2-1 挂机收益+0.00%", game.TextOf(Idle, "Road"));
        Assert.Equal("领取", game.TextOf(Idle, "Group"));

        // At level 95 the three stages shown cross from chapter 1 into chapter 2.
        game.Data.MainLine.Level = 95;
        // Nine hours pass but the timer reads eight, where idle time is capped.
        game.Skip(TimeSpan.FromHours(9));
        Assert.StartsWith("第1章 9-1 第1章 10-1 第2章 1-1", game.TextOf(Idle, "Road"));
        Assert.Equal(("2.02万/时", "08:00:00"), (game.TextOf(Idle, "_tmpGoldSpeed"), game.TextOf(Main, "_tmpIdleTime")));

        // Read before claiming, since the claim restarts the idle time. The gold shown afterwards
        // equals this text because the player had none before.
        var promised = game.TextOf(Main, "_itemMainIdleRewardPreviewWidget/_tmpGold");
        game.Tap(Idle, "_btnConfirm");
        Assert.Equal(promised, game.TextOf(Main, "_btnGold"));
        Assert.StartsWith("挂机时长: 00:00:00", game.TextOf(Idle, "_tmpAccumulatedIdleTimeDesc"));
    }

    [Fact]
    public void AQuickIdlePaysFourHoursOnceADayAndLeavesTheClockRunning()
    {
        using var game = Driver.Start(Saves.AtCampLevel(10));
        var since = game.Data.IdleTime.LastClaimTimestamp;
        game.Tap(Main, "_btnClaimIdleReward");

        WatchAd(game, Idle, "_btnQuickIdle");

        // 72,000 gold over four hours is 18,000 an hour. The unchanged claim time shows that
        // ordinary idle income keeps accumulating.
        Assert.Equal((72_000, since), (game.Data.Resource.Gold, game.Data.IdleTime.LastClaimTimestamp));
        Assert.Equal("今日已用完 领取", game.TextOf(Idle, "Group"));
    }

    [Fact]
    public void TheCardIsExtendedUpToADayAndThenReadsTwentyFourHours()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        game.Tap(Main, "_btnPrivilegeCard");
        Assert.Equal("剩余时长: 已过期", game.TextOf(Card, "_tmpPrivilegeCardRemainingTime"));

        WatchAd(game, Card, "_btnAddTime");
        // Five hours were added; the second form allows for a few seconds having passed.
        Assert.Matches("05:00:00|04:59:5", game.TextOf(Card, "_tmpPrivilegeCardRemainingTime"));

        var card = game.Data.PrivilegeCard;
        // Adding 24 hours to the nearly five left stops at a day.
        card.AddPrivilegeDuration(24);
        // Pushes the end just past a full day, where an hour count that wraps at 24 would read 00.
        card.PrivilegeEndTimestamp++;
        Assert.StartsWith("24:00:0", PrivilegeCardWindow.RemainingTimeText(card));
        game.Tap(Card, "_btnAddTime");
        Assert.Equal("大佬特权卡叠加时长已达上限！", game.LastToast);
    }

    [Fact]
    public void TheTowerTakesAllCrystalsAtOnceAndStrengthensTheTeam()
    {
        // Each crystal is worth 100 points, so 37 of them give the 3700 in the toast.
        using var game = Driver.Start(
            Saves.AtCampLevel(45).With(data => data.Inventory.AddItem(new ItemAmount(ItemID.EnergyCrystal, 37).Create())));
        // Taken before the injection, to show that the stronger tower raises or at least changes
        // the team's power.
        var power = game.TextOf(Main, "_tmpCombatPower");
        game.Show<EnergyTowerWindow>();
        Assert.StartsWith("能量塔等级 1 2 全勇者攻击 0.00% 0.25%", game.TextOf(Tower, "Content"));

        game.Tap(Tower, "_btnConfirm");
        Assert.Equal("成功注入 3700 点能量", game.LastToast);
        Assert.NotEqual(power, game.TextOf(Main, "_tmpCombatPower"));
        // The arrows of the first and fourth rows must line up, whatever the width of their texts.
        Assert.Equal(ArrowX(0), ArrowX(3), 0.001);

        game.Tap(Tower, "_btnConfirm");
        Assert.Equal("能量符石不足", game.LastToast);

        float ArrowX(int row) => game.Find(Tower, $"_rectArrow[{row}]").Transform.Position.X;
    }

    /// <summary>
    /// Goes through the whole advertisement path: the button opens the prompt, confirming starts
    /// the advertisement, and the driver then plays it so the reward can be paid.
    /// </summary>
    private static void WatchAd(Driver game, string window, string button)
    {
        game.Tap(window, button);
        game.Tap(nameof(WatchAdWindow), "_btnConfirm");
        game.WatchAd();
    }
}
