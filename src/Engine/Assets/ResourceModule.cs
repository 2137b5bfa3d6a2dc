namespace Quorvane.Engine;

/// <summary>Loads assets and templates by location. An asynchronous load always ends on a later frame.</summary>
public sealed class ResourceModule : Module
{
    private readonly List<Func<string, Func<Node>?>> _templateFamilies = [];

    public AssetLibrary Library { get; } = new(AssetPackage.Empty());

    /// <summary>Opening, patching and clearing the package.</summary>
    public PackageUpdater Package { get; private set; } = null!;

    public IReadOnlyList<AssetInfo> Assets => Library.Assets;

    public IEnumerable<AssetInfo> GetAssetInfos(string tag) => Assets.Where(asset => asset.Tags.Contains(tag));

    /// <inheritdoc cref="AssetLibrary.HasAsset"/>
    public bool HasAsset(string location) => Library.HasAsset(location);

    public byte[] LoadBytes(string location) => Library.LoadBytes(location);

    /// <inheritdoc cref="AssetLibrary.LoadAsset"/>
    public T LoadAsset<T>(string location) where T : class, IAsset<T> => Library.LoadAsset<T>(location);

    /// <inheritdoc cref="AssetLibrary.TryLoadAsset"/>
    public T? TryLoadAsset<T>(string location) where T : class, IAsset<T> => Library.TryLoadAsset<T>(location);

    public async Task<T> LoadAssetAsync<T>(string location, CancellationToken token = default) where T : class, IAsset<T> =>
        await TryLoadAssetAsync<T>(location, token) ?? throw new AssetNotFoundException(location);

    public async Task<T?> TryLoadAssetAsync<T>(string location, CancellationToken token = default) where T : class, IAsset<T>
    {
        await Package.Prefetch(location);
        await Tasks.NextFrame(token);
        return Package.WithoutWaiting(() => TryLoadAsset<T>(location));
    }

    /// <inheritdoc cref="AssetLibrary.Override(string, byte[])"/>
    public void Override(string location, byte[] bytes) => Library.Override(location, bytes);

    public void Override(string location, string text) => Library.Override(location, text);

    /// <inheritdoc cref="AssetLibrary.UnloadUnused"/>
    public void UnloadUnusedAssets() => Library.UnloadUnused();

    /// <summary>Adds templates that are not listed one by one, such as one for every figure.</summary>
    /// <param name="family">Gives the builder of a detached tree for a location of the family, and null for any other.</param>
    /// <remarks>A template that is registered by name wins over the families, and a later family over an earlier one.</remarks>
    public void AddTemplateFamily(Func<string, Func<Node>?> family) => _templateFamilies.Insert(0, family);

    public bool HasTemplate(string location) => FindTemplate(location) != null;

    /// <exception cref="AssetNotFoundException">No template has that location.</exception>
    public Template LoadTemplate(string location) => FindTemplate(location) ?? throw new AssetNotFoundException(location);

    public async Task<Template> LoadTemplateAsync(string location, CancellationToken token = default)
    {
        await Tasks.NextFrame(token);
        return LoadTemplate(location);
    }

    /// <summary>A fresh tree, named after its location, under <paramref name="parent"/> or at the top of the scene.</summary>
    public Node LoadSceneObject(string location, Node? parent = null) => LoadTemplate(location).Instantiate(parent);

    /// <summary>Counts as cancelled if the parent is destroyed meanwhile.</summary>
    public async Task<Node> LoadSceneObjectAsync(string location, Node? parent = null, CancellationToken token = default)
    {
        await Tasks.NextFrame(token);
        return parent is { IsDestroyed: true }
            ? throw new OperationCanceledException()
            : Package.WithoutWaiting(() => LoadSceneObject(location, parent));
    }

    protected internal override void OnInit() =>
        Package = new PackageUpdater(Library, ModuleSystem.Get<SettingsModule>().Get<ResourceSettings>("Resources"));

    protected internal override void OnShutdown()
    {
        Package?.Dispose();
        Library.Dispose();
    }

    private Template? FindTemplate(string location)
    {
        if (Templates.Contains(location))
            return new Template(location, () => Templates.Build(location));
        if (_templateFamilies.Select(family => family(location)).FirstOrDefault(found => found != null) is not { } build)
            return null;

        return new Template(location, () =>
        {
            var node = build();
            node.Name = location;
            return node;
        });
    }
}
