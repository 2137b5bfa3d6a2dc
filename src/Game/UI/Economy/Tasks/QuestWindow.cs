/*
 * Shows one quest group at a time, with a single list and a single chest track that both tabs
 * share. ShowTab stores the chosen group in _currentQuestGroupType, and the refresh methods read
 * it from there, so it has to be set before they run. Quest events then refill the list and the
 * track for the open tab, while a claimed chest refreshes the track alone.
 */
namespace GameLogic;

/// <summary>The daily and the weekly quests, each with its track of activity chests.</summary>
public sealed class QuestWindow : UIMaskWindow
{
    /// <summary>How far the two tabs are from the middle.</summary>
    public const float TabOffset = 232;

    private Node _goReddotDaily = null!;
    private Node _goReddotWeekly = null!;
    private RectTransform _rectTabItemCover = null!;
    private Image _imgScoreIcon = null!;
    private Text _tmpResetTime = null!;
    private ActivityTrackWidget<QuestActivityRewardWidget> _activityTrack = null!;
    private UILoopListWidget<QuestItemWidget, QuestData> _loopListQuest = null!;
    private QuestGroupType _currentQuestGroupType;
    /// <summary>
    /// Kept so that a quick second switch, or closing the window, can stop a slide that is still
    /// running.
    /// </summary>
    private Tween? _currentTween;

    private static QuestRep Quests => GameSaveMgr.Instance.Data.Quest;

    private bool IsDaily => _currentQuestGroupType == QuestGroupType.Daily;

    /// <summary>The sprite of a group's activity points.</summary>
    public static string ScoreIconOf(QuestGroupType group) =>
        group == QuestGroupType.Daily ? "quest_icon_score_1" : "quest_icon_score_2";

    protected override void ScriptGenerator()
    {
        _goReddotDaily = BindNode("Panel/TabBar/_btnDaily/_goReddotDaily");
        _goReddotWeekly = BindNode("Panel/TabBar/_btnWeekly/_goReddotWeekly");
        _rectTabItemCover = BindRect("Panel/TabBar/_rectTabItemCover");
        _imgScoreIcon = Bind<Image>("Panel/ActivityPoints/_imgScoreIcon");
        _tmpResetTime = Bind<Text>("Panel/Reset/_tmpResetTime");
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/TabBar/_btnDaily", () => ShowTab(QuestGroupType.Daily));
        BindButton("Panel/TabBar/_btnWeekly", () => ShowTab(QuestGroupType.Weekly));
    }

    protected override void BindMemberProperty()
    {
        _activityTrack = BindWidget<ActivityTrackWidget<QuestActivityRewardWidget>>("Panel/ActivityPoints");
        _loopListQuest = BindWidget<UILoopListWidget<QuestItemWidget, QuestData>>("Panel/Well/_loopListQuest");
    }

    protected override void RegisterEvent()
    {
        AddUIEvent(ITaskLogicEvent_Event.OnQuestProgressChanged, OnQuestsChanged);
        AddUIEvent(ITaskLogicEvent_Event.OnQuestStatusChanged, OnQuestsChanged);
        AddUIEvent(ITaskLogicEvent_Event.OnActivityPointRewardClaimed, RefreshActivityPanel);
    }

    protected override void OnCreate() => ShowTab(QuestGroupType.Daily);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The slide moves a node of this window, so it must not outlive it.
        _currentTween?.Kill();
    }

    private void ShowTab(QuestGroupType group)
    {
        // A tap on the open tab does nothing. The field starts at the enum's zero value, so the
        // first call from OnCreate gets past this check only as long as Daily is not that value.
        if (group == _currentQuestGroupType)
            return;
        _currentQuestGroupType = group;
        _imgScoreIcon.SetSprite(ScoreIconOf(group));
        // A new tab starts at the top of its list, while refreshes by events keep the scroll
        // position.
        RefreshQuestList(resetPos: true);
        RefreshActivityPanel();

        _currentTween?.Kill();
        // The cover slides to the chosen tab: -232 for daily on the left, 232 for weekly on the
        // right.
        _currentTween = _rectTabItemCover.SlideTo(IsDaily ? -TabOffset : TabOffset);
        // Each switch starts a new ticker, so the cancel has to come before EverySecond and not
        // after it.
        CancelCancellationToken();
        EverySecond(ShowResetTime);
    }

    /// <summary>
    /// The tab is read at each tick, so the text always belongs to the group that is open at that
    /// moment.
    /// </summary>
    private void ShowResetTime() => _tmpResetTime.Content = IsDaily
        ? "每日任务重置时间：" + Quests.GetResetDailyQuestsFormattedTime()
        : "每周任务重置时间：" + Quests.GetResetWeeklyQuestsFormattedTime();

    private void OnQuestsChanged()
    {
        RefreshQuestList(resetPos: false);
        RefreshActivityPanel();
    }

    private void RefreshQuestList(bool resetPos)
    {
        _loopListQuest.SetDatas(Quests.GetSortedQuests(_currentQuestGroupType), resetPos: resetPos);
        // Only the tab that is not open can show a dot: on the daily tab the daily dot is off, and
        // the weekly one follows its condition.
        _goReddotDaily.SetActive(!IsDaily && ReddotMgr.Instance.CheckMainWindowDailyQuestCondition());
        _goReddotWeekly.SetActive(IsDaily && ReddotMgr.Instance.CheckMainWindowWeeklyQuestCondition());
    }

    private void RefreshActivityPanel()
    {
        // The chests need their group before SetItemData, which asks them for their status. The
        // other way round, a switch to weekly would still check the weekly thresholds against the
        // daily claims.
        foreach (var chest in _activityTrack.Chests)
            chest.QuestGroupType = _currentQuestGroupType;
        if (IsDaily)
            _activityTrack.SetItemData(Quests.GetDailyActivityPoints(), QuestRep.DailyThresholds);
        else
            _activityTrack.SetItemData(Quests.GetWeeklyActivityPoints(), QuestRep.WeeklyThresholds);
    }
}
