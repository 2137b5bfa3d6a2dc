/*
 * Checks the player's data first and opens the quest and achievement windows only when they have
 * something to claim, returning to the main window after each.
 */
namespace Quorvane.Dev;

/// <summary>Collects the finished quests with their chests, the achievements and the rewards for time online.</summary>
public sealed class ClaimQuests : IActivity
{
    private const string Quests = nameof(QuestWindow);

    public void Do(Player player)
    {
        var quests = player.Data.Quest;
        player.OpenTab(MainTabBarItemType.Battle);
        if (quests.HasCompletedDailyQuestToClaim() || quests.HasCompletedWeeklyQuestToClaim())
        {
            player.Tap(Player.Main, "_btnQuest");
            // Each tab gets its own thresholds and its own check, which ClaimTab calls with the
            // points of a chest.
            ClaimTab(player, "_btnDaily", QuestRep.DailyThresholds, quests.CanClaimDailyThreshold);
            ClaimTab(player, "_btnWeekly", QuestRep.WeeklyThresholds, quests.CanClaimWeeklyThreshold);
            player.Tap(Quests, "_btnClose");
        }

        if (player.Data.Achievement.HasCompletedAchievementToClaim())
        {
            player.Tap(Player.Main, "_btnAchievement");
            player.Tap(nameof(AchievementWindow), "Footer/_btnClaim", "_btnClose");
        }

        if (player.Data.OnlineTime.CanClaimOnlineTimeReward())
            player.Tap(Player.Main, "_tmpOnlineTime");
    }

    /// <summary>
    /// Claims the quests of one tab before asking about its chests, so that canOpen judges the
    /// state that those claims leave behind.
    /// </summary>
    private static void ClaimTab(Player player, string tab, IReadOnlyList<int> chests, Func<int, bool> canOpen)
    {
        player.Tap(Quests, tab);
        player.TapWhileShown(Quests, "_loopListQuest/_btnClaim[0]");
        foreach (var (index, points) in chests.Index())
        {
            // Widgets are numbered from 1, so the chest at index 0 is
            // _itemQuestActivityRewardWidget1.
            if (canOpen(points))
                player.Tap(Quests, $"_itemQuestActivityRewardWidget{index + 1}/_btnClaim");
        }
    }
}
