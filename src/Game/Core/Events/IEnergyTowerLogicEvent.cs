namespace GameLogic;

/// <summary>The energy tower's growth.</summary>
public interface IEnergyTowerLogicEvent
{
    void OnEnergyTowerLevelUp(int level);
}

/// <summary>The ids by which <see cref="IEnergyTowerLogicEvent"/> is listened to.</summary>
public static class IEnergyTowerLogicEvent_Event
{
    public static readonly EventId<int> OnEnergyTowerLevelUp = new(IdOf(nameof(OnEnergyTowerLevelUp)));

    private static int IdOf(string operation) => EventId.Of(typeof(IEnergyTowerLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IEnergyTowerLogicEvent"/> to its listeners.</summary>
internal sealed class IEnergyTowerLogicEvent_Gen(EventDispatcher dispatcher) : IEnergyTowerLogicEvent
{
    public void OnEnergyTowerLevelUp(int level) =>
        dispatcher.Send(IEnergyTowerLogicEvent_Event.OnEnergyTowerLevelUp.Value, level);
}
