/*
 * Tells listeners which hero changed, or that all of them did. Calls on the interface go through
 * the sender to the dispatcher, under the id of the same name. The events are independent: raising
 * one does not raise another, so a level change reaches OnHeroDataChanged listeners only if that
 * event is sent too.
 */
namespace GameLogic;

/// <summary>Changes to the player's heroes.</summary>
public interface IHeroLogicEvent
{
    void OnHeroLevelChanged(int heroId);
    void OnHeroStarLevelChanged(int heroId);
    void OnHeroDataChanged(int heroId);
    /// <summary>
    /// Has no hero id, so a listener should refresh whatever heroes it shows. One that listens only
    /// to OnHeroDataChanged is not told.
    /// </summary>
    void OnAllHeroDataChanged();
    void OnNewHeroUnlocked(int heroId);
}

/// <summary>The ids by which <see cref="IHeroLogicEvent"/> is listened to.</summary>
public static class IHeroLogicEvent_Event
{
    public static readonly EventId<int> OnHeroLevelChanged = new(IdOf(nameof(OnHeroLevelChanged)));
    public static readonly EventId<int> OnHeroStarLevelChanged = new(IdOf(nameof(OnHeroStarLevelChanged)));
    public static readonly EventId<int> OnHeroDataChanged = new(IdOf(nameof(OnHeroDataChanged)));
    public static readonly EventId OnAllHeroDataChanged = new(IdOf(nameof(OnAllHeroDataChanged)));
    public static readonly EventId<int> OnNewHeroUnlocked = new(IdOf(nameof(OnNewHeroUnlocked)));

    /// <summary>
    /// Uses the holder's name as a prefix, so equal operation names in two event interfaces still
    /// give different texts.
    /// </summary>
    private static int IdOf(string operation) => EventId.Of(typeof(IHeroLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IHeroLogicEvent"/> to its listeners.</summary>
internal sealed class IHeroLogicEvent_Gen(EventDispatcher dispatcher) : IHeroLogicEvent
{
    public void OnHeroLevelChanged(int heroId) => dispatcher.Send(IHeroLogicEvent_Event.OnHeroLevelChanged.Value, heroId);

    public void OnHeroStarLevelChanged(int heroId) =>
        dispatcher.Send(IHeroLogicEvent_Event.OnHeroStarLevelChanged.Value, heroId);

    public void OnHeroDataChanged(int heroId) => dispatcher.Send(IHeroLogicEvent_Event.OnHeroDataChanged.Value, heroId);

    public void OnAllHeroDataChanged() => dispatcher.Send(IHeroLogicEvent_Event.OnAllHeroDataChanged.Value);

    public void OnNewHeroUnlocked(int heroId) => dispatcher.Send(IHeroLogicEvent_Event.OnNewHeroUnlocked.Value, heroId);
}
