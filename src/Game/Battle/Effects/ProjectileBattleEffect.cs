/*
 * Flies on the velocity of its physics body, not through MoveTo, and ends at the first unit
 * touched on the enemy layer, after passing it to the skill's callback. OnCreate prepares body and
 * trigger once, Setup arms each shot after SetupBase, and ResetState disarms it for the pool. The
 * lane drift moves the picture alone, so the collider keeps its level path.
 */
namespace GameLogic;

/// <summary>Flies level toward the enemy and reports the first one it touches.</summary>
public sealed class ProjectileBattleEffect : BattleEffectBase
{
    private const float Radius = 0.15f;

    private Collider _collider = null!;
    private PhysicsBody _body = null!;
    private LayerMask _enemyLayer;
    private Action<BattleUnit>? _onHitTarget;

    /// <summary>The picture drifts from the shooter's lane into that of the enemy it is about to meet.</summary>
    private (Vector3 From, Vector3 To, float Seconds) _drift;

    public void Setup(Action<BattleUnit> onHitTarget, float speed)
    {
        _onHitTarget = onHitTarget;
        _enemyLayer = Creator.IsHostile ? Constant.Layer.AllyLayerMask : Constant.Layer.HostileLayerMask;
        _body.Velocity = Creator.Sight.Forward.XY() * speed;
        _collider.Enabled = true;

        // With no enemy the creator stands in, so the offset stays the same. An enemy 6 away at
        // speed 12 gives 0.5 seconds, and the picture is halfway after 0.25.
        var aim = Creator.Sight.GetNearestHostile(BattleUtility.WholeMap) ?? Creator;
        _drift = (Creator.Body.DrawOffset, aim.Body.DrawOffset, Math.Abs(aim.Position.X - Transform.Position.X) / speed);
    }

    protected override void OnCreate()
    {
        Node.Layer = Constant.Layer.BulletLayerIndex;
        _body = Node.GetOrAddComponent<PhysicsBody>();
        _collider = Node.GetComponent<Collider>() ?? Node.AddComponent<CircleCollider>(circle => circle.Radius = Radius);
        _collider.IsTrigger = true;
        // Comes last because it calls RegisterEventHandlers, which needs the collider.
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The base update may just have recycled the shot.
        if (IsActive && _drift.Seconds > 0)
        {
            DrawAt(Vector3.Lerp(_drift.From, _drift.To, Math.Min(ExistedTime / _drift.Seconds, 1)));
        }
    }

    protected override void ResetState()
    {
        base.ResetState();
        _collider.Enabled = false;
        _body.Velocity = Vector2.Zero;
        _onHitTarget = null;
        _drift = default;
    }

    protected override void RegisterEventHandlers() => _collider.Entered += OnTouched;

    protected override void UnregisterEventHandlers() => _collider.Entered -= OnTouched;

    private void OnTouched(Collider other)
    {
        if (_enemyLayer.Includes(other.Node.Layer) && other.GetComponent<BattleUnit>() is { } target)
        {
            // The callback may end this use; the handle then keeps a later one from being
            // recycled.
            var thisShot = Handle;
            _onHitTarget?.Invoke(target);
            thisShot.Recycle();
        }
    }
}
