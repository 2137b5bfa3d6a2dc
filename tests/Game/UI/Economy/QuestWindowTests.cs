/*
 * Covers the ways out of and through the quest and achievement windows: where the Go buttons lead,
 * what claiming gives, and when progress is reset. The tests prepare quest data directly, often
 * cutting a list down to one quest so that a button name can mean just that one, and then tap as a
 * player would. Destinations is the expected map from a quest's condition to its window. Resets
 * are reached by restarting the game after a time away, which also shows that the state was saved.
 */
using static GameLogic.QuestConditionType;

namespace Quorvane.Tests;

public sealed class QuestWindowTests
{
    private const string Quests = nameof(QuestWindow);
    private const string Achievements = nameof(AchievementWindow);
    private const string FirstChest = "_itemQuestActivityRewardWidget1";

    /// <summary>
    /// Each condition used by a quest must stand in exactly one row, because the lookup uses
    /// Single. A window has several rows where its quests unlock at different camp levels: the idle
    /// rewards are open from the start, but the quick claim needs level 10. A null window means
    /// that Go is expected to close the quests, with no window to wait for.
    /// </summary>
    private static readonly (string? Window, int UnlockLevel, QuestConditionType[] Conditions)[] Destinations =
    [
        (nameof(PrivilegeCardWindow), 0, [WatchAd]),
        (nameof(IdleRewardWindow), 0, [ClaimIdleReward]),
        (nameof(IdleRewardWindow), 10, [ClaimQuickIdle]),
        (nameof(AdventureWindow), 15, [ClaimRivalTower, RivalTowerLevel]),
        (nameof(WelfareWindow), 0, [ClaimSignIn, GainTurntable]),
        (nameof(TreasureHuntWindow), 15, [GainTreasureHunt]),
        (nameof(HerbWorkshopWindow), 35, [GainHerb]),
        (nameof(AlchemyWorkshopWindow), 35, [GainAlchemy]),
        (nameof(RandomShopWindow), 20, [GainRandomShop]),
        (nameof(RecruitWindow), 5, [RecruitHero, RecruitHeroScore]),
        (nameof(HeroHallWindow), 0, [UpgradeHero, UpgradeEquipment, UpgradeGem, HeroAddPoints]),
        (nameof(HeroHallWindow), 35, [SetHeroPotion]),
        (nameof(BagWindow), 25, [MergeGlyph]),
        (nameof(BagWindow), 0, [SetAutoEquipDismantle]),
        (nameof(AdventureWindow), 25, [MysticRealmCount, MysticRealmLevel]),
        (nameof(AdventureWindow), 35, [DarkPortalCount, DarkPortalLevel]),
        (nameof(AdventureWindow), 45, [BossChallengeCount]),
        (nameof(HeroFormationWindow), 0, [SetHeroFormation]),
        (nameof(EnergyTowerWindow), 45, [EnergyTowerLevel]),
        (null, 0, [MainLineLevel, MainLineChapter, FollowTapTap]),
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(45)]
    public void EveryGoButtonClosesTheQuestsAndLandsWhereTheQuestIsDone(int campLevel)
    {
        using var game = Driver.Start(Saves.AtCampLevel(campLevel));
        // One quest for each condition type is enough, as the table goes by condition.
        foreach (var row in ConfigSystem.Instance.Tables.TbQuest.DataList.DistinctBy(row => row.ConditionType))
        {
            var (window, unlockLevel, _) = Destinations.Single(place => place.Conditions.Contains(row.ConditionType));
            // Leaves a single daily quest, so that the Go button tapped below belongs to it.
            game.Data.Quest.DailyQuests.Clear();
            game.Data.Quest.DailyQuests.Add(new QuestData(row.Id));
            game.Tap(nameof(MainWindow), "_btnQuest");
            game.Tap(Quests, "_btnGo");

            // The quest window has to close even if the destination turns out to be locked.
            Assert.False(game.IsShown(Quests));
            if (campLevel < unlockLevel)
            {
                Assert.Equal($"营地{unlockLevel}级解锁", game.LastToast);
            }
            else if (window != null)
            {
                game.WaitFor(window, seconds: 1);
                // The window is known by name alone here. It is closed so that the main window's
                // quest button can be tapped in the next round.
                GameModule.UI.Windows.Single(open => open.GetType().Name == window).Close();
            }
        }
    }

    [Fact]
    public void GoOnTheAdQuestFindsAnOfferThatIsStillOpen()
    {
        using var game = Driver.Start(Saves.AtCampLevel(20));
        game.Data.Quest.DailyQuests.RemoveAll(quest => quest.ConditionType != WatchAd);
        // With the privilege at its maximum duration, Go passes over the privilege card and leads
        // to the store.
        game.Data.PrivilegeCard.AddPrivilegeDuration(PrivilegeCardRep.MaxPrivilegeDuration);
        game.Tap(nameof(MainWindow), "_btnQuest");
        game.Tap(Quests, "_btnGo");
        game.Tap(nameof(StoreWindow), "_btnBack");

        // Puts the store's own advertisement offers on their timers, so the next Go has to move on
        // to the random shop, which opens at this save's level of 20.
        foreach (var card in StoreRep.AdToDiamondConfigs)
            DateTimeUtility.ResetTaskTime(game.Data.Store.GetAdConfigKey(card.Amount));
        game.Tap(nameof(MainWindow), "_btnQuest");
        game.Tap(Quests, "_btnGo");
        Assert.True(game.IsShown(nameof(RandomShopWindow)));
    }

