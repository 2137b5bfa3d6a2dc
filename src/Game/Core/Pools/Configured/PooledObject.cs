namespace GameLogic;

/// <summary>One copy that a <see cref="ConfigPool"/> has made.</summary>
public sealed class PooledObject(Node sceneObject, string assetPath)
{
    public Node SceneObject => sceneObject;

    public string AssetPath => assetPath;

    public string InstanceName { get; } = sceneObject.Name;

    public double LastUsedTime { get; private set; } = Time.Elapsed;

    /// <summary>Whether the copy is handed out.</summary>
    public bool IsActive { get; private set; }

    public float IdleTime => (float)(Time.Elapsed - LastUsedTime);

    public float GetExpireProgress(float expireTime) => expireTime <= 0 || IsActive ? 0 : Math.Clamp(IdleTime / expireTime, 0, 1);

    /// <summary>-1 for a copy that is not expiring.</summary>
    public float GetRemainingTime(float expireTime) => expireTime <= 0 || IsActive ? -1 : Math.Max(0, expireTime - IdleTime);

    internal void SetActive(bool isActive)
    {
        IsActive = isActive;
        LastUsedTime = Time.Elapsed;
        sceneObject.SetActive(isActive);
    }
}

/// <summary>A loaded template and the number of live copies made from it.</summary>
public sealed class TemplateRefInfo(Template template, string assetPath)
{
    public Template Template => template;

    public string AssetPath => assetPath;

    public int RefCount { get; private set; }

    public double LastAccessTime { get; private set; } = Time.Elapsed;

    public void AddRef()
    {
        RefCount++;
        LastAccessTime = Time.Elapsed;
    }

    // Losing the last copy is no access, so the template can expire in the same pass as that copy.
    public void RemoveRef()
    {
        if (RefCount > 0 && --RefCount > 0)
            LastAccessTime = Time.Elapsed;
    }

    public bool CanUnload(float expireTime) => expireTime > 0 && RefCount <= 0 && Time.Elapsed - LastAccessTime > expireTime;
}

/// <summary>Tells a copy's group when anyone destroys the copy.</summary>
public sealed class PoolObjectMonitor : Component
{
    private ConfigPool? _pool;
    private PooledObject? _pooledObject;

    internal void Watch(ConfigPool pool, PooledObject pooledObject) => (_pool, _pooledObject) = (pool, pooledObject);

    protected override void OnDestroy() => _pool?.OnObjectDestroyed(_pooledObject!);
}
