namespace GameLogic;

/// <summary>The units that a manager ticks; they may come and go during a walk without being skipped or visited twice.</summary>
/// <param name="clearDestroyed">Takes everything off a holder whose scene object was destroyed.</param>
public sealed class HolderList<T>(Action<T> clearDestroyed) where T : class
{
    private readonly List<T> _holders = [];
    private int _next;

    public int Count => _holders.Count;

    public bool Contains(T holder) => _holders.Contains(holder);

    /// <summary>Does nothing for a holder that is listed already.</summary>
    public void Add(T holder)
    {
        if (!Contains(holder))
        {
            _holders.Add(holder);
        }
    }

    public void Remove(T holder)
    {
        int index = _holders.IndexOf(holder);
        if (index < 0)
        {
            return;
        }

        _holders.RemoveAt(index);
        if (index < _next)
        {
            _next--;
        }
    }

    /// <summary>Visits the holders in order, clearing and dropping the destroyed ones and skipping the inactive.</summary>
    public void ForEachActive(Action<T> visit)
    {
        for (_next = 0; _next < _holders.Count;)
        {
            var holder = _holders[_next++];
            if (holder is Component { IsDestroyed: true })
            {
                clearDestroyed(holder);
                Remove(holder);
            }
            else if (holder is not Component { Node.ActiveInHierarchy: false })
            {
                visit(holder);
            }
        }
    }
}
