namespace Quorvane.Engine;

/// <summary>The run's one event dispatcher, and the objects that send on behalf of each event interface.</summary>
public sealed class EventModule : Module
{
    private readonly Dictionary<string, object> _senders = [];

    public EventDispatcher Dispatcher { get; } = new();

    /// <summary>Registers a sender under its interface's full name.</summary>
    public void RegisterInterface(string name, object sender) => _senders[name] = sender;

    public T GetInterface<T>() where T : class =>
        _senders.GetValueOrDefault(typeof(T).FullName!) as T
        ?? throw new InvalidOperationException($"No sender is registered for {typeof(T).FullName}.");
}
