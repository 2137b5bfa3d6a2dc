namespace GameLogic;

/// <summary>A pool of scene objects with the capacities and expiry times that the asset "PoolConfig" lists.</summary>
/// <remarks>Battles and windows need no such limits and use <see cref="SceneObjectPoolMgr"/>.</remarks>
public sealed class SceneObjectPool : Component
{
    private static SceneObjectPool? _instance;

    // Longest prefix first, so that the first match is the best.
    private readonly List<ConfigPool> _configPools = [];
    private readonly Dictionary<Node, ConfigPool> _sceneObjectToPool = [];
    private IResourceLoader _resourceLoader = null!;
    private double _lastCleanupTime;

    public static SceneObjectPool Instance =>
        _instance ?? Node.CreateRoot($"[{nameof(SceneObjectPool)}]").AddComponent<SceneObjectPool>();

    /// <summary>Seconds of game time between cleanup passes.</summary>
    public float CheckInterval { get; set; } = 10;

    /// <summary>False loads only the templates built into the program. Read when the component is created.</summary>
    public bool UseEngineResourceLoader { get; set; } = true;

    /// <summary>The snapshot that <see cref="UpdateInspectorInfo"/> took last.</summary>
    public IReadOnlyList<ConfigPoolInfo> PoolInfos { get; private set; } = [];

    /// <summary>A path outside every group is loaded directly, and destroyed on release.</summary>
    public Node? GetSceneObject(string assetPath) =>
        FindConfigPool(assetPath) is { } pool ? Track(pool.Get(assetPath), pool) : _resourceLoader.LoadSceneObject(assetPath);

    public async Task<Node?> GetSceneObjectAsync(string assetPath, CancellationToken token = default) =>
        FindConfigPool(assetPath) is { } pool
            ? Track(await pool.GetAsync(assetPath, token), pool)
            : await _resourceLoader.LoadSceneObjectAsync(assetPath, null, token);

    public void Release(Node? obj)
    {
        if (obj != null && _sceneObjectToPool.Remove(obj, out var pool))
            pool.Return(obj);
        else
            obj?.Destroy();
    }

    public void Preload(string assetPath, int count = 1)
    {
        if (FindConfigPool(assetPath) != null)
            Enumerable.Range(0, count).Select(_ => GetSceneObject(assetPath)).ToList().ForEach(Release);
    }

    public async Task PreloadAsync(string assetPath, int count = 1, CancellationToken token = default)
    {
        if (FindConfigPool(assetPath) == null)
            return;
        var copies = new List<Node?>();
        while (copies.Count < count)
            copies.Add(await GetSceneObjectAsync(assetPath, token));
        copies.ForEach(Release);
    }

    public void ForceCleanup()
    {
        _configPools.ForEach(pool => pool.CheckExpiredObjects());
        _lastCleanupTime = Time.Elapsed;
    }

    /// <summary>Destroys every copy, handed out or idle, and leaves each group empty but usable.</summary>
    public void ClearAllPools()
    {
        _configPools.ForEach(pool => pool.Clear());
        _sceneObjectToPool.Clear();
        PoolInfos = [];
    }

    /// <summary>Changes the loader of paths outside every group; the groups keep the one they were made with.</summary>
    public void SetResourceLoader(IResourceLoader loader) => _resourceLoader = loader;

    public void UpdateInspectorInfo() => PoolInfos = _configPools.ConvertAll(ConfigPoolInfo.Of);

    public void RefreshInspectorInfo() => UpdateInspectorInfo();

    protected override void OnCreate()
    {
        if (_instance != null)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes = true;
        _resourceLoader = UseEngineResourceLoader ? new FrameworkResourceLoader() : new DefaultResourceLoader();
        _lastCleanupTime = Time.Elapsed;
        var container = new Node("PoolContainer");
        container.SetParent(Node);

        // An unreadable configuration is logged by the engine and, like a missing one, leaves the pool without groups.
        var configs = GameModule.Resource.TryLoadAsset<PoolConfigAsset>(PoolConfigAsset.Location)?.Configs ?? [];
        foreach (var config in configs.OrderByDescending(config => config.Asset.Length))
            _configPools.Add(new ConfigPool(config, _resourceLoader, container));
    }

    protected override void OnUpdate()
    {
        if (Time.Elapsed - _lastCleanupTime >= CheckInterval)
            ForceCleanup();
    }

    protected override void OnDestroy()
    {
        ClearAllPools();
        if (_instance == this)
            _instance = null;
    }

    private ConfigPool? FindConfigPool(string assetPath) => _configPools.Find(pool => pool.MatchesAsset(assetPath));

    private Node? Track(Node? obj, ConfigPool pool)
    {
        if (obj != null)
            _sceneObjectToPool[obj] = pool;
        return obj;
    }
}

/// <summary>The static front of <see cref="SceneObjectPool"/>.</summary>
public static class SceneObjectPoolHelper
{
    public static Node? LoadSceneObject(string assetPath) => SceneObjectPool.Instance.GetSceneObject(assetPath);

    public static Task<Node?> LoadSceneObjectAsync(string assetPath, CancellationToken token = default) =>
        SceneObjectPool.Instance.GetSceneObjectAsync(assetPath, token);

    public static void Release(Node? obj) => SceneObjectPool.Instance.Release(obj);
}
