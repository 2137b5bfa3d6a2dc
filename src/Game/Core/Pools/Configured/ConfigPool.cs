/*
 * Hands out copies of templates and takes them back for reuse. Get and GetAsync first make sure
 * that the path's template is loaded, then share GetInternal, which prefers an idle copy and
 * otherwise creates one. Return makes a copy idle again, and CheckExpiredObjects has to be called
 * repeatedly for idle copies and unused templates to expire. A copy is listed in _allObjects for
 * as long as the group tracks it and in _availableObjects only while idle, and its template counts
 * it as a reference. Every removal goes through OnObjectDestroyed, which keeps these three in
 * step.
 */
namespace GameLogic;

/// <summary>The copies and templates of one path prefix, limited in number and in idle time.</summary>
public sealed class ConfigPool
{
    private readonly IResourceLoader _resourceLoader;
    private readonly Node _container;
    private readonly List<PooledObject> _allObjects = [];
    private readonly List<PooledObject> _availableObjects = [];
    private readonly Dictionary<string, TemplateRefInfo> _loadedTemplates = [];

    // The loads under way; every request for a path waits for the one load of it.
    private readonly Dictionary<string, TaskCompletionSource> _loadingAssets = [];

    public ConfigPool(PoolConfig config, IResourceLoader resourceLoader, Node container)
    {
        Config = config;
        _resourceLoader = resourceLoader;
        _container = container;
        // CreateRoot reads Config and _container, so both must be set before this.
        PoolRoot = CreateRoot();
    }

    public PoolConfig Config { get; }

    public Node PoolRoot { get; private set; }

    public IReadOnlyList<PooledObject> AllObjects => _allObjects;

    /// <summary>The idle copies, oldest first.</summary>
    public IReadOnlyList<PooledObject> AvailableObjects => _availableObjects;

    public IReadOnlyDictionary<string, TemplateRefInfo> LoadedTemplates => _loadedTemplates;

    public bool MatchesAsset(string path) => path.StartsWith(Config.Asset, StringComparison.Ordinal);

    /// <summary>Null when the template cannot be loaded, or the group is full and every copy handed out.</summary>
    public Node? Get(string path)
    {
        if (!_loadedTemplates.ContainsKey(path))
        {
            if (TryLoadTemplate(path) is not { } template)
                return null;
            _loadedTemplates[path] = new TemplateRefInfo(template, path);
        }

        return GetInternal(path);
    }

    /// <summary>
    /// Unlike Get, this throws when the template cannot be loaded or the wait is cancelled; null
    /// means only that the group is full with no idle copy.
    /// </summary>
    public async Task<Node?> GetAsync(string path, CancellationToken token = default)
    {
        if (!_loadedTemplates.ContainsKey(path))
        {
            if (!_loadingAssets.TryGetValue(path, out var load))
            {
                // The entry is stored before the load starts, because a load that finishes at once
                // must find it in order to remove it.
                load = _loadingAssets[path] = new TaskCompletionSource();
                LoadTemplateAsync(path, load, token).Forget();
            }

            await load.Task.WaitAsync(token);
        }

        return GetInternal(path);
    }

    public void Return(Node obj)
    {
        // Ignores nodes that this group did not make and copies that are already idle, so a double
        // return cannot list a copy twice.
        if (_allObjects.Find(entry => entry.SceneObject == obj) is not { IsActive: true } pooled)
            return;

        // Clearing destroys the root, and the group may be used again afterwards.
        if (PoolRoot.IsMarkedForDestruction)
            PoolRoot = CreateRoot();

        // This also restamps LastUsedTime, from which the idle time is counted. Adding at the end
        // of the list keeps it ordered oldest first.
        pooled.SetActive(false);
        obj.SetParent(PoolRoot);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = 0;
        obj.Transform.LocalScale = Vector2.One;
        _availableObjects.Add(pooled);
    }

    public void CheckExpiredObjects()
    {
        if (Config.Time <= 0)
            return;
        // FindAll yields a separate list, so destroying may shrink _availableObjects meanwhile.
        // Copies go before templates, since a template can be unloaded only once its count is 0.
        // With a Time of 60, a copy idle for exactly 60 seconds stays.
        _availableObjects.FindAll(pooled => pooled.IdleTime > Config.Time).ForEach(DestroyPooledObject);
        CheckExpiredTemplates();
    }

