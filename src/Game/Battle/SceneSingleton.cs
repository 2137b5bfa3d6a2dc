namespace GameLogic;

/// <summary>A manager that a scene brings with it, and that exists only while that scene is loaded.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? _instance;

    public static T Instance => _instance ?? throw new InvalidOperationException($"The loaded scene has no {typeof(T).Name}.");

    public static bool IsValid => _instance != null;

    protected override void OnCreate() => _instance = (T)this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
