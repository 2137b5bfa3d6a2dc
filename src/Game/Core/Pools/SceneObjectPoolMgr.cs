namespace GameLogic;

/// <summary>Keeps inactive copies of units, effects and floating texts, so that they are reused instead of loaded again.</summary>
public sealed class SceneObjectPoolMgr : SingletonBehaviour<SceneObjectPoolMgr>
{
    private const int RootIdLength = 8;

    private readonly Dictionary<string, SceneObjectPoolData> _sceneObjectPoolDic = [];
    private readonly Dictionary<Node, string> _activeObjects = [];

    /// <summary>A waiting copy of the asset, or a newly loaded one; an asset that cannot be loaded throws.</summary>
    public Node Spawn(string assetName, Node? parent = null)
    {
        var obj = _sceneObjectPoolDic.GetValueOrDefault(assetName)?.GetObject(parent);
        if (obj == null)
        {
            obj = GameModule.Resource.LoadSceneObject(assetName, parent);
            obj.Name = assetName;
        }

        _activeObjects[obj] = assetName;
        return obj;
    }

    /// <summary>Pools a copy under its current name. One that is inactive, or under an inactive parent, is refused.</summary>
    public bool Recycle(Node? obj)
    {
        // An effect may have gone down with the window that it played in.
        if (obj is { IsDestroyed: true })
            _activeObjects.Remove(obj);
        if (obj == null || obj.IsDestroyed || !obj.ActiveInHierarchy || IsObjectInPool(obj))
            return false;

        _activeObjects.Remove(obj);
        if (_sceneObjectPoolDic.TryGetValue(obj.Name, out var pool))
            pool.PushObject(obj);
        else
            _sceneObjectPoolDic[obj.Name] = new SceneObjectPoolData(obj, CreateRoot(obj.Name));
        return true;
    }

    public bool IsObjectInPool(Node obj) => _sceneObjectPoolDic.TryGetValue(obj.Name, out var pool) && obj.Parent == pool.FatherObj;

    public async Task PreloadAsync(string assetName, int preloadCount = 1)
    {
        for (var i = 0; i < preloadCount; i++)
        {
            var obj = await GameModule.Resource.LoadSceneObjectAsync(assetName, null);
            obj.Name = assetName;
            Recycle(obj);
        }
    }

    /// <summary>Destroys the waiting copies of one asset.</summary>
    public void Remove(string assetName)
    {
        if (!_sceneObjectPoolDic.Remove(assetName, out var pool))
            return;
        pool.Clear();
        pool.FatherObj.Destroy();
    }

    /// <summary>Leaves at most that many copies of each asset waiting.</summary>
    public void Trim(int spareCount)
    {
        foreach (var pool in _sceneObjectPoolDic.Values)
            pool.Trim(spareCount);
    }

    /// <summary>Takes back every copy that is handed out, then destroys all that wait.</summary>
    public void Clear()
    {
        foreach (var obj in _activeObjects.Keys.ToArray())
            Recycle(obj);
        foreach (var pool in _sceneObjectPoolDic.Values)
            pool.Clear();
        _sceneObjectPoolDic.Clear();
    }

    private Node CreateRoot(string assetName)
    {
        var root = new Node($"Pool_{Guid.NewGuid().ToString("N")[..RootIdLength]}_{assetName}");
        root.SetParent(Node);
        return root;
    }
}
