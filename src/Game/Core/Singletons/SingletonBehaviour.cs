namespace GameLogic;

/// <summary>A manager that is a component on a root node of its own, named after the class and kept across scenes.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    private static T? _instance;

    public static T Instance => IsValid ? _instance! : FindOrCreate();

    /// <summary>Whether the instance exists; asking does not create it.</summary>
    public static bool IsValid => _instance is { Node.IsDestroyed: false };

    /// <summary>Creates the instance now.</summary>
    public static T Active() => Instance;

    public static void Release()
    {
        if (_instance is not { } instance)
            return;
        _instance = null;
        SingletonSystem.Release(instance.Node, instance);
    }

    /// <summary>The set-up hook; it does not run for a duplicate.</summary>
    protected virtual void OnLoad()
    {
    }

    protected sealed override void OnCreate()
    {
        if (Instance == this)
            OnLoad();
        else
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            Release();
    }

    private static T FindOrCreate()
    {
        var name = typeof(T).Name;
        var node = SingletonSystem.GetSceneObject(name)
            ?? Scene.Roots.FirstOrDefault(root => root.Name == name && !root.IsMarkedForDestruction)
            ?? Node.CreateRoot(name);

        // Adding the component runs its creation hook, which comes back here and finds it on the node.
        var instance = _instance = node.GetOrAddComponent<T>();
        SingletonSystem.Retain(node, instance);
        return instance;
    }
}
