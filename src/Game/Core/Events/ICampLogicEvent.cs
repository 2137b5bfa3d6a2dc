/*
 * Announces camp experience, camp levels and unlocked buildings; calls on the interface reach
 * listeners through the sender and the ids.
 */
namespace GameLogic;

/// <summary>The camp's growth.</summary>
public interface ICampLogicEvent
{
    void OnCampLevelUp(int level);
    /// <summary>
    /// Carries no amount, so listeners must read the current experience themselves.
    /// </summary>
    void OnAddCampExp();
    void OnBuildingUnlock(int buildingId);
}

/// <summary>The ids by which <see cref="ICampLogicEvent"/> is listened to.</summary>
public static class ICampLogicEvent_Event
{
    /// <summary>
    /// The int is a level here but a building id in OnBuildingUnlock. Both have the type
    /// EventId&lt;int&gt;, so the compiler will not notice a handler attached to the wrong one.
    /// </summary>
    public static readonly EventId<int> OnCampLevelUp = new(IdOf(nameof(OnCampLevelUp)));
    public static readonly EventId OnAddCampExp = new(IdOf(nameof(OnAddCampExp)));
    public static readonly EventId<int> OnBuildingUnlock = new(IdOf(nameof(OnBuildingUnlock)));

    private static int IdOf(string operation) => EventId.Of(typeof(ICampLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="ICampLogicEvent"/> to its listeners.</summary>
internal sealed class ICampLogicEvent_Gen(EventDispatcher dispatcher) : ICampLogicEvent
{
    public void OnCampLevelUp(int level) => dispatcher.Send(ICampLogicEvent_Event.OnCampLevelUp.Value, level);

    public void OnAddCampExp() => dispatcher.Send(ICampLogicEvent_Event.OnAddCampExp.Value);

    public void OnBuildingUnlock(int buildingId) => dispatcher.Send(ICampLogicEvent_Event.OnBuildingUnlock.Value, buildingId);
}
