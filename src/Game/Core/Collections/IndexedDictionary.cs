/*
 * Wraps an ordered dictionary to offer access by key and by position. New entries go through the
 * virtual Add, which the sorted variant overrides to choose the position by key.
 */
using System.Diagnostics.CodeAnalysis;

namespace GameLogic;

/// <summary>A dictionary whose entries can also be reached by position, in the order they were added.</summary>
public class IndexedDictionary<TKey, TValue> where TKey : notnull
{
    public IReadOnlyList<TKey> Keys => Dictionary.Keys;

    public int Count => Dictionary.Count;

    protected OrderedDictionary<TKey, TValue> Dictionary { get; } = [];

    public TValue this[TKey key]
    {
        get => Dictionary[key];
        set
        {
            // An existing key keeps its position; a new one goes through Add, so the sorted
            // variant can place it.
            if (ContainsKey(key))
                Dictionary[key] = value;
            else
                Add(key, value);
        }
    }

    public virtual void Add(TKey key, TValue value) => Dictionary.Add(key, value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => Dictionary.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => Dictionary.ContainsKey(key);

    public TKey GetKey(int index) => Dictionary.GetAt(index).Key;

    public TValue GetValueByIndex(int index) => Dictionary.GetAt(index).Value;

    public void SetValue(int index, TValue value) => Dictionary.SetAt(index, value);

    /// <summary>
    /// Later entries move down one position, so indexes held from before may be stale.
    /// </summary>
    public bool Remove(TKey key) => Dictionary.Remove(key);

    public void Clear() => Dictionary.Clear();
}

/// <summary>An <see cref="IndexedDictionary{TKey,TValue}"/> whose positions follow the order of its keys.</summary>
public sealed class SortedIndexedDictionary<TKey, TValue> : IndexedDictionary<TKey, TValue> where TKey : notnull
{
    public override void Add(TKey key, TValue value)
    {
        // Walks back from the end past larger keys. With 10, 20, 40 and new key 30, position goes
        // from 3 to 2, between 20 and 40.
        var position = Count;
        while (position > 0 && Comparer<TKey>.Default.Compare(GetKey(position - 1), key) > 0)
            position--;
        // Throws if the key is already present.
        Dictionary.Insert(position, key, value);
    }
}
