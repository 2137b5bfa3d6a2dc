/*
 * Takes effect nodes from the shared scene object pool, places and scales them, and gives them
 * back. The shorter ShowEffect overloads fill in a missing parent or position and end in the
 * longest one, which does the work. An effect shown without autoDestroy stays until its caller
 * passes it to HideEffect.
 */
namespace GameLogic;

/// <summary>Places short pooled effects outside battle, such as the touch ring and the treasure hunt's digging.</summary>
public sealed class EffectMgr : Singleton<EffectMgr>
{
    /// <inheritdoc cref="ShowEffect(string, Node?, Vector3, float, bool, float, bool)"/>
    public Node ShowEffect(
        string location, Vector3 position, float duration = 0, bool autoDestroy = false, float scaleFactor = 1,
        bool isNeedFlip = false) => ShowEffect(location, null, position, duration, autoDestroy, scaleFactor, isNeedFlip);

    /// <inheritdoc cref="ShowEffect(string, Node?, Vector3, float, bool, float, bool)"/>
    public Node ShowEffect(
        string location, Node? parent, float duration = 0, bool autoDestroy = false, float scaleFactor = 1,
        bool isNeedFlip = false) => ShowEffect(location, parent, Vector3.Zero, duration, autoDestroy, scaleFactor, isNeedFlip);

    /// <summary>With <paramref name="autoDestroy"/> the effect returns to the pool after that much game time.</summary>
    public Node ShowEffect(
        string location, Node? parent, Vector3 position, float duration = 0, bool autoDestroy = false, float scaleFactor = 1,
        bool isNeedFlip = false)
    {
        var effect = SceneObjectPoolMgr.Instance.Spawn(location, parent);
        // The sign is dropped so that isNeedFlip alone decides the horizontal direction. A
        // scaleFactor of -2 gives (2, -2) without the flip and (-2, -2) with it.
        var width = Math.Abs(scaleFactor);
        // Position and scale are written on each spawn, because a pooled node may still carry
        // those of its last use.
        effect.Transform.Position = position;
        effect.Transform.LocalScale = new Vector2(isNeedFlip ? -width : width, scaleFactor);
        // Must follow the position, whose depth it overrides for UI nodes.
        TryAdjustUIEffectPosZ(effect);
        // Without autoDestroy no timer starts and duration is ignored.
        if (autoDestroy)
            GameModule.Timer.AddTimer(() => HideEffect(effect), duration);
        return effect;
    }

    /// <summary>
    /// A null effect, or one without a particle system, is passed over silently.
    /// </summary>
    public void TryPlayParticleEffect(Node? effect) => effect?.GetComponentInChildren<ParticleSystem>()?.Play();

    public void TryPlayFirstSkeletonAnimation(Node? effect, bool loop = false) =>
        effect?.GetComponentInChildren<Skeleton>()?.PlayFirst(loop);

    public void TryResetSkeletonAnimation(Node? effect)
    {
        // The track is cleared before the pose is reset, so no running animation is left to
        // overwrite the setup pose.
        var skeleton = effect?.GetComponentInChildren<Skeleton>();
        skeleton?.ClearTrack();
        skeleton?.SetToSetupPose();
    }

    public void HideEffect(Node? effect) => SceneObjectPoolMgr.Instance.Recycle(effect);

    /// <summary>
    /// Bypasses the pool, so the node cannot be reused; HideEffect is the way to return it.
    /// </summary>
    public void DestroyEffect(Node? effect) => effect?.Destroy();

    /// <summary>
    /// Keeps the effect where it is seen while its parent changes.
    /// </summary>
    public void SetEffectParent(Node? effect, Node? parent) => effect?.SetParent(parent, keepWorldPlacement: true);

    public void SetEffectPosition(Node? effect, Vector3 position) => effect?.Transform.Position = position;

    /// <summary>
    /// Only a RectTransform is touched: its depth relative to the parent becomes 0, while X and Y
    /// stay.
    /// </summary>
    private static void TryAdjustUIEffectPosZ(Node effect)
    {
        if (effect.Transform is RectTransform rect)
            rect.LocalPosition = rect.LocalPosition with { Z = 0 };
    }
}
