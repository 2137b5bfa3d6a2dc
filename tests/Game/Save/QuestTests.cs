/*
 * Drives quest, achievement and guide progress in a running session and checks what can be
 * claimed, in which order and how often. Tests report deeds through UpdateQuestProgress, which
 * moves every quest waiting for that condition, then claim and read back statuses, popups and
 * toasts. DoEverything is the shortcut for tests that need all conditions reported at once.
 */
namespace Quorvane.Tests;

/// <summary>Quests, achievements and the guide's chain.</summary>
public sealed class QuestTests : RulesTest
{
    private QuestRep Quests => Data.Quest;

    [Fact]
    public void AChainShowsOneStepAtATimeAndItsLastStepIsTheAdQuota()
    {
        var chain = Quests.DailyQuests.FindAll(quest => quest.ConditionType == QuestConditionType.WatchAd);
        // Fails unless exactly one link of the chain is in the daily list, so each call also
        // checks that the other links stay hidden.
        QuestData Shown() => Assert.Single(Quests.GetSortedQuests(QuestGroupType.Daily), chain.Contains);
        Assert.False(Quests.ClaimQuestReward(chain[0]));

        // One ad short of the last step's target: the first step is claimable, yet the quota still
        // has one ad left.
        Quests.UpdateQuestProgress(QuestConditionType.WatchAd, chain[^1].ConditionValue - 1);
        Assert.Equal((1, false), (Quests.GetAdWatchCountLeft(), Quests.IsTodayCompletedAllAdTasks()));
        Assert.Same(chain[0], Quests.GetSortedQuests(QuestGroupType.Daily)[0]);
        Assert.True(Quests.ClaimQuestReward(Shown()));
        Assert.Same(chain[1], Shown());

        // The largest long on top of existing progress would turn negative if simply added, and
        // the steps would then not be claimable.
        Quests.UpdateQuestProgress(QuestConditionType.WatchAd, long.MaxValue);
        // The first step was claimed above and is refused. The other two succeed because Select
        // claims them in chain order, each opening the next.
        Assert.Equal([false, true, true], chain.Select(Quests.ClaimQuestReward));
        Assert.Same(chain[^1], Quests.GetSortedQuests(QuestGroupType.Daily)[^1]);
        Assert.True(Quests.IsTodayCompletedAllAdTasks());
    }

    [Fact]
    public void ActivityPointsComeWithTheClaimAndOpenEachChestOnce()
    {
        DoEverything();
        // All deeds are done but no quest is claimed yet, so there are no points for the first
        // chest.
        Assert.False(Quests.ClaimDailyThreshold(25));

        Quests.DailyQuests.ForEach(quest => Quests.ClaimQuestReward(quest));

        // The second 25 is refused as already opened and 30 although the points reach 100. The
        // chests skipped between 25 and 100 stay claimable, as the last assertion checks.
        Assert.Equal([true, false, false, true], new[] { 25, 25, 30, 100 }.Select(Quests.ClaimDailyThreshold));
        Assert.Equal([(ItemID.Voucher328, 1), (ItemID.HeroExpPack6H, 1)], Amounts(Game.Rewards[^1].Items));
        Assert.True(Quests.HasUnclaimedDailyThreshold() && !Quests.HasUnclaimedWeeklyThreshold());
    }

    /// <summary>
    /// The seven-day quests open one more day's set each day and stop counting by day 8, recruiting
    /// by day 15 and the level challenge by day 31.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(7, 7, true, true)]
    [InlineData(8, 0, true, true)]
    [InlineData(15, 0, false, true)]
    [InlineData(31, 0, false, false)]
    public void EventsCountDeedsOnlyWhileTheyAreOpen(int day, int openDays, bool isRecruitOpen, bool isChallengeOpen)
    {
        static bool HasProgress(List<QuestData> quests) => quests.Exists(quest => quest.CurrentConditionValue > 0);
        // Level challenge quests ignore deeds until the main line reaches their own level, so a
        // high level leaves only the calendar to decide.
        Data.MainLine.Level = 1000;
        SkipDays(day - 1);

        DoEverything();

        Assert.Equal(openDays, Quests.SevenDayQuests.Count(HasProgress));
        Assert.Equal(openDays > 0, Quests.HasCompletedSevenDayQuestToClaim());
        Assert.Equal(isRecruitOpen, HasProgress(Quests.RecruitQuests));
        Assert.Equal(isChallengeOpen, HasProgress(Quests.LevelChallengeQuests));
    }

