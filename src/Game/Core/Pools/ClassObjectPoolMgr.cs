using System.Reflection;

namespace GameLogic;

/// <summary>An object that <see cref="ClassObjectPoolMgr"/> can hand out again and again.</summary>
public interface IReuseable
{
    /// <summary>Runs on every spawn, after the object was reset.</summary>
    void OnLoaded();

    /// <summary>Runs when the object is handed back.</summary>
    void OnUnloaded();
}

/// <summary>Keeps idle skills, buffs, affixes and research effects, so that a battle need not create new ones.</summary>
/// <remarks>
/// Every spawn, a fresh one too, is wiped first (see <see cref="DefaultValueReset"/>): a pooled class keeps its constants
/// in <c>const</c> or <c>readonly</c> members and sets up the rest in its add hook.
/// </remarks>
public sealed class ClassObjectPoolMgr : Singleton<ClassObjectPoolMgr>
{
    private const int UNLOAD_OUT_TIME = 600;
    private const int DETECTION_INTERVAL = 60;

    // An emptied list stays until the next trimming pass, so that a buff that comes and goes allocates nothing.
    private readonly Dictionary<Type, List<IReuseable>> _objects = [];
    private readonly Dictionary<IReuseable, double> _unloadedTimes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The most recently recycled instance of exactly that class, or a new one.</summary>
    public IReuseable Spawn(Type type)
    {
        if (!type.IsAssignableTo(typeof(IReuseable)))
            throw new InvalidOperationException("未实现IReuseable接口!");

        var instance = TakeIdle(type) ?? Create(type);
        SetDefaultValues(instance);
        instance.OnLoaded();
        return instance;
    }

    public void Recycle(IReuseable? reuseable)
    {
        if (reuseable == null || !_unloadedTimes.TryAdd(reuseable, Time.Elapsed))
            return;

        reuseable.OnUnloaded();
        if (!_objects.TryGetValue(reuseable.GetType(), out var idle))
            _objects[reuseable.GetType()] = idle = [];
        idle.Add(reuseable);
    }

    public static void SetDefaultValues(object? instance)
    {
        if (instance != null)
            DefaultValueReset.For(instance.GetType())(instance);
    }

    protected override void OnInit() => Routine.Start(Check());

    private static IReuseable Create(Type type)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is not { } constructor)
            throw new InvalidOperationException($"类型:{type.FullName}请提供无参构造函数!");
        return (IReuseable)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private IReuseable? TakeIdle(Type type)
    {
        if (!_objects.TryGetValue(type, out var idle) || idle.Count == 0)
            return null;

        var instance = idle[^1];
        idle.RemoveAt(idle.Count - 1);
        _unloadedTimes.Remove(instance);
        return instance;
    }

    private IEnumerable<Wait> Check()
    {
        while (true)
        {
            yield return Tasks.Delay(DETECTION_INTERVAL);
            DropLongIdle();
        }
    }

    private void DropLongIdle()
    {
        foreach (var (type, idle) in _objects)
        {
            while (idle.Count > 0 && Time.Elapsed - _unloadedTimes[idle[0]] >= UNLOAD_OUT_TIME)
            {
                _unloadedTimes.Remove(idle[0]);
                idle.RemoveAt(0);
            }

            if (idle.Count == 0)
                _objects.Remove(type);
        }
    }
}
