/*
 * Drives the skeleton and sprites found under the unit's node: clips, playing speed, facing and
 * opacity. OnCreate looks the figure up and Init supplies the unit, and both must have run before
 * animation events can be handled. While registered, the skeleton's events travel through this
 * component to the unit's state and skills. Fades run as one tween that writes the same alpha to
 * the skeleton and to the sprites.
 */
namespace GameLogic;

/// <summary>Plays and fades a unit's figure, and passes the events of its animations on to its state and its skills.</summary>
public sealed class BattleUnitAnimation : Component
{
    /// <summary>How long a unit takes to appear or to vanish.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>
    /// Refilled for each event, so a skill that reacts by changing the unit's skills does not
    /// disturb the loop over them.
    /// </summary>
    private readonly List<SkillBase> _skillSnapshot = [];
    private List<SpriteRenderer> _spriteRenderers = [];
    private BattleUnit _battleUnit = null!;
    private Tween? _currentFadeTween;

    public Skeleton Skeleton { get; private set; } = null!;

    /// <summary>
    /// Null for a unit without monster data, which then gets the default clip names below.
    /// </summary>
    private MonsterData? Monster => _battleUnit.Data as MonsterData;

    public void Init(BattleUnit battleUnit) => _battleUnit = battleUnit;

    public string GetIdleAnimationName() => Monster?.IdleAnimationName ?? "idle";

    public string GetMoveAnimationName() => Monster?.MoveAnimationName ?? "walking";

    public string GetAttackAnimationName() => Monster?.AttackAnimationName ?? "attack";

    public string GetSkillAnimationName() => Monster?.SkillAnimationName ?? "skill";

    /// <summary>An empty name plays nothing.</summary>
    public void PlayAnimation(string animationName, bool isLoop)
    {
        if (animationName.Length > 0)
        {
            Skeleton.Play(animationName, isLoop);
        }
    }

    /// <summary>
    /// Gives 0 when the figure has no such animation, so callers need no check of their own.
    /// </summary>
    public float GetAnimationDuration(string animationName) => Skeleton.Figure.FindAnimation(animationName)?.Duration ?? 0;

    /// <summary>
    /// A negative speed becomes 0, which holds the pose instead of playing backward.
    /// </summary>
    public void SetAnimationSpeed(float speed) => Skeleton.TimeScale = Math.Max(0, speed);

    public void Flip(bool isRight)
    {
        var scale = Skeleton.Transform.LocalScale;
        // Only the sign changes, so the size survives and repeated calls do no harm: -1.5 flipped
        // to the right gives 1.5, and stays 1.5 the next time.
        Skeleton.Transform.LocalScale = scale with { X = float.CopySign(scale.X, isRight ? 1 : -1) };
    }

    public void ResetAnimation()
    {
        SetAnimationSpeed(1);
        Skeleton.ClearTrack();
        Skeleton.SetToSetupPose();
        SetAlpha(1);
    }

    public void StopAllAnimations()
    {
        // Killed before the reset, or a running fade would go on overwriting the full alpha set
        // there.
        _currentFadeTween?.Kill();
        ResetAnimation();
    }

    public void FadeIn(float duration = FadeSeconds, float delay = 0) => Fade(from: 0, to: 1, duration, delay);

    public void FadeOut(float duration = FadeSeconds, float delay = 0) => Fade(from: 1, to: 0, duration, delay);

    /// <summary>
    /// Pair each call with UnRegisterAnimationEvent: registering twice would deliver each event
    /// twice.
    /// </summary>
    public void RegisterAnimationEvent()
    {
        Skeleton.Completed += OnCharacterAnimationCompleted;
        Skeleton.AnimationEvent += OnCharacterAnimationEvent;
    }

    public void UnRegisterAnimationEvent()
    {
        Skeleton.Completed -= OnCharacterAnimationCompleted;
        Skeleton.AnimationEvent -= OnCharacterAnimationEvent;
    }

    protected override void OnCreate()
    {
        Skeleton = Node.GetComponentInChildren<Skeleton>() ?? throw new InvalidOperationException($"{Node.Name} has no figure.");
        _spriteRenderers = Node.GetComponentsInChildren<SpriteRenderer>();
    }

    private void Fade(float from, float to, float duration, float delay)
    {
        _currentFadeTween?.Kill();
        // Applied at once, so the starting alpha also holds during the delay: FadeIn with a delay
        // of 1 stays invisible for a second, then rises within FadeSeconds.
        SetAlpha(from);
        _currentFadeTween = Tween.To(() => from, SetAlpha, to, duration).SetDelay(delay).SetTarget(this);
    }

    private void SetAlpha(float alpha)
    {
        Skeleton.Alpha = alpha;
        foreach (var sprite in _spriteRenderers)
        {
            sprite.Alpha = alpha;
        }
    }

    private void OnCharacterAnimationCompleted(SkeletonClip animation)
    {
        _battleUnit.State?.OnCharacterAnimationCompleted(animation);
        // Skills learn of a finished clip as just another named event, after the state has been
        // told.
        OnCharacterAnimationEvent(SkillBase.CompletedEvent);
    }

    private void OnCharacterAnimationEvent(string eventName)
    {
        _skillSnapshot.Clear();
        _skillSnapshot.AddRange(_battleUnit.Skills.Values);
        foreach (var skill in _skillSnapshot)
        {
            skill.SyncCharacterAnimationEvent(eventName);
        }
    }
}