    [Fact]
    public void WeeklyQuestsOutlastSixResetsAndEndWithTheSeventh()
    {
        using var game = Driver.Start(Saves.AtCampLevel(3));
        game.Data.Quest.UpdateQuestProgress(GainTurntable, 10);
        game.Show<QuestWindow>();
        game.Tap(Quests, "_btnWeekly");
        game.Tap(Quests, "_loopListQuest/_btnClaim[0]");

        // The time until tomorrow crosses the first daily reset and five more days cross another
        // five. The points must survive all six.
        Assert.Equal("25", WeeklyPointsAfter(RewardTaps.UntilTomorrow() + TimeSpan.FromDays(5)));
        // Must follow the line above, since each call restarts the same game and adds to the time
        // already gone by. This is the seventh reset.
        Assert.Equal("0", WeeklyPointsAfter(RewardTaps.UntilTomorrow()));

        string WeeklyPointsAfter(TimeSpan away)
        {
            game.Restart(away);
            game.Show<QuestWindow>();
            game.Tap(Quests, "_btnWeekly");
            return game.TextOf(Quests, "_tmpCurrentActivityPoints");
        }
    }

    [Fact]
    public void GoOnASevenDayQuestLeavesTheWelfareWindow()
    {
        using var game = Driver.Start(Saves.AtCampLevel(3));
        // Keeps the formation quest alone on the first day, so its Go button is the one found.
        game.Data.Quest.SevenDayQuests[0].RemoveAll(quest => quest.ConditionType != SetHeroFormation);
        game.OpenPage<WelfareWindow>("SevenDay");
        game.Tap(nameof(WelfareWindow), "_btnGo");

        Assert.False(game.IsShown(nameof(WelfareWindow)));
        Assert.True(game.IsShown(nameof(HeroFormationWindow)));
    }

    [Fact]
    public void ClaimedQuestsOpenTheChestsOfTheirOwnTabUntilTheDailyReset()
    {
        using var game = Driver.Start(Saves.AtCampLevel(3));
        game.Show<QuestWindow>();
        game.Data.Quest.UpdateQuestProgress(ClaimSignIn);
        game.Data.Quest.UpdateQuestProgress(WatchAd);
        // Both claims tap index 0: once the first quest is claimed, the next claimable one takes
        // its place. 15 and 10 points make the 25 that the first chest needs.
        foreach (var points in (int[])[15, 10])
        {
            game.Tap(Quests, "_loopListQuest/_btnClaim[0]");
            Assert.Equal($"领取成功，获得{points}活跃点", game.LastToast);
            game.TakeReward();
        }
        Assert.Equal(("25", 400), (game.TextOf(Quests, "_tmpCurrentActivityPoints"), game.Data.Resource.Diamond));
        // The red dot stays off while the daily tab is open, and appears for the unclaimed chest
        // once the other tab is selected.
        Assert.False(game.IsShown(Quests, "_goReddotDaily"));

        game.Tap(Quests, "_btnWeekly");
        Assert.True(game.IsShown(Quests, "_goReddotDaily"));
        Assert.StartsWith("每周任务重置时间：6天", game.TextOf(Quests, "_tmpResetTime"));
        // The weekly tab has no points yet, so tapping its chest opens the preview of its contents
        // and claims nothing.
        game.Tap(Quests, $"{FirstChest}/_btnClaim");
        game.Tap(nameof(RewardItemsWindow), "_btnMask");

        game.Tap(Quests, "_btnDaily");
        // The second click arrives on a chest that is already being claimed, and must not give a
        // second voucher.
        game.DoubleClick(Quests, $"{FirstChest}/_btnClaim");
        Assert.Equal(1, game.Data.Inventory.GetItemCount(ItemID.Voucher128));
        Assert.True(game.IsShown(Quests, $"{FirstChest}/_goClaimed"));

        game.Restart(away: RewardTaps.UntilTomorrow());
        game.Show<QuestWindow>();
        Assert.Equal("0", game.TextOf(Quests, "_tmpCurrentActivityPoints"));
        // After the reset the chest is back to not eligible, rather than still marked as claimed.
        Assert.True(game.IsShown(Quests, $"{FirstChest}/_goNotEligible"));
    }

    [Fact]
    public void CompletedAchievementsRiseToTheTopAndAreClaimedSinglyOrTogether()
    {
        using var game = Driver.Start(Saves.AtCampLevel(3));
        game.Tap(nameof(MainWindow), "_btnAchievement");
        // The footer button and the buttons in the list share a name, so the path in front tells
        // them apart.
        game.Tap(Achievements, "Footer/_btnClaim");
        Assert.Equal("没有可领取的奖励", game.LastToast);

        game.Data.Achievement.UpdateAchievementProgress(AchievementConditionType.ClaimSignIn);
        game.Data.Achievement.UpdateAchievementProgress(AchievementConditionType.GainTurntable);
        game.Data.Achievement.UpdateAchievementProgress(AchievementConditionType.GainAlchemy);
        // The window is already open and needs a step to sort its list again.
        game.Step();
        Assert.Equal("累计签到1次", game.TextOf(Achievements, "_tmpAchievementDesc[0]"));
        game.Tap(Achievements, "_loopListQuest/_btnClaim[0]");
        game.TakeReward();
        Assert.Equal(100, game.Data.Resource.Diamond);

        game.Tap(Achievements, "Footer/_btnClaim");
        // The single claim gave 100; the other two achievements add 200 in one tap.
        Assert.Equal(300, game.Data.Resource.Diamond);
        Assert.False(game.IsShown(Achievements, "_loopListQuest/_btnClaim"));
    }
}
