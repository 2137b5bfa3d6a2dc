namespace GameLogic;

/// <summary>Switches that change how much is drawn.</summary>
public interface ISettingsUIEvent
{
    void OnLowPowerChanged();
    void OnIdleLockChanged();
}

/// <summary>The ids by which <see cref="ISettingsUIEvent"/> is listened to.</summary>
public static class ISettingsUIEvent_Event
{
    public static readonly EventId OnLowPowerChanged = new(IdOf(nameof(OnLowPowerChanged)));
    public static readonly EventId OnIdleLockChanged = new(IdOf(nameof(OnIdleLockChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(ISettingsUIEvent_Event), operation);
}

/// <summary>Sends <see cref="ISettingsUIEvent"/> to its listeners.</summary>
internal sealed class ISettingsUIEvent_Gen(EventDispatcher dispatcher) : ISettingsUIEvent
{
    public void OnLowPowerChanged() => dispatcher.Send(ISettingsUIEvent_Event.OnLowPowerChanged.Value);

    public void OnIdleLockChanged() => dispatcher.Send(ISettingsUIEvent_Event.OnIdleLockChanged.Value);
}
