/*
 * Runs the page of the seven-day event: the day tabs, the quests of the selected day and the
 * activity track. _selectedDay links them: SelectDay changes it, RefreshTabs marks it and
 * RefreshQuestList filters by it. The base class calls RefreshQuests on creation and on quest
 * events, and OnSecond on a timer.
 */
namespace GameLogic;

/// <summary>The event of an account's first week: a list of quests for each day, and chests for their activity points.</summary>
public sealed class SevenDayPageWidget : TimedEventPageWidget
{
    private List<SevenDayTabItemWidget> _tabItemWidgets = [];
    private ActivityTrackWidget<SevenDayActivityRewardWidget> _activityTrack = null!;
    private UILoopListWidget<SevenDayQuestItemWidget, QuestData> _loopListQuest = null!;
    private int _selectedDay = 1;

    protected override string EndTimePrefix => "七日奖励活动结束时间：";

    protected override bool HasEnded => Quests.IsSevenDayExpired();

    protected override string TimeLeft => Quests.GetEndSevenDayQuestsFormattedTime();

    protected override void BindMemberProperty()
    {
        _activityTrack = BindWidget<ActivityTrackWidget<SevenDayActivityRewardWidget>>("ActivityPoints");
        _loopListQuest = BindWidget<UILoopListWidget<SevenDayQuestItemWidget, QuestData>>("Well/_loopListQuest");
        // The row is a node inside the page's own template, so it is bound by name and given to
        // the list before RefreshQuests first fills it.
        _loopListQuest.ItemBase = BindNode("Well/_loopListQuest/_itemSevenDayQuestItemWidget");
        _tabItemWidgets = BindWidgets<SevenDayTabItemWidget>(
            "Days/Viewport/Content/_itemSevenDayTabItemWidget", QuestRep.SevenDayExpirationDays);
    }

    protected override void RegisterEvent()
    {
        base.RegisterEvent();
        AddUIEvent(ITaskLogicEvent_Event.OnActivityPointRewardClaimed, RefreshActivityPanel);
    }

    protected override void RefreshQuests()
    {
        RefreshQuestList(resetPos: false);
        RefreshActivityPanel();
    }

    protected override void OnSecond()
    {
        // Locks depend on DaysSinceStart, which moves with time and not with a quest event, so the
        // tabs are redrawn on the timer. The base call stops that timer once the event has ended.
        RefreshTabs();
        base.OnSecond();
    }

    private void RefreshQuestList(bool resetPos) =>
        _loopListQuest.SetDatas(Quests.GetSortedQuests(QuestGroupType.SevenDay, _selectedDay), resetPos: resetPos);

    private void RefreshActivityPanel() =>
        _activityTrack.SetItemData(Quests.GetSevenDayActivityPoints(), QuestRep.SevenDayThresholds);

    private void RefreshTabs()
    {
        foreach (var (index, tab) in _tabItemWidgets.Index())
            tab.SetItemData(_selectedDay, index + 1, SelectDay);
    }

    private void SelectDay(int day)
    {
        // With DaysSinceStart at 3, day 3 opens, while day 4 only shows the message and leaves
        // _selectedDay as it was.
        if (Quests.DaysSinceStart < day)
        {
            FlashTextWindow.Show("暂未解锁");
            return;
        }
        _selectedDay = day;
        RefreshTabs();
        // Another day's quests start from the top, unlike a refresh of the same day.
        RefreshQuestList(resetPos: true);
    }
}
