namespace GameLogic;

/// <summary>The event-bus subscriptions of one window or widget.</summary>
internal sealed class UIEventSet(Stack<UIEventSet> idleSets)
{
    private readonly EventDispatcher _dispatcher = GameModule.Event.Dispatcher;
    private readonly List<(int Id, Delegate Handler)> _listeners = [];

    public void Add(int id, Delegate handler)
    {
        if (_dispatcher.AddListener(id, handler))
            _listeners.Add((id, handler));
    }

    /// <summary>Ends the subscriptions and goes back to the pool.</summary>
    public void Release()
    {
        foreach (var (id, handler) in _listeners)
            _dispatcher.RemoveListener(id, handler);
        _listeners.Clear();
        idleSets.Push(this);
    }

    /// <summary>The sets of destroyed elements, for new elements to use.</summary>
    internal sealed class Pool
    {
        private readonly Stack<UIEventSet> _idleSets = [];

        public UIEventSet Take() => _idleSets.TryPop(out var idle) ? idle : new UIEventSet(_idleSets);
    }
}
