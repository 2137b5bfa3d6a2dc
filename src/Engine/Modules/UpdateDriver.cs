namespace Quorvane.Engine;

/// <summary>Lets code that is not a component take part in the frame and hear of the shutdown.</summary>
public sealed class UpdateDriver : Module
{
    public event Action? Updated;

    public event Action? FixedUpdated;

    public event Action? LateUpdated;

    /// <summary>Raised once when the engine stops, after the last pause and while the scene still stands.</summary>
    public event Action? Destroying;

    internal void RaiseDestroying() => Raise(Destroying);

    protected internal override void OnUpdate() => Raise(Updated);

    protected internal override void OnFixedUpdate() => Raise(FixedUpdated);

    protected internal override void OnLateUpdate() => Raise(LateUpdated);

    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener);
        }
    }
}
