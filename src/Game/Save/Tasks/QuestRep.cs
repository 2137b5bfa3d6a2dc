/*
 * Holds the player's quests in lists by group, feeds them with reported deeds and pays out their
 * rewards. UpdateQuestProgress passes each report to the lists open on the current account day. A
 * completed quest yields activity points only after ClaimQuestReward has marked it, and those
 * points go into the checks for activity chests. InitQuests fills the lists from the quest table
 * for new and loaded saves alike, while the two TryReset methods rebuild the daily and weekly
 * lists when a new period begins. The seven-day, recruit and level-challenge groups close by
 * account age instead.
 */
namespace GameLogic;

/// <summary>Every quest list with its resets, its time window and its activity chests.</summary>
public sealed class QuestRep : Repository
{
    public const int DailyResetDays = 1;
    public const int WeeklyResetDays = 7;
    public const int SevenDayExpirationDays = 7;
    public const int RecruitExpirationDays = 14;
    public const int LevelChallengeExpirationDays = 30;
    public const string LastResetDailyQuestsTimeKey = "LastResetDailyQuestsTime";
    public const string LastResetWeeklyQuestsTimeKey = "LastResetWeeklyQuestsTime";

    public readonly List<QuestData> DailyQuests = [];
    public readonly List<QuestData> WeeklyQuests = [];

    /// <summary>One list for each day of the event, day 1 first.</summary>
    public readonly List<List<QuestData>> SevenDayQuests = [];

    public readonly List<QuestData> RecruitQuests = [];
    public readonly List<QuestData> LevelChallengeQuests = [];
    /// <summary>
    /// Null until InitFollowTapTapQuest finds a row for it; readers must allow for that.
    /// </summary>
    public QuestData? FollowTapTapQuest;
    public readonly List<int> DailyClaimedThresholds = [];
    public readonly List<int> WeeklyClaimedThresholds = [];
    public readonly List<int> SevenDayClaimedThresholds = [];

    public static IReadOnlyList<int> DailyThresholds => ActivityChests.Daily.Thresholds;

    public static IReadOnlyList<int> WeeklyThresholds => ActivityChests.Weekly.Thresholds;

    public static IReadOnlyList<int> SevenDayThresholds => ActivityChests.SevenDay.Thresholds;

    public long AccountCreateTime => AccountMgr.Instance.Data.CreateTime;

    /// <summary>1 on the game day on which the account was created.</summary>
    public int DaysSinceStart => DateTimeUtility.GetDaysSinceStart(AccountCreateTime);

    /// <summary>The hook that every feature calls when the player has done something that a quest may count.</summary>
    public void UpdateQuestProgress(QuestConditionType conditionType, long valueChange = 1)
    {
        var anyChanged = false;
        var anyCompleted = false;
        foreach (var quests in OpenLists(DaysSinceStart))
        {
            var (changed, completed) = UpdateQuestList(quests, conditionType, valueChange);
            anyChanged |= changed;
            anyCompleted |= completed;
        }

        // Raised after the loop, so listeners see all open lists updated, and one report that
        // moves five quests raises each event at most once.
        if (anyChanged)
            GameEvent.Get<ITaskLogicEvent>().OnQuestProgressChanged();
        if (anyCompleted)
            GameEvent.Get<ITaskLogicEvent>().OnQuestStatusChanged();
    }

    public bool ClaimQuestReward(QuestData quest)
    {
        if (!IsClaimable(quest))
            return false;
        // Marked before the reward goes out, so code that runs during the grant already finds the
        // quest claimed and its points counted.
        quest.IsRewardClaimed = true;
        // Matches only a list that is not null and has at least one item; a quest without items is
        // still claimed.
        if (quest.GetRewardItems() is [_, ..] rewards)
            Game.Inventory.AddItemsAndDisplayRewards(rewards);
        GameEvent.Get<ITaskLogicEvent>().OnQuestStatusChanged();
        return true;
    }

    /// <summary>A list as it is shown, with only the current step of each accumulative chain.</summary>
    public List<QuestData> GetSortedQuests(QuestGroupType questGroupType, int day = -1)
    {
        var quests = ListOf(questGroupType, day).FindAll(HasRow);
        // Accumulative quests with the same condition type form one chain, ordered by target. The
        // first step not yet both completed and claimed stands for it, or the last step when all
        // are done: with targets 10, 30 and 50 and only the 10 claimed, the 30 is shown.
        var chainSteps = quests.Where(IsAccumulative)
            .GroupBy(quest => quest.ConditionType)
            .Select(chain => chain.OrderBy(quest => quest.ConditionValue).ToList())
            .Select(chain => chain.Find(quest => !IsDone(quest)) ?? chain[^1]);
        return
        [
            .. quests.Where(quest => !IsAccumulative(quest))
                .Concat(chainSteps)
                .OrderBy(quest => TaskRules.SortKey(quest.IsCompleted(), quest.IsRewardClaimed)),
        ];
    }

