namespace GameLogic.Launcher;

/// <summary>A screen of the launcher; it has its own namespace because the game's windows have a base of the same name.</summary>
public abstract class UIBase : Component
{
    public object? Param { get; private set; }

    public virtual void OnEnter(object? param) => Param = param;

    protected T Bind<T>(string path) where T : Component => Node.Find(path)!.GetComponent<T>()!;
}
