namespace GameLogic;

/// <summary>Passes on the named events of its node's animation.</summary>
public sealed class AnimationEventListener : Component
{
    public event Action<string>? AnimationEvent;

    public void OnAnimationEvent(string name) => AnimationEvent?.Invoke(name);

    protected override void OnCreate() => Node.GetComponentInChildren<Skeleton>()?.AnimationEvent += OnAnimationEvent;
}
