namespace GameLogic;

/// <summary>Maps each key to a set of values; a key is present only while it has some.</summary>
public sealed class UnOrderMultiMapSet<TKey, TValue> : Dictionary<TKey, HashSet<TValue>> where TKey : notnull
{
    /// <summary>The number of values over all keys.</summary>
    public new int Count => Values.Sum(set => set.Count);

    /// <summary>The key's own set, or an empty one that is not stored.</summary>
    public new HashSet<TValue> this[TKey key] => TryGetValue(key, out var set) ? set : [];

    public Dictionary<TKey, HashSet<TValue>> GetDictionary() => this;

    public void Add(TKey key, TValue value)
    {
        if (TryGetValue(key, out var set))
            set.Add(value);
        else
            base.Add(key, [value]);
    }

    public bool Remove(TKey key, TValue value)
    {
        if (!TryGetValue(key, out var set) || !set.Remove(value))
            return false;
        if (set.Count == 0)
            Remove(key);
        return true;
    }

    public bool Contains(TKey key, TValue value) => TryGetValue(key, out var set) && set.Contains(value);
}
