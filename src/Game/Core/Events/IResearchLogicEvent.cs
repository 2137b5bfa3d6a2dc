namespace GameLogic;

/// <summary>Changes to the research tree.</summary>
public interface IResearchLogicEvent
{
    void OnResearchDataChanged();
}

/// <summary>The ids by which <see cref="IResearchLogicEvent"/> is listened to.</summary>
public static class IResearchLogicEvent_Event
{
    public static readonly EventId OnResearchDataChanged = new(IdOf(nameof(OnResearchDataChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IResearchLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IResearchLogicEvent"/> to its listeners.</summary>
internal sealed class IResearchLogicEvent_Gen(EventDispatcher dispatcher) : IResearchLogicEvent
{
    public void OnResearchDataChanged() => dispatcher.Send(IResearchLogicEvent_Event.OnResearchDataChanged.Value);
}