    public int GetDailyActivityPoints() => ActivityPoints(DailyQuests);

    public int GetWeeklyActivityPoints() => ActivityPoints(WeeklyQuests);

    /// <summary>
    /// Adds up the lists of all days, so points earned on different days count toward the same
    /// chests.
    /// </summary>
    public int GetSevenDayActivityPoints() => SevenDayQuests.Sum(ActivityPoints);

    public List<ItemData>? GetDailyThresholdRewards(int threshold) => ActivityChests.Daily.GetRewards(threshold);

    public List<ItemData>? GetWeeklyThresholdRewards(int threshold) => ActivityChests.Weekly.GetRewards(threshold);

    public List<ItemData>? GetSevenDayThresholdRewards(int threshold) => ActivityChests.SevenDay.GetRewards(threshold);

    public bool IsClaimedDailyThreshold(int threshold) => DailyClaimedThresholds.Contains(threshold);

    public bool IsClaimedWeeklyThreshold(int threshold) => WeeklyClaimedThresholds.Contains(threshold);

    public bool IsClaimedSevenDayThreshold(int threshold) => SevenDayClaimedThresholds.Contains(threshold);

    public bool CanClaimDailyThreshold(int threshold) =>
        ActivityChests.CanClaim(threshold, GetDailyActivityPoints(), DailyClaimedThresholds);

    public bool CanClaimWeeklyThreshold(int threshold) =>
        ActivityChests.CanClaim(threshold, GetWeeklyActivityPoints(), WeeklyClaimedThresholds);

    public bool CanClaimSevenDayThreshold(int threshold) =>
        ActivityChests.CanClaim(threshold, GetSevenDayActivityPoints(), SevenDayClaimedThresholds);

    public bool ClaimDailyThreshold(int threshold) =>
        ActivityChests.Daily.Claim(threshold, GetDailyActivityPoints(), DailyClaimedThresholds);

    public bool ClaimWeeklyThreshold(int threshold) =>
        ActivityChests.Weekly.Claim(threshold, GetWeeklyActivityPoints(), WeeklyClaimedThresholds);

    public bool ClaimSevenDayThreshold(int threshold) =>
        ActivityChests.SevenDay.Claim(threshold, GetSevenDayActivityPoints(), SevenDayClaimedThresholds);

    public bool HasUnclaimedDailyThreshold() =>
        ActivityChests.Daily.HasUnclaimed(GetDailyActivityPoints(), DailyClaimedThresholds);

    public bool HasUnclaimedWeeklyThreshold() =>
        ActivityChests.Weekly.HasUnclaimed(GetWeeklyActivityPoints(), WeeklyClaimedThresholds);

    public bool HasUnclaimedSevenDayThreshold() =>
        ActivityChests.SevenDay.HasUnclaimed(GetSevenDayActivityPoints(), SevenDayClaimedThresholds);

    public bool HasCompletedDailyQuestToClaim() => DailyQuests.Exists(IsClaimable);

    public bool HasCompletedWeeklyQuestToClaim() => WeeklyQuests.Exists(IsClaimable);

