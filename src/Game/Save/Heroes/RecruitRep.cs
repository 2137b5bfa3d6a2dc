namespace GameLogic;

/// <summary>Recruiting: the draws, today's counts, and the score that improves the draws and pays for exchanges.</summary>
public sealed class RecruitRep : Repository
{
    public const int RecruitScorePerCount = 500;
    public const int OnceRecruitScore = 1;
    public const int WatchAdRegularRecruitCount = 5;
    public const int MaxDailyRegularRecruitCount = 25;
    public const string LastResetDailyRecruitCountTimeKey = "LastResetDailyRecruitCountTime";

    private const int FirstLevelScore = 10000;
    private const float LevelScoreGrowth = 1.2f;

    public int RemainingScore;
    public int TotalRecruitScore;
    public int TodayRegularRecruitCount;
    public int TodayPremiumRecruitCount;

    public int RemainingRegularCount => MaxDailyRegularRecruitCount - TodayRegularRecruitCount;

    public bool IsCanExchangeScoreReward => RemainingScore >= RecruitScorePerCount;

    public float Progress => (float)RemainingScore / RecruitScorePerCount;

    public int ExchangeableCount => RemainingScore / RecruitScorePerCount;

    /// <summary>The recruit level, the score gathered inside it, and the score that the next level needs.</summary>
    public (int Level, long Score, long Requirement) RecruitLevel =>
        ExpUtility.CalculateRecruitLevel(TotalRecruitScore, FirstLevelScore, LevelScoreGrowth);

    /// <summary>Draws a batch at the level that its own score reaches. The caller grants the items.</summary>
    public List<ItemData> Recruit(int count, bool isPremium)
    {
        RemainingScore += count * OnceRecruitScore;
        TotalRecruitScore += count * OnceRecruitScore;
        if (isPremium)
            TodayPremiumRecruitCount += count;
        else
            TodayRegularRecruitCount += count;

        var lootTable = RecruitLootUtility.CreateRecruitLootTable(RecruitLevel.Level);
        var items = new List<ItemData>();
        for (var i = 0; i < count; i++)
        {
            var drop = lootTable.GetRandomDropItem();
            items.AddItem(drop.ItemID, drop.ItemCount);
        }

        Game.Quest.UpdateQuestProgress(QuestConditionType.RecruitHero, count);
        Game.Quest.UpdateQuestProgress(QuestConditionType.RecruitHeroScore, count * OnceRecruitScore);
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.RecruitHero, 1);
        return items;
    }

    public void TryResetDailyRecruitCount()
    {
        if (!TryBeginPeriod(LastResetDailyRecruitCountTimeKey))
            return;
        TodayRegularRecruitCount = 0;
        TodayPremiumRecruitCount = 0;
    }
}
