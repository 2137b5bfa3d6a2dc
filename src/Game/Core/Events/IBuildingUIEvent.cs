namespace GameLogic;

/// <summary>What the camp's buildings tell the screen.</summary>
public interface IBuildingUIEvent
{
    void OnClickBuilding(int buildingId);
    void OnInitBuilding(int buildingId);
}

/// <summary>The ids by which <see cref="IBuildingUIEvent"/> is listened to.</summary>
public static class IBuildingUIEvent_Event
{
    public static readonly EventId<int> OnClickBuilding = new(IdOf(nameof(OnClickBuilding)));
    public static readonly EventId<int> OnInitBuilding = new(IdOf(nameof(OnInitBuilding)));

    private static int IdOf(string operation) => EventId.Of(typeof(IBuildingUIEvent_Event), operation);
}

/// <summary>Sends <see cref="IBuildingUIEvent"/> to its listeners.</summary>
internal sealed class IBuildingUIEvent_Gen(EventDispatcher dispatcher) : IBuildingUIEvent
{
    public void OnClickBuilding(int buildingId) => dispatcher.Send(IBuildingUIEvent_Event.OnClickBuilding.Value, buildingId);

    public void OnInitBuilding(int buildingId) => dispatcher.Send(IBuildingUIEvent_Event.OnInitBuilding.Value, buildingId);
}
