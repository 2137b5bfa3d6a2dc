namespace GameLogic;

/// <summary>Knows every singleton, hands the frame on to those that want it, and releases them all at shutdown.</summary>
public static class SingletonSystem
{
    private static readonly List<ISingleton> Singletons = [];
    private static readonly List<IUpdate> Updates = [];
    private static readonly List<IFixedUpdate> FixedUpdates = [];
    private static readonly List<ILateUpdate> LateUpdates = [];
    private static readonly OrderedDictionary<string, Node> SceneObjects = [];
    private static UpdateDriver? _updateDriver;
    private static bool _isInit;

    public static void Retain(ISingleton singleton)
    {
        CheckInit();
        Singletons.Add(singleton);
        AddLifecycle(singleton);
    }

    public static void Retain(Node node, Component singleton)
    {
        CheckInit();
        if (!SceneObjects.TryAdd(node.Name, node))
            return;
        node.KeepAcrossScenes = true;
        AddLifecycle(singleton);
    }

    public static void Release(ISingleton singleton)
    {
        if (Singletons.Remove(singleton))
            RemoveLifecycle(singleton);
    }

    public static void Release(Node node, Component singleton)
    {
        RemoveLifecycle(singleton);
        if (GetSceneObject(node.Name) != node)
            return;
        SceneObjects.Remove(node.Name);
        node.Destroy();
    }

    /// <summary>Releases everything: the nodes first, then the plain singletons from the newest to the oldest.</summary>
    public static void Release()
    {
        foreach (var node in SceneObjects.Values.ToArray())
            node.Destroy();
        SceneObjects.Clear();

        // A release hook may bring another singleton to life; that one is released too.
        while (Singletons.Count > 0)
            ReleaseNewest();

        GameModule.Resource.UnloadUnusedAssets();
    }

    public static Node? GetSceneObject(string name) => SceneObjects.GetValueOrDefault(name);

    public static bool ContainsKey(string name) => SceneObjects.ContainsKey(name);

    /// <summary>The plain singleton with that full class name.</summary>
    public static ISingleton? GetSingleton(string name) => Singletons.Find(singleton => singleton.ToString() == name);

    /// <summary>Releases everything and loads the first scene again.</summary>
    public static void Restart()
    {
        Camera.Main?.Node.SetActive(false);
        Release();
        GameModule.Scene.ReloadFirstSceneAsync().Forget();
    }

    /// <summary>Stops handing the frame on, until the next singleton registers.</summary>
    public static void DeInit()
    {
        if (!_isInit)
            return;
        _isInit = false;
        _updateDriver!.Updated -= OnUpdate;
        _updateDriver.FixedUpdated -= OnFixedUpdate;
        _updateDriver.LateUpdated -= OnLateUpdate;
    }

    private static void CheckInit()
    {
        if (_isInit)
            return;
        _isInit = true;
        if (_updateDriver == null)
        {
            _updateDriver = ModuleSystem.Get<UpdateDriver>();
            Runtime.OnStop(OnEngineStopped);
        }

        _updateDriver.Updated += OnUpdate;
        _updateDriver.FixedUpdated += OnFixedUpdate;
        _updateDriver.LateUpdated += OnLateUpdate;
    }

    private static void OnEngineStopped()
    {
        Release();
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        _updateDriver = null;
        _isInit = false;
    }

    private static void ReleaseNewest()
    {
        var singleton = Singletons[^1];
        try
        {
            singleton.Release();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Release(singleton);
    }

    private static void AddLifecycle(object singleton)
    {
        if (singleton is IUpdate update)
            Updates.Add(update);
        if (singleton is IFixedUpdate fixedUpdate)
            FixedUpdates.Add(fixedUpdate);
        if (singleton is ILateUpdate lateUpdate)
            LateUpdates.Add(lateUpdate);
    }

    private static void RemoveLifecycle(object singleton)
    {
        if (singleton is IUpdate update)
            Updates.Remove(update);
        if (singleton is IFixedUpdate fixedUpdate)
            FixedUpdates.Remove(fixedUpdate);
        if (singleton is ILateUpdate lateUpdate)
            LateUpdates.Remove(lateUpdate);
    }

    private static void OnUpdate()
    {
        foreach (var receiver in Updates)
            receiver.OnUpdate();
    }

    private static void OnFixedUpdate()
    {
        foreach (var receiver in FixedUpdates)
            receiver.OnFixedUpdate();
    }

    private static void OnLateUpdate()
    {
        foreach (var receiver in LateUpdates)
            receiver.OnLateUpdate();
    }
}
