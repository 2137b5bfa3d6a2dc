namespace GameLogic;

/// <summary>The event bus, by which the game's logic tells the screens that something changed.</summary>
/// <remarks>
/// Listeners are called at once, in the order they were added. Windows and widgets listen with
/// <c>AddUIEvent</c>, which ends with them; everyone else removes their own listeners.
/// </remarks>
public static class GameEvent
{
    private static EventDispatcher Dispatcher => GameModule.Event.Dispatcher;

    /// <summary>The sender of an interface: <c>GameEvent.Get&lt;IHeroLogicEvent&gt;().OnHeroDataChanged(id)</c>.</summary>
    public static T Get<T>() where T : class => GameModule.Event.GetInterface<T>();

    /// <summary>False when the handler already listens to that event.</summary>
    public static bool AddEventListener(EventId id, Action handler) => Dispatcher.AddListener(id.Value, handler);

    public static bool AddEventListener<T>(EventId<T> id, Action<T> handler) => Dispatcher.AddListener(id.Value, handler);

    public static bool AddEventListener<T, U>(EventId<T, U> id, Action<T, U> handler) =>
        Dispatcher.AddListener(id.Value, handler);

    public static bool AddEventListener<T, U, V>(EventId<T, U, V> id, Action<T, U, V> handler) =>
        Dispatcher.AddListener(id.Value, handler);

    public static void RemoveEventListener(EventId id, Action handler) => Dispatcher.RemoveListener(id.Value, handler);

    public static void RemoveEventListener<T>(EventId<T> id, Action<T> handler) => Dispatcher.RemoveListener(id.Value, handler);

    public static void RemoveEventListener<T, U>(EventId<T, U> id, Action<T, U> handler) =>
        Dispatcher.RemoveListener(id.Value, handler);

    public static void RemoveEventListener<T, U, V>(EventId<T, U, V> id, Action<T, U, V> handler) =>
        Dispatcher.RemoveListener(id.Value, handler);
}
