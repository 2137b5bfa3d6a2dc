namespace GameLogic;

/// <summary>The event-bus subscriptions of one window or widget.</summary>
internal sealed class UIEventSet
{
    private readonly EventDispatcher _dispatcher = GameModule.Event.Dispatcher;
    private readonly List<(int Id, Delegate Handler)> _listeners = [];

    public void Add(int id, Delegate handler)
    {
        if (_dispatcher.AddListener(id, handler))
            _listeners.Add((id, handler));
    }

    public void Clear()
    {
        foreach (var (id, handler) in _listeners)
            _dispatcher.RemoveListener(id, handler);
        _listeners.Clear();
    }
}
