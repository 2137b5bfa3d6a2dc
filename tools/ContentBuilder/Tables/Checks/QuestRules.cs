/*
 * Tests the quest and achievement tables for goals that could not be reached and rewards that
 * could not be shown. Check first tests each quest by itself, then groups the quests by GroupType
 * for the rules that span a group, and last tests the achievements. Problems are recorded in the
 * audit, so a bad row does not keep the later rules from running.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for quests and achievements: each can be finished, and every activity chest can be reached.</summary>
internal static class QuestRules
{
    private const int EventDays = 7;

    private static readonly (QuestGroupType Group, int Points)[] LastChests =
        [(QuestGroupType.Daily, 100), (QuestGroupType.Weekly, 200), (QuestGroupType.SevenDay, 400)];

    public static void Check(Audit audit)
    {
        foreach (var (quest, at) in audit.Rows(audit.Tables.TbQuest))
            CheckQuest(quest, at);

        // A group without quests is an empty sequence in the lookup, so the sums and counts below
        // give 0 and lead to a report instead of an exception.
        var groups = audit.Tables.TbQuest.DataList.ToLookup(quest => quest.GroupType);
        foreach (var (group, points) in LastChests)
        {
            // Four daily quests of 20 points give 80, which is below 100 and reported; a fifth
            // brings the chest within reach.
            audit.Require<DrQuest>(groups[group].Sum(quest => quest.RewardActivityPoint) >= points,
                $"the {group} quests do not give the {points} points of the last chest");
        }

        foreach (var day in Enumerable.Range(1, EventDays))
        {
            audit.Require<DrQuest>(groups[QuestGroupType.SevenDay].Any(quest => quest.SubGroupDay == day),
                $"day {day} has no quest");
        }

        audit.Require<DrQuest>(groups[QuestGroupType.FollowTapTap].Count() == 1, "there must be exactly one FollowTapTap quest");
        audit.Require<DrQuest>(groups[QuestGroupType.Daily].Any(quest => quest.ConditionType == QuestConditionType.WatchAd),
            "without a daily WatchAd quest every ad is skipped");

        foreach (var (achievement, at) in audit.Rows(audit.Tables.TbAchievement))
        {
            at[nameof(achievement.Name)].Filled(achievement.Name);
            at[nameof(achievement.Description)].Formats(achievement.Description, achievement.ConditionValue);
            at[nameof(achievement.ConditionValue)].Positive(achievement.ConditionValue);
            at[nameof(achievement.RewardItemList)].Items(achievement.RewardItemList, least: 1);
        }
    }

    private static void CheckQuest(DrQuest quest, Place at)
    {
        at[nameof(quest.Description)].Formats(quest.Description, quest.ConditionValue);
        at[nameof(quest.GroupType)].Require(quest.GroupType != QuestGroupType.None, "must not be None");
        at[nameof(quest.ConditionType)].Require(quest.ConditionType != QuestConditionType.None, "must not be None");
        at[nameof(quest.ConditionValue)].Positive(quest.ConditionValue);
        at[nameof(quest.RewardItemList)].Items(quest.RewardItemList, least: 1, most: RewardSlots(quest.GroupType));
        if (quest.GroupType == QuestGroupType.SevenDay)
            at[nameof(quest.SubGroupDay)].Require(quest.SubGroupDay is >= 1 and <= EventDays, $"must be 1 to {EventDays}");

        var reportsTotal = quest.ConditionType is QuestConditionType.EnergyTowerLevel or QuestConditionType.MainLineChapter;
        // A total has to replace the stored value: totals of 3 and then 4 mean 4, and adding them
        // would make 7.
        var mode = reportsTotal ? QuestConditionUpdateMode.Set : QuestConditionUpdateMode.Add;
        at[nameof(quest.ConditionUpdateMode)].Require(quest.ConditionUpdateMode == mode, $"must be {mode} for this condition");

        // The range follows the order of QuestConditionType, so a member placed between these two
        // comes under the rule. A goal of level 30 is BattleLevel 30 with ConditionValue 1.
        if (quest.ConditionType is >= QuestConditionType.MainLineLevel and <= QuestConditionType.DarkPortalLevel)
        {
            at[nameof(quest.BattleLevel)].Positive(quest.BattleLevel);
            at[nameof(quest.ConditionValue)].Require(quest.ConditionValue == 1, "must be 1; the level goes in BattleLevel");
        }
    }

    /// <summary>
    /// Gives the upper limit for the length of a quest's reward list; int.MaxValue means no limit.
    /// </summary>
    private static int RewardSlots(QuestGroupType group) => group switch
    {
        QuestGroupType.SevenDay => 1,
        QuestGroupType.Recruit or QuestGroupType.LevelChallenge => 2,
        _ => int.MaxValue,
    };
}
