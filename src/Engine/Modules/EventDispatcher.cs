namespace Quorvane.Engine;

/// <summary>Gives each event name a number, from 1 in order of first use. The numbers are never stored.</summary>
public static class RuntimeId
{
    private static readonly Dictionary<string, int> Ids = [];

    public static int Of(string name) => Ids.TryGetValue(name, out var id) ? id : Ids[name] = Ids.Count + 1;
}

/// <summary>Calls the listeners of an event id at once, in the order they were added.</summary>
/// <remarks>
/// A listener with other parameters than those sent is skipped. Its exception ends the send and reaches the sender.
/// Adds and removes during a delivery take effect, in call order, after the outermost send of that id.
/// </remarks>
public sealed class EventDispatcher
{
    private readonly Dictionary<int, Channel> _channels = [];

    public int ListenerCount => _channels.Values.Sum(channel => channel.Listeners.Count);

    /// <summary>False, and nothing changes, when the handler already listens to that id.</summary>
    public bool AddListener(int id, Delegate handler)
    {
        if (!_channels.TryGetValue(id, out var channel))
        {
            channel = _channels[id] = new Channel();
        }

        return channel.Change(handler, add: true);
    }

    public void RemoveListener(int id, Delegate handler) => _channels.GetValueOrDefault(id)?.Change(handler, add: false);

    public void Send(int id) => Deliver<Action, int>(id, 0, static (listener, _) => listener());

    public void Send<T>(int id, T argument) => Deliver<Action<T>, T>(id, argument, static (listener, a) => listener(a));

    public void Send<T1, T2>(int id, T1 first, T2 second) =>
        Deliver<Action<T1, T2>, (T1, T2)>(id, (first, second), static (listener, a) => listener(a.Item1, a.Item2));

    public void Send<T1, T2, T3>(int id, T1 first, T2 second, T3 third) =>
        Deliver<Action<T1, T2, T3>, (T1, T2, T3)>(
            id, (first, second, third), static (listener, a) => listener(a.Item1, a.Item2, a.Item3));

    private void Deliver<TListener, TArguments>(int id, TArguments arguments, Action<TListener, TArguments> call)
    {
        if (!_channels.TryGetValue(id, out var channel))
        {
            return;
        }

        channel.BeginDelivery();
        try
        {
            foreach (var listener in channel.Listeners)
            {
                if (listener is TListener matching)
                {
                    call(matching, arguments);
                }
            }
        }
        finally
        {
            channel.EndDelivery();
        }
    }

    private sealed class Channel
    {
        private List<Delegate>? _afterDelivery;
        private int _depth;

        public List<Delegate> Listeners { get; private set; } = [];

        public bool Change(Delegate handler, bool add)
        {
            var listeners = _depth == 0 ? Listeners : _afterDelivery ??= [.. Listeners];
            if (!add)
            {
                return listeners.Remove(handler);
            }

            if (listeners.Contains(handler))
            {
                return false;
            }

            listeners.Add(handler);
            return true;
        }

        public void BeginDelivery() => _depth++;

        public void EndDelivery()
        {
            if (--_depth == 0 && _afterDelivery != null)
            {
                Listeners = _afterDelivery;
                _afterDelivery = null;
            }
        }
    }
}
