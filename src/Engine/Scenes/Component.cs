namespace Quorvane.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>, driven by the hooks that it overrides.</summary>
/// <remarks>An exception in a hook is logged and the frame goes on.</remarks>
public abstract class Component
{
    private bool _enabled = true;
    private bool _created;

    public Node Node { get; internal set; } = null!;

    public Transform Transform => Node.Transform;

    public RectTransform RectTransform => Node.RectTransform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Synchronise();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal ComponentHooks Hooks { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>The per-frame lists that hold this component; they drop it lazily once it is disabled.</summary>
    internal ComponentHooks ListedFor { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Destroy() => Scene.MarkForDestruction(this);

    /// <summary>Runs once, the first time the node is active in a scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, at the start of the first frame in which the component is enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node's rectangle changed size. Like the next two hooks, it also runs on inactive nodes.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The node or one of its ancestors got another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Runs whichever hooks the node's and the component's flags now call for. Any hook may change those flags.</summary>
    internal void Synchronise()
    {
        if (IsDestroyed || Node is null)
        {
            return;
        }

        if (!_created && Node.ActiveInHierarchy)
        {
            _created = true;
            Run(ComponentHooks.Create);
        }

        var live = _enabled && Node.ActiveInHierarchy && !IsDestroyed;
        if (live == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = live;
        if (live)
        {
            ComponentScheduler.Add(this);
        }

        Run(live ? ComponentHooks.Enable : ComponentHooks.Disable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        IsDestroyed = true;
        if (_created)
        {
            Run(ComponentHooks.Destroy);
        }
    }

    internal void Run(ComponentHooks hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHooks.Update: OnUpdate(); break;
                case ComponentHooks.FixedUpdate: OnFixedUpdate(); break;
                case ComponentHooks.LateUpdate: OnLateUpdate(); break;
                case ComponentHooks.Create: OnCreate(); break;
                case ComponentHooks.Enable: OnEnable(); break;
                case ComponentHooks.Start: OnStart(); break;
                case ComponentHooks.Disable: OnDisable(); break;
                case ComponentHooks.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
