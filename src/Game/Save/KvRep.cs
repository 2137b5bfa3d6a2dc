using System.Globalization;

namespace GameLogic;

/// <summary>Small values that have no field of their own: reset stamps, cooldowns, once-only flags.</summary>
public sealed class KvRep : Repository
{
    /// <summary>Flags, integers and texts. Every integer comes back from the archive as a long.</summary>
    public readonly Dictionary<string, object> Data = [];

    public void Set<T>(string key, T value) where T : notnull => Data[key] = value;

    /// <summary>The default stands in for a key that is absent and for a value that does not fit the type.</summary>
    public T Get<T>(string key, T defaultValue = default!)
    {
        if (!Data.TryGetValue(key, out var value))
            return defaultValue;
        if (value is T exact)
            return exact;
        if (value is null || !typeof(T).IsValueType)
            return defaultValue;

        try
        {
            return typeof(T).IsEnum
                ? (T)Enum.ToObject(typeof(T), Convert.ToInt64(value, CultureInfo.InvariantCulture))
                : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is OverflowException or FormatException or InvalidCastException)
        {
            return defaultValue;
        }
    }

    public bool HasKey(string key) => Data.ContainsKey(key);

    public void RemoveKey(string key) => Data.Remove(key);

    public void Clear() => Data.Clear();
}
