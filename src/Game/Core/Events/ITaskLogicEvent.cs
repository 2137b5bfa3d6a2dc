/*
 * Signals progress, status changes and claimed rewards for quests and achievements. None of the
 * events has arguments, so a listener learns only that something changed and has to read the
 * current state itself. Update the data before raising an event, because listeners run during the
 * call and would otherwise read the old state.
 */
namespace GameLogic;

/// <summary>Progress and claims of quests and achievements.</summary>
public interface ITaskLogicEvent
{
    /// <summary>
    /// Progress and status are separate events; a screen that shows both has to listen to both.
    /// </summary>
    void OnQuestProgressChanged();
    void OnQuestStatusChanged();
    void OnActivityPointRewardClaimed();
    void OnAchievementProgressChanged();
    void OnAchievementStatusChanged();
    void OnDailyVoucherUsageRewardClaimed();
}

/// <summary>The ids by which <see cref="ITaskLogicEvent"/> is listened to.</summary>
public static class ITaskLogicEvent_Event
{
    /// <summary>
    /// The plain EventId takes a handler without parameters. Giving an event an argument means
    /// changing this type, the interface and the sender together.
    /// </summary>
    public static readonly EventId OnQuestProgressChanged = new(IdOf(nameof(OnQuestProgressChanged)));
    public static readonly EventId OnQuestStatusChanged = new(IdOf(nameof(OnQuestStatusChanged)));
    public static readonly EventId OnActivityPointRewardClaimed = new(IdOf(nameof(OnActivityPointRewardClaimed)));
    public static readonly EventId OnAchievementProgressChanged = new(IdOf(nameof(OnAchievementProgressChanged)));
    public static readonly EventId OnAchievementStatusChanged = new(IdOf(nameof(OnAchievementStatusChanged)));
    public static readonly EventId OnDailyVoucherUsageRewardClaimed = new(IdOf(nameof(OnDailyVoucherUsageRewardClaimed)));

    private static int IdOf(string operation) => EventId.Of(typeof(ITaskLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="ITaskLogicEvent"/> to its listeners.</summary>
internal sealed class ITaskLogicEvent_Gen(EventDispatcher dispatcher) : ITaskLogicEvent
{
    /// <summary>
    /// Sends only the number, so nothing tells the listener which quest moved.
    /// </summary>
    public void OnQuestProgressChanged() => dispatcher.Send(ITaskLogicEvent_Event.OnQuestProgressChanged.Value);

    public void OnQuestStatusChanged() => dispatcher.Send(ITaskLogicEvent_Event.OnQuestStatusChanged.Value);

    public void OnActivityPointRewardClaimed() => dispatcher.Send(ITaskLogicEvent_Event.OnActivityPointRewardClaimed.Value);

    public void OnAchievementProgressChanged() => dispatcher.Send(ITaskLogicEvent_Event.OnAchievementProgressChanged.Value);

    public void OnAchievementStatusChanged() => dispatcher.Send(ITaskLogicEvent_Event.OnAchievementStatusChanged.Value);

    public void OnDailyVoucherUsageRewardClaimed() =>
        dispatcher.Send(ITaskLogicEvent_Event.OnDailyVoucherUsageRewardClaimed.Value);
}
