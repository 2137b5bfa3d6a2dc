/*
 * Plays a picture and, if Setup asked for it, recycles itself when the animation completes.
 */
namespace GameLogic;

/// <summary>An effect that is only there to be seen.</summary>
public sealed class NormalBattleEffect : BattleEffectBase
{
    private bool _closeOnAnimationEnd;

    public void Setup(bool closeOnAnimationEnd) => _closeOnAnimationEnd = closeOnAnimationEnd;

    protected override void ResetState()
    {
        base.ResetState();
        // Otherwise the pooled effect's next use would inherit the choice and could close unasked.
        _closeOnAnimationEnd = false;
    }

    protected override void RegisterEventHandlers() => Skeleton?.Completed += OnAnimationComplete;

    protected override void UnregisterEventHandlers() => Skeleton?.Completed -= OnAnimationComplete;

    private void OnAnimationComplete(SkeletonClip animation)
    {
        if (_closeOnAnimationEnd)
        {
            Recycle();
        }
    }
}
