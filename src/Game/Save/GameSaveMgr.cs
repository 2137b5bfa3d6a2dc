namespace GameLogic;

// TODO(#5): replace this whole file.

/// <summary>Owns the game archive.</summary>
public sealed class GameSaveMgr : SingletonBehaviour<GameSaveMgr>
{
    public GameSaveData Data { get; } = new();
}

/// <summary>The root of the game archive.</summary>
public sealed class GameSaveData
{
    public KvRep Kv { get; } = new();
}

/// <summary>Loose values by key.</summary>
public sealed class KvRep
{
    private readonly Dictionary<string, object?> _data = [];

    public void Set<T>(string key, T value) => _data[key] = value;

    public T Get<T>(string key, T defaultValue) => _data.GetValueOrDefault(key) is T value ? value : defaultValue;
}
