namespace GameLogic;

/// <summary>An event that is one plain list of quests, which pay items only.</summary>
public abstract class QuestEventPageWidget(QuestGroupType group) : TimedEventPageWidget
{
    private UILoopListWidget<RecruitQuestItemWidget, QuestData> _loopListQuest = null!;

    protected override void BindMemberProperty() =>
        _loopListQuest = BindWidget<UILoopListWidget<RecruitQuestItemWidget, QuestData>>("Well/_loopListQuest");

    protected override void RefreshQuests() => _loopListQuest.SetDatas(Quests.GetSortedQuests(group), resetPos: false);
}

/// <summary>The recruiting event of an account's first two weeks.</summary>
public sealed class RecruitPageWidget() : QuestEventPageWidget(QuestGroupType.Recruit)
{
    protected override string EndTimePrefix => "勇者招募活动结束时间：";

    protected override bool HasEnded => Quests.IsRecruitExpired();

    protected override string TimeLeft => Quests.GetEndRecruitQuestsFormattedTime();
}

/// <summary>The level-clearing event of an account's first month.</summary>
public sealed class LevelChallengePageWidget() : QuestEventPageWidget(QuestGroupType.LevelChallenge)
{
    protected override string EndTimePrefix => "闯关挑战活动结束时间：";

    protected override bool HasEnded => Quests.IsLevelChallengeExpired();

    protected override string TimeLeft => Quests.GetEndLevelChallengeQuestsFormattedTime();
}
