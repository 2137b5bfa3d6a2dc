/*
 * Plays a short swell on each trigger: up to 1.1 times the scale that the object had when it was
 * created, then back, with 0.1 seconds for each way.
 */
namespace GameLogic;

/// <summary>Makes its object swell for a moment when it is tapped.</summary>
public sealed class ObjectZoomer : Component
{
    private const float ScaleMultiplier = 1.1f;
    private const float Duration = 0.1f;

    private Vector2 _originalScale;
    private Tween? _scaleTween;

    public void OnTrigger()
    {
        // A new tap replaces the running tween. Both targets come from the stored scale, so quick
        // taps do not add up.
        _scaleTween?.Kill();
        _scaleTween = Transform.TweenScale(_originalScale * ScaleMultiplier, Duration)
            .OnComplete(() => _scaleTween = Transform.TweenScale(_originalScale, Duration));
    }

    protected override void OnCreate() => _originalScale = Transform.LocalScale;

    protected override void OnDestroy() => _scaleTween?.Kill();
}
