using System.Text;

namespace Quorvane.Engine;

/// <summary>Parses the assets of a package on first use and keeps them; it needs no running engine.</summary>
public sealed class AssetLibrary(AssetPackage package) : IDisposable
{
    private readonly Dictionary<(string Location, Type Kind), object> _loaded = [];
    private readonly Dictionary<string, byte[]> _overrides = [];

    // Assets that were let go: one that something still uses is found here again, the rest are the collector's.
    private readonly Dictionary<(string Location, Type Kind), WeakReference> _unloaded = [];

    // Assets that a newer version has replaced: something on screen may still be drawing them.
    private readonly List<object> _replaced = [];

    public AssetPackage Package { get; private set; } = package;

    public IReadOnlyList<AssetInfo> Assets => Package.Manifest.Assets;

    public bool HasAsset(string location) => _overrides.ContainsKey(location) || Package.Manifest.Find(location) != null;

    public byte[] LoadBytes(string location) => LoadAsset<TextAsset>(location).Bytes;

    /// <exception cref="AssetNotFoundException">The package has no such location.</exception>
    public T LoadAsset<T>(string location) where T : class, IAsset<T> =>
        TryLoadAsset<T>(location) ?? throw new AssetNotFoundException(location);

    /// <summary>Null when the package has no such location; a malformed asset still throws.</summary>
    public T? TryLoadAsset<T>(string location) where T : class, IAsset<T>
    {
        if (_loaded.TryGetValue((location, typeof(T)), out var loaded))
            return (T)loaded;

        _unloaded.Remove((location, typeof(T)), out var unloaded);
        var asset = (T?)unloaded?.Target
            ?? (Read(location) is { } bytes ? T.Parse(new AssetData(location, bytes, this)) : T.Derive(location, this));
        if (asset != null)
            _loaded[(location, typeof(T))] = asset;
        return asset;
    }

    /// <summary>Serves these bytes under a location from now on, whether or not the package has it.</summary>
    public void Override(string location, byte[] bytes)
    {
        _overrides[location] = bytes;
        Forget(loaded => loaded == location);
    }

    public void Override(string location, string text) => Override(location, Encoding.UTF8.GetBytes(text));

    /// <summary>Reads a location's bytes again at its next load, as when the package's file for it has changed.</summary>
    internal void Refresh(string location) => Forget(loaded => loaded == location);

    /// <summary>Changes to another version of the package; assets that are the same in both stay loaded.</summary>
    public void Use(AssetPackage next)
    {
        var previous = Package.Manifest;
        Package = next;
        Forget(location => previous.Find(location) is not { } old || old.Hash != next.Manifest.Find(location)?.Hash);
    }

    /// <summary>Stops keeping alive the assets that nothing else refers to. Those that need disposing stay.</summary>
    public void UnloadUnused()
    {
        foreach (var (key, asset) in _loaded.Where(entry => entry.Value is not IDisposable).ToList())
        {
            _loaded.Remove(key);
            _unloaded[key] = new WeakReference(asset);
        }
    }

    public void Dispose()
    {
        foreach (var asset in _loaded.Values.Concat(_replaced).OfType<IDisposable>())
            asset.Dispose();
        _loaded.Clear();
        _unloaded.Clear();
        _replaced.Clear();
    }

    private byte[]? Read(string location)
    {
        if (_overrides.TryGetValue(location, out var bytes))
            return bytes;
        if (_loaded.TryGetValue((location, typeof(TextAsset)), out var preloaded))
            return ((TextAsset)preloaded).Bytes;
        return Package.Manifest.Find(location) is { } asset ? Package.Read(asset) : null;
    }

    private void Forget(Func<string, bool> isStale)
    {
        foreach (var key in _unloaded.Keys.Where(key => isStale(key.Location)).ToList())
            _unloaded.Remove(key);

        foreach (var (key, asset) in _loaded.Where(entry => isStale(entry.Key.Location)).ToList())
        {
            _loaded.Remove(key);
            _replaced.Add(asset);
        }
    }
}
