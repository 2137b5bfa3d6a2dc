namespace GameLogic;

/// <summary>Changes to a piece of equipment.</summary>
public interface IEquipmentLogicEvent
{
    void OnEquipmentDataChanged(EquipmentData equipmentData);
}

/// <summary>The ids by which <see cref="IEquipmentLogicEvent"/> is listened to.</summary>
public static class IEquipmentLogicEvent_Event
{
    public static readonly EventId<EquipmentData> OnEquipmentDataChanged = new(IdOf(nameof(OnEquipmentDataChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IEquipmentLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IEquipmentLogicEvent"/> to its listeners.</summary>
internal sealed class IEquipmentLogicEvent_Gen(EventDispatcher dispatcher) : IEquipmentLogicEvent
{
    public void OnEquipmentDataChanged(EquipmentData equipmentData) =>
        dispatcher.Send(IEquipmentLogicEvent_Event.OnEquipmentDataChanged.Value, equipmentData);
}
