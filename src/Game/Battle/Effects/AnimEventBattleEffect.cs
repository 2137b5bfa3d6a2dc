namespace GameLogic;

/// <summary>Passes the events of its animation to the skill that spawned it, and ends with that animation.</summary>
public sealed class AnimEventBattleEffect : BattleEffectBase
{
    private Action<string>? _onAnimationEvent;

    public void Setup(Action<string> onAnimationEvent) => _onAnimationEvent = onAnimationEvent;

    /// <summary>The callback also gets <paramref name="arg"/>, a target or a spot; with a null one it is never called.</summary>
    public void Setup<T>(Action<string, T> onAnimationEvent, T? arg) =>
        _onAnimationEvent = arg is null ? null : eventName => onAnimationEvent(eventName, arg);

    protected override void ResetState()
    {
        base.ResetState();
        _onAnimationEvent = null;
    }

    protected override void RegisterEventHandlers()
    {
        // A listener relays the skeleton's own events, so listening to both would strike twice.
        if (GetComponent<AnimationEventListener>() is { } listener)
        {
            listener.AnimationEvent += TriggerEvent;
        }
        else
        {
            Skeleton?.AnimationEvent += TriggerEvent;
        }

        Skeleton?.Completed += OnSkeletonAnimationComplete;
    }

    protected override void UnregisterEventHandlers()
    {
        GetComponent<AnimationEventListener>()?.AnimationEvent -= TriggerEvent;
        Skeleton?.AnimationEvent -= TriggerEvent;
        Skeleton?.Completed -= OnSkeletonAnimationComplete;
    }

    private void TriggerEvent(string eventName)
    {
        try
        {
            _onAnimationEvent?.Invoke(eventName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void OnSkeletonAnimationComplete(SkeletonClip animation)
    {
        var thisUse = Handle;
        TriggerEvent(SkillBase.CompletedEvent);
        thisUse.Recycle();
    }
}
