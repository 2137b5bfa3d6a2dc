/*
 * Keeps two registers: plain singletons in a list by order of registration, and component
 * singletons as nodes under their names. The first Retain subscribes to the UpdateDriver, whose
 * events then loop over three lists of the singletons that implement IUpdate, IFixedUpdate or
 * ILateUpdate. Singleton and SingletonBehaviour call Retain on creation and the matching Release
 * at their end. The Release without parameters, which Restart and the engine stop also use,
 * empties both registers.
 */
namespace GameLogic;

/// <summary>Knows every singleton, hands the frame on to those that want it, and releases them all at shutdown.</summary>
public static class SingletonSystem
{
#pragma warning disable IDE1006 // The framework's long-standing names, which the rest of the game and its readers know.
    /// <summary>
    /// Release works from the end. Singleton registers after its OnInit, so one that first creates
    /// another there stands behind it and is released while the other still exists.
    /// </summary>
    private static readonly List<ISingleton> _singletons = [];
    private static readonly List<IUpdate> _updates = [];
    private static readonly List<IFixedUpdate> _fixedUpdates = [];
    private static readonly List<ILateUpdate> _lateUpdates = [];
    private static readonly OrderedDictionary<string, Node> _sceneObjects = [];
#pragma warning restore IDE1006
    private static UpdateDriver? _updateDriver;
    private static bool _isInit;

    public static void Retain(ISingleton singleton)
    {
        CheckInit();
        _singletons.Add(singleton);
        AddLifecycle(singleton);
    }

    public static void Retain(Node node, Component singleton)
    {
        CheckInit();
        // SingletonBehaviour can come here twice for one instance, from its creation hook and from
        // the call that added the component; the second finds the name taken, so the instance is
        // not updated twice a frame.
        if (!_sceneObjects.TryAdd(node.Name, node))
            return;
        node.KeepAcrossScenes = true;
        AddLifecycle(singleton);
    }

    public static void Release(ISingleton singleton)
    {
        if (_singletons.Remove(singleton))
            RemoveLifecycle(singleton);
    }

    public static void Release(Node node, Component singleton)
    {
        // Comes before the check, so a component whose node is already off the register still
        // stops getting updates.
        RemoveLifecycle(singleton);
        if (GetSceneObject(node.Name) != node)
            return;
        _sceneObjects.Remove(node.Name);
        node.Destroy();
    }

    /// <summary>Releases everything: the nodes first, then the plain singletons from the newest to the oldest.</summary>
    public static void Release()
    {
        // Walks a copy, since a destroy hook may remove its own entry from the dictionary.
        foreach (var node in _sceneObjects.Values.ToArray())
            node.Destroy();
        _sceneObjects.Clear();

        // A release hook may bring another singleton to life; that one is released too.
        while (_singletons.Count > 0)
            ReleaseNewest();

        GameModule.Resource.UnloadUnusedAssets();
    }

    public static Node? GetSceneObject(string name) => _sceneObjects.GetValueOrDefault(name);

    public static bool ContainsKey(string name) => _sceneObjects.ContainsKey(name);

    /// <summary>The plain singleton with that full class name.</summary>
    public static ISingleton? GetSingleton(string name) => _singletons.Find(singleton => singleton.ToString() == name);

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
        // The lists and the driver stay, so those already registered get frames again once
        // CheckInit subscribes anew.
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
        // The driver is still set after DeInit, so subscribing again does not register a second
        // stop handler.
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
        _updates.Clear();
        _fixedUpdates.Clear();
        _lateUpdates.Clear();
        _updateDriver = null;
        _isInit = false;
    }

    private static void ReleaseNewest()
    {
        var singleton = _singletons[^1];
        try
        {
            singleton.Release();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Takes the singleton off the list even when its own Release threw or did not unregister
        // it; otherwise the loop in Release would meet it again without end.
        Release(singleton);
    }

    private static void AddLifecycle(object singleton)
    {
        if (singleton is IUpdate update)
            _updates.Add(update);
        if (singleton is IFixedUpdate fixedUpdate)
            _fixedUpdates.Add(fixedUpdate);
        if (singleton is ILateUpdate lateUpdate)
            _lateUpdates.Add(lateUpdate);
    }

    private static void RemoveLifecycle(object singleton)
    {
        if (singleton is IUpdate update)
            _updates.Remove(update);
        if (singleton is IFixedUpdate fixedUpdate)
            _fixedUpdates.Remove(fixedUpdate);
        if (singleton is ILateUpdate lateUpdate)
            _lateUpdates.Remove(lateUpdate);
    }

    private static void OnUpdate()
    {
        // Runs in order of registration, with plain and component singletons mixed.
        foreach (var receiver in _updates)
            receiver.OnUpdate();
    }

    private static void OnFixedUpdate()
    {
        foreach (var receiver in _fixedUpdates)
            receiver.OnFixedUpdate();
    }

    private static void OnLateUpdate()
    {
        foreach (var receiver in _lateUpdates)
            receiver.OnLateUpdate();
    }
}