    /// <summary>
    /// Destroys handed-out copies too. Requests still waiting for a load are cancelled, and the
    /// emptied _loadingAssets tells a load that ends later not to store its template.
    /// </summary>
    public void Clear()
    {
        foreach (var pooled in _allObjects.ToArray())
            DestroyPooledObject(pooled);
        foreach (var loaded in _loadedTemplates.Values)
            _resourceLoader.UnloadAsset(loaded.Template);
        _loadedTemplates.Clear();
        foreach (var load in _loadingAssets.Values.ToArray())
            load.TrySetCanceled();
        _loadingAssets.Clear();
        PoolRoot.Destroy();
    }

    /// <summary>Gives the copy's template reference back; a second call for the same copy does nothing.</summary>
    internal void OnObjectDestroyed(PooledObject pooled)
    {
        if (!_allObjects.Remove(pooled))
            return;
        _availableObjects.Remove(pooled);
        _loadedTemplates.GetValueOrDefault(pooled.AssetPath)?.RemoveRef();
    }

    private Node CreateRoot()
    {
        var root = new Node("ConfigPool_" + Config.Asset.Replace('/', '_'));
        root.SetActive(false);
        root.SetParent(_container);
        return root;
    }

    /// <summary>
    /// Any loading error counts as a missing template, so Get returns null instead of throwing.
    /// </summary>
    private Template? TryLoadTemplate(string path)
    {
        try
        {
            return _resourceLoader.LoadTemplate(path);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Runs unawaited, so its outcome reaches the callers only through the load source. A failure
    /// also removes the entry, which lets the next request try again.
    /// </summary>
    private async Task LoadTemplateAsync(string path, TaskCompletionSource load, CancellationToken token)
    {
        try
        {
            var template = await _resourceLoader.LoadTemplateAsync(path, token)
                ?? throw new InvalidOperationException($"无法异步加载资源: {path}");
            // TryAdd keeps the template that Get may have loaded for the same path in the
            // meantime. The waiters are released only afterwards, because GetInternal needs the
            // stored template.
            if (_loadingAssets.Remove(path))
                _loadedTemplates.TryAdd(path, new TemplateRefInfo(template, path));
            load.TrySetResult();
        }
        catch (Exception exception)
        {
            _loadingAssets.Remove(path);
            load.TrySetException(exception);
        }
    }

    private Node? GetInternal(string path)
    {
        // Idle copies already marked for destruction are struck off first, so that they are
        // neither handed out nor counted against the limit.
        _availableObjects.FindAll(idle => idle.SceneObject.IsMarkedForDestruction).ForEach(OnObjectDestroyed);
        var pooled = _availableObjects.Find(idle => idle.AssetPath == path) ?? CreateCopy(path);
        if (pooled == null)
            return null;

        _availableObjects.Remove(pooled);
        pooled.SetActive(true);
        pooled.SceneObject.SetParent(null);
        return pooled.SceneObject;
    }

    private PooledObject? CreateCopy(string path)
    {
        if (_allObjects.Count >= Config.PoolCnt)
        {
            // A full group gives up its least recently used idle copy, whatever its path. With a
            // PoolCnt of 2, one copy of A in use and one of B idle, a request for A destroys B;
            // with both in use it gets null.
            if (_availableObjects.MinBy(idle => idle.LastUsedTime) is not { } leastRecentlyUsed)
                return null;
            DestroyPooledObject(leastRecentlyUsed);
        }

        var loaded = _loadedTemplates[path];
        var pooled = new PooledObject(loaded.Template.Instantiate(), path);
        _allObjects.Add(pooled);
        loaded.AddRef();
        // The monitor reports a copy that outside code destroys, so its place and template
        // reference are freed.
        pooled.SceneObject.GetOrAddComponent<PoolObjectMonitor>().Watch(this, pooled);
        return pooled;
    }

    private void DestroyPooledObject(PooledObject pooled)
    {
        // Striking the copy off first turns the monitor's later report into a no-op.
        OnObjectDestroyed(pooled);
        pooled.SceneObject.Destroy();
    }

    private void CheckExpiredTemplates()
    {
        foreach (var expired in _loadedTemplates.Values.Where(loaded => loaded.CanUnload(Config.Time)).ToArray())
        {
            _resourceLoader.UnloadAsset(expired.Template);
            _loadedTemplates.Remove(expired.AssetPath);
        }
    }
}
