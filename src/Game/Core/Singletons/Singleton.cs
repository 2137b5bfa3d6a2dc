namespace GameLogic;

/// <summary>A manager that is an ordinary object, created on first use and kept until the program ends.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ?? Create();

    /// <summary>Whether the instance exists; asking does not create it.</summary>
    public static bool IsValid => _instance != null;

    /// <summary>Does nothing: <c>Instance.Active()</c> is the way to say "create it now".</summary>
    public virtual void Active()
    {
    }

    public virtual void Release()
    {
        try
        {
            OnRelease();
        }
        finally
        {
            if (_instance != null)
                SingletonSystem.Release(_instance);
            _instance = null;
        }
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnRelease()
    {
    }

    private static T Create()
    {
        var instance = _instance = new T();
        try
        {
            instance.OnInit();
        }
        finally
        {
            SingletonSystem.Retain(instance);
        }

        return instance;
    }
}
