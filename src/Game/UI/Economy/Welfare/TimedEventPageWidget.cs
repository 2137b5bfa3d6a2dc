namespace GameLogic;

/// <summary>A page of quests that counts down to its event's end; what is completed by then can still be claimed.</summary>
public abstract class TimedEventPageWidget : ChildPageBase
{
    private Text _tmpEndTime = null!;

    protected static QuestRep Quests => GameSaveMgr.Instance.Data.Quest;

    protected abstract string EndTimePrefix { get; }

    protected abstract bool HasEnded { get; }

    protected abstract string TimeLeft { get; }

    protected override void ScriptGenerator() => _tmpEndTime = Bind<Text>("Image/_tmpEndTime");

    protected override void RegisterEvent()
    {
        AddUIEvent(ITaskLogicEvent_Event.OnQuestProgressChanged, RefreshQuests);
        AddUIEvent(ITaskLogicEvent_Event.OnQuestStatusChanged, RefreshQuests);
    }

    protected override void OnCreate()
    {
        RefreshQuests();
        EverySecond(OnSecond);
    }

    /// <summary>Keeps the list's position.</summary>
    protected abstract void RefreshQuests();

    /// <summary>Runs each second up to and including the first one after the end.</summary>
    protected virtual void OnSecond()
    {
        var hasEnded = HasEnded;
        _tmpEndTime.Content = EndTimePrefix + (hasEnded ? "已结束" : TimeLeft);
        if (hasEnded)
            CancelCancellationToken();
    }
}