    public bool HasCompletedSevenDayQuestToClaim()
    {
        for (var day = 1; day <= SevenDayExpirationDays; day++)
        {
            if (HasCompletedSevenDayQuestToClaimForDay(day))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Days still to come and days outside the lists give false, and once the event has expired
    /// each day does. On day 3, a call for day 4 is false whatever its quests hold.
    /// </summary>
    public bool HasCompletedSevenDayQuestToClaimForDay(int day) =>
        !IsSevenDayExpired() && day <= DaysSinceStart && ListOf(QuestGroupType.SevenDay, day).Exists(IsClaimable);

    public bool HasCompletedRecruitQuestToClaim() => !IsRecruitExpired() && RecruitQuests.Exists(IsClaimable);

    public bool HasCompletedLevelChallengeQuestToClaim() =>
        !IsLevelChallengeExpired() && LevelChallengeQuests.Exists(IsClaimable);

    public bool HasCompletedFollowTapTapQuestToClaim() => FollowTapTapQuest is { } quest && IsClaimable(quest);

    /// <summary>
    /// The last day still counts: with a limit of 7, day 7 is open and day 8 is expired. The
    /// recruit and level-challenge checks work the same way.
    /// </summary>
    public bool IsSevenDayExpired() => DaysSinceStart > SevenDayExpirationDays;

    public bool IsRecruitExpired() => DaysSinceStart > RecruitExpirationDays;

    public bool IsLevelChallengeExpired() => DaysSinceStart > LevelChallengeExpirationDays;

    public string GetResetDailyQuestsFormattedTime() => FormatTimeToNextPeriod(LastResetDailyQuestsTimeKey, DailyResetDays);

    public string GetResetWeeklyQuestsFormattedTime() => FormatTimeToNextPeriod(LastResetWeeklyQuestsTimeKey, WeeklyResetDays);

    public string GetEndSevenDayQuestsFormattedTime() => FormatTimeToEventEnd(SevenDayExpirationDays);

    public string GetEndRecruitQuestsFormattedTime() => FormatTimeToEventEnd(RecruitExpirationDays);

    public string GetEndLevelChallengeQuestsFormattedTime() => FormatTimeToEventEnd(LevelChallengeExpirationDays);

    /// <summary>The daily ad quests are also the day's quota of ads: once they are done, ads are skipped.</summary>
    public bool IsTodayCompletedAllAdTasks() => DailyQuests.Where(IsAdQuest).All(quest => quest.IsCompleted());

    /// <summary>
    /// A WatchAd report reaches each unfinished ad quest in the list, so the largest target covers
    /// the smaller ones and the counts must not be added up. With targets 1, 3 and 5 and two ads
    /// counted, 3 are left; without an ad quest the answer is 0.
    /// </summary>
    public int GetAdWatchCountLeft() => DailyQuests.Where(IsAdQuest).MaxBy(quest => quest.ConditionValue) is { } largest
        ? largest.ConditionValue - largest.CurrentConditionValue
        : 0;

    /// <summary>
    /// Progress and chest claims are wiped only when TryBeginPeriod answers true; otherwise the
    /// list stays as it is.
    /// </summary>
    public void TryResetDailyQuests()
    {
        if (TryBeginPeriod(LastResetDailyQuestsTimeKey, DailyResetDays))
            Restart(QuestGroupType.Daily, DailyQuests, DailyClaimedThresholds);
    }

    /// <summary>A week is seven game days from the last reset, not a week of the calendar.</summary>
    public void TryResetWeeklyQuests()
    {
        if (TryBeginPeriod(LastResetWeeklyQuestsTimeKey, WeeklyResetDays))
            Restart(QuestGroupType.Weekly, WeeklyQuests, WeeklyClaimedThresholds);
    }

    protected override void Initialize() => InitQuests();

    protected override void OnDeserialized() => InitQuests();

    private void InitQuests()
    {
        InitDynamicQuestList(DailyQuests, RowsOf(QuestGroupType.Daily));
        InitDynamicQuestList(WeeklyQuests, RowsOf(QuestGroupType.Weekly));
        InitDynamicQuestList(RecruitQuests, RowsOf(QuestGroupType.Recruit));
        InitDynamicQuestList(LevelChallengeQuests, RowsOf(QuestGroupType.LevelChallenge));
        InitSevenDayQuests();
        InitFollowTapTapQuest();
    }

    /// <summary>
    /// Matches by id: quests already in the list keep their progress, and only ids without a quest
    /// get a new one.
    /// </summary>
    private static void InitDynamicQuestList(List<QuestData> quests, IEnumerable<DrQuest> rows) =>
        AddMissing(quests, rows.Select(row => row.Id), quest => quest.Id, id => new QuestData(id));

    private void InitSevenDayQuests()
    {
        while (SevenDayQuests.Count < SevenDayExpirationDays)
            SevenDayQuests.Add([]);

        foreach (var day in Enumerable.Range(1, SevenDayExpirationDays))
        {
            var rows = RowsOf(QuestGroupType.SevenDay).Where(row => row.SubGroupDay == day).ToList();
            // Drops quests whose row has left the table or moved to another day. A quest moved
            // from day 2 to day 3 is removed from the first list and starts afresh in the second,
            // which keeps it from appearing under both days.
            SevenDayQuests[day - 1].RemoveAll(quest => !rows.Exists(row => row.Id == quest.Id));
            InitDynamicQuestList(SevenDayQuests[day - 1], rows);
        }
    }

    private void InitFollowTapTapQuest()
    {
        // Takes only the first row of the group, and ??= keeps a quest restored from a save, with
        // its progress.
        if (RowsOf(QuestGroupType.FollowTapTap).FirstOrDefault() is { } row)
            FollowTapTapQuest ??= new QuestData(row.Id);
    }

    private static IEnumerable<DrQuest> RowsOf(QuestGroupType group) =>
        Tables.TbQuest.DataList.Where(row => row.GroupType == group);

    private static void Restart(QuestGroupType group, List<QuestData> quests, List<int> claimedThresholds)
    {
        // Chest claims are cleared together with the quests because points come from claimed
        // quests: keeping one without the other would leave chests and points out of step. The
        // quests must go before the refill, which leaves existing ids alone.
        claimedThresholds.Clear();
        quests.Clear();
        InitDynamicQuestList(quests, RowsOf(group));
    }

    /// <summary>
    /// Returns the stored list itself, not a copy. The day matters only for the seven-day group,
    /// where one out of range, such as the default -1 of GetSortedQuests, falls through to a new
    /// empty list.
    /// </summary>
    private List<QuestData> ListOf(QuestGroupType group, int day) => group switch
    {
        QuestGroupType.Daily => DailyQuests,
        QuestGroupType.Weekly => WeeklyQuests,
        QuestGroupType.SevenDay when day >= 1 && day <= SevenDayQuests.Count => SevenDayQuests[day - 1],
        QuestGroupType.Recruit => RecruitQuests,
        QuestGroupType.LevelChallenge => LevelChallengeQuests,
        _ => [],
    };

    /// <summary>The lists that count deeds on this day of the account.</summary>
    private List<List<QuestData>> OpenLists(int today)
    {
        List<List<QuestData>> lists = [DailyQuests, WeeklyQuests];
        // On day 3 the lists of days 1 to 3 count and later ones wait; from day 8 none does.
        if (today <= SevenDayExpirationDays)
            lists.AddRange(SevenDayQuests.Take(today));
        if (today <= RecruitExpirationDays)
            lists.Add(RecruitQuests);
        if (today <= LevelChallengeExpirationDays)
            lists.Add(LevelChallengeQuests);
        // The one-element list is temporary, but it holds the same QuestData object, so progress
        // written through it stays.
        if (FollowTapTapQuest is not null)
            lists.Add([FollowTapTapQuest]);
        return lists;
    }

    private static (bool Changed, bool Completed) UpdateQuestList(
        List<QuestData> questList, QuestConditionType conditionType, long valueChange)
    {
        var changed = false;
        var completed = false;
        foreach (var quest in questList)
        {
            // Skipping completed quests keeps a later, lower Set report from undoing them, and
            // lets the completed flag below mean finished by this very report.
            if (quest.IsCompleted() || quest.ConditionType != conditionType || !HasReachedBattleLevel(quest))
                continue;

            // Add builds on the stored progress, Set replaces it. From 4 with a target of 10, a
            // report of 3 gives 7 under Add and 3 under Set; a report of 50 gives 10 under either.
            var progress = quest.ConditionUpdateMode switch
            {
                QuestConditionUpdateMode.Add => TaskRules.Advance(quest.CurrentConditionValue, valueChange, quest.ConditionValue),
                QuestConditionUpdateMode.Set => TaskRules.Advance(0, valueChange, quest.ConditionValue),
                _ => 0,
            };
            changed |= progress != quest.CurrentConditionValue;
            quest.CurrentConditionValue = progress;
            completed |= quest.IsCompleted();
        }

        return (changed, completed);
    }

    /// <summary>
    /// Level conditions count only once the current level of that mode has reached BattleLevel, so
    /// a caller must raise the level before it reports. With BattleLevel 20, a report at level 19
    /// is ignored. Other conditions have no such gate.
    /// </summary>
    private static bool HasReachedBattleLevel(QuestData quest) => quest.ConditionType switch
    {
        QuestConditionType.MainLineLevel => Game.MainLine.Level >= quest.BattleLevel,
        QuestConditionType.RivalTowerLevel => Game.RivalTower.Level >= quest.BattleLevel,
        QuestConditionType.MysticRealmLevel => Game.MysticRealm.Level >= quest.BattleLevel,
        QuestConditionType.DarkPortalLevel => Game.DarkPortal.Level >= quest.BattleLevel,
        _ => true,
    };

    private string FormatTimeToEventEnd(int days) =>
        DateTimeUtility.FormatTimeSpanDetailed(DateTimeUtility.GetTimeToResetTask(AccountCreateTime, days));

    /// <summary>
    /// Computed from the quests on each call, with no stored total; a completed quest adds nothing
    /// until its reward is claimed.
    /// </summary>
    private static int ActivityPoints(List<QuestData> quests) =>
        quests.Sum(quest => IsDone(quest) ? quest.RewardActivityPoint : 0);

    /// <summary>A quest whose row has left the table keeps its progress but is neither shown nor claimed.</summary>
    private static bool HasRow(QuestData quest) => quest.GroupType != QuestGroupType.None;

    private static bool IsClaimable(QuestData quest) => HasRow(quest) && quest.IsCompleted() && !quest.IsRewardClaimed;

    private static bool IsDone(QuestData quest) => quest.IsCompleted() && quest.IsRewardClaimed;

    private static bool IsAccumulative(QuestData quest) => quest.ConditionMode == QuestConditionMode.Accumulative;

    private static bool IsAdQuest(QuestData quest) => quest.ConditionType == QuestConditionType.WatchAd;
}