    [Fact]
    public void LevelQuestsWaitForTheirLevelAndSetQuestsDoNotAddUp()
    {
        var level = Quests.LevelChallengeQuests.First(quest => quest.ConditionType == QuestConditionType.MainLineLevel);
        var chapter = Quests.LevelChallengeQuests.Last(quest => quest.ConditionType == QuestConditionType.MainLineChapter);
        var events = new List<string>();
        GameEvent.AddEventListener(ITaskLogicEvent_Event.OnQuestProgressChanged, () => events.Add("progress"));
        GameEvent.AddEventListener(ITaskLogicEvent_Event.OnQuestStatusChanged, () => events.Add("status"));

        Quests.UpdateQuestProgress(QuestConditionType.MainLineLevel);
        Assert.Empty(events);
        Data.MainLine.Level = level.BattleLevel;
        Quests.UpdateQuestProgress(QuestConditionType.MainLineLevel);
        Assert.Equal(["progress", "status"], events);
        Assert.True(level.IsCompleted());

        Quests.UpdateQuestProgress(QuestConditionType.MainLineChapter, 2);
        Quests.UpdateQuestProgress(QuestConditionType.MainLineChapter, 2);
        // Two reports of 2 leave 2, not 4: the condition stores the value reached instead of
        // summing reports.
        Assert.Equal(2, chapter.CurrentConditionValue);
    }

    [Fact]
    public void AchievementsAreClaimedTogetherAndOnce()
    {
        var achievements = Data.Achievement;
        achievements.ClaimAchievementReward(achievements.Achievements[0]);
        // The low 32 bits of 1L << 32 are all zero, so progress cut down to an int would read as
        // none.
        achievements.UpdateAchievementProgress(AchievementConditionType.CostVoucher, 1L << 32);
        Assert.Equal(AchievementConditionType.CostVoucher, achievements.GetSortedAchievements()[0].ConditionType);

        achievements.ClaimAllUnclaimedRewards();
        achievements.ClaimAchievementReward(achievements.GetSortedAchievements()[^1]);
        achievements.ClaimAllUnclaimedRewards();

        // Only the first claim-all pays, in a single popup; the claims before and after it add
        // none.
        Assert.Single(Game.Rewards);
        Assert.Equal(("该成就目标暂未达成", "没有可领取的奖励"), (Game.Toasts[0], Game.Toasts[^1]));
    }

    [Fact]
    public void AGuideStepWaitsForTheOneBeforeItAndRecruitingForTheTavern()
    {
        var guide = Data.Guide;
        guide.SetGuideCompleted(GuideID.FirstClaimIdleReward, false);
        guide.SetGuideCompleted(GuideID.FirstUpgradeHero, false);
        guide.SetGuideCompleted(GuideID.Recruit, false);

        Assert.True(guide.CanIsFirstClaimIdleRewardGuide());
        Assert.False(guide.CanIsFirstUpgradeHeroGuide() || guide.CanIsRecruitGuide());
        Data.Camp.Level = 5;
        // The two earlier steps are still open here, so recruiting depends on the camp level and
        // not on them.
        Assert.True(guide.CanIsRecruitGuide());
    }

    /// <summary>
    /// Walks the enum itself, so a newly added condition type is reported without a change here.
    /// </summary>
    private void DoEverything() =>
        Array.ForEach(Enum.GetValues<QuestConditionType>(), deed => Quests.UpdateQuestProgress(deed, 10_000));
}
