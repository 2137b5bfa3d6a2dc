namespace GameLogic;

/// <summary>Makes its sprite half transparent while something stands behind it.</summary>
public sealed class OcclusionFader : Component
{
    private const float FadedAlpha = 0.45f;
    private const float FadeSeconds = 0.35f;

    private SpriteRenderer? _spriteRenderer;

    public void FadeOut() => _spriteRenderer?.TweenColor(Color.White.WithAlpha(FadedAlpha), FadeSeconds);

    public void FadeIn() => _spriteRenderer?.TweenColor(Color.White, FadeSeconds);

    protected override void OnCreate() => _spriteRenderer = GetComponent<SpriteRenderer>();
}

/// <summary>Fades the <see cref="OcclusionFader"/>s of whatever it touches; the first contact to end restores them.</summary>
public sealed class OcclusionFaderTrigger : TriggerEventListener
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Entered += other => other.Node.GetComponentsInChildren<OcclusionFader>().ForEach(fader => fader.FadeOut());
        Exited += other => other.Node.GetComponentsInChildren<OcclusionFader>().ForEach(fader => fader.FadeIn());
    }
}
