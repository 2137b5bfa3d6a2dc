/*
 * Moves a unit by writing the horizontal velocity of its physics body, from two sources: walking,
 * renewed at each physics step, and a knockback, which fades in the frame update. IsNeedMove and
 * CanMove only give answers; the caller acts on them through StartMove and StopMove. After each
 * walking step the position is checked against the field, and HasEnteredBoundary decides whether
 * it is corrected.
 */
namespace GameLogic;

/// <summary>Walks a unit toward the enemy, keeps it on the field once it has entered, and lets knockbacks die away.</summary>
public sealed class BattleUnitMovement : Component
{
    private const float EntryDistance = 3;
    private const float KnockbackSeconds = 0.5f;
    private const float DarkPortalStopMargin = 0.25f;

    private PhysicsBody _rigidbody2D = null!;
    private BattleUnit _battleUnit = null!;
    /// <summary>
    /// A permission that only CanMove reads; clearing it does not halt a walk under way, which
    /// takes StopMove.
    /// </summary>
    private bool _isMoveable;
    private bool _isMoving;

    /// <summary>The speed at which the running knockback began, and the time since; null when none runs.</summary>
    private (float Speed, float Seconds)? _knockback;

    public bool HasEnteredBoundary { get; private set; }

    private static BattleMgr Battle => BattleMgr.Instance;

    private bool IsDarkPortalDefender => !_battleUnit.IsHostile && Battle.BattleType == BattleType.DarkPortal;

    public void Init(BattleUnit battleUnit)
    {
        // Set first, because the start position depends on the unit's side and rank.
        _battleUnit = battleUnit;
        StopMove();
        SetBattleStartPos();
    }

    /// <summary>Off screen on the unit's own side, or in the dark portal's gate; a boss stays where it was put.</summary>
    public void SetBattleStartPos()
    {
        // The order of the arms matters: an ally starts on the left even if it is a boss. With
        // MapMinX at -8 it starts at -11, not yet entered, while bosses and portal units count as
        // entered from the start.
        float x;
        (x, HasEnteredBoundary) = _battleUnit switch
        {
            { IsHostile: false } => (Battle.MapMinX - EntryDistance, false),
            { IsBoss: true } => (Transform.Position.X, true),
            _ when Battle.BattleType == BattleType.DarkPortal => (Battle.MapPortalX, true),
            _ => (Battle.MapMaxX + EntryDistance, false),
        };
        Transform.Position = new Vector3(x, Transform.Position.Y, 0);
    }

    public bool IsNeedMove()
    {
        if (Battle.IsBattleInactive)
        {
            return false;
        }

        // A unit still outside walks on even with an enemy in reach. Once inside, it walks only
        // while the battle does not hold it and no living enemy is within its stop distance.
        return !HasEnteredBoundary
            || (!IsHeldByBattle() && _battleUnit.Sight.GetNearestHostile(_battleUnit.Data.StopMoveDistance) == null);
    }

    public bool CanMove() =>
        _battleUnit.Data is not MonsterData { CanMove: false } && _isMoveable && !_battleUnit.HasAnyForbidMoveBuffEffect();

    public void SetMoveable(bool isMoveable) => _isMoveable = isMoveable;

    public void StartMove()
    {
        _isMoving = true;
        // Otherwise the knockback's next update would overwrite the walking speed.
        Cancel();
    }

    public void StopMove()
    {
        _isMoving = false;
        _rigidbody2D.Velocity = Vector2.Zero;
    }

    /// <summary>Throws the unit away from the enemy at that speed, which falls to nothing in half a second.</summary>
    public void OnKnockback(float force)
    {
        // Away from the enemy is against Forward: a force of 6 gives an ally -6 and a hostile unit
        // +6. A walk is not ended here, and its next step would replace this speed.
        float speed = -_battleUnit.Sight.Forward.X * force;
        _knockback = (speed, 0);
        SetSpeed(speed);
    }

    /// <summary>Ends a running knockback without touching the velocity.</summary>
    public void Cancel() => _knockback = null;

    protected override void OnCreate() => _rigidbody2D = Node.GetOrAddComponent<PhysicsBody>();

    protected override void OnDisable() => Cancel();

    protected override void OnUpdate()
    {
        if (_knockback is var (speed, seconds))
        {
            seconds += Time.DeltaTime;
            // Falls in a straight line: a start of 6 is down to 3 after 0.25 seconds. The floor of
            // 0 keeps a long frame from reversing the throw, and the last update leaves the speed
            // at 0 before the knockback is dropped.
            SetSpeed(speed * Math.Max(0, 1 - seconds / KnockbackSeconds));
            _knockback = seconds < KnockbackSeconds ? (speed, seconds) : null;
        }
    }

    protected override void OnFixedUpdate()
    {
        if (_battleUnit is not { IsActivated: true, IsAlive: true })
        {
            return;
        }

        if (_isMoving)
        {
            Move();
        }

        KeepOnField();
    }

    private void Move() => SetSpeed(_battleUnit.Sight.Forward.X * (float)_battleUnit.Data.CurrentAttrStats.MoveSpeed);

    private void SetSpeed(float speed) => _rigidbody2D.Velocity = _rigidbody2D.Velocity with { X = speed };

    private void KeepOnField()
    {
        var position = _rigidbody2D.Position;
        float x = Math.Clamp(position.X, Battle.MapMinX, IsDarkPortalDefender ? Battle.MapPortalX : Battle.MapMaxX);
        // Clamp returns the value unchanged when it is in range, so equality means the unit is on
        // the field. With MapMinX at -8, a newcomer at -11 is left alone to walk in, but one that
        // has entered and slips to -8.2 is put back at -8.
        if (x == position.X)
        {
            HasEnteredBoundary = true;
        }
        else if (HasEnteredBoundary)
        {
            _rigidbody2D.Position = position with { X = x };
        }
    }

    private bool IsHeldByBattle()
    {
        if (Battle.BattleType is BattleType.Showcase or BattleType.RivalTower or BattleType.DarkPortal)
        {
            bool hasEnemy = _battleUnit.IsHostile ? Battle.HasAliveAllyUnit : Battle.HasAliveHostileUnit;
            // Held when no enemy is left alive; a portal defender also halts just short of the
            // gate, before the clamp would stop it.
            return !hasEnemy || (IsDarkPortalDefender && _rigidbody2D.Position.X >= Battle.MapPortalX - DarkPortalStopMargin);
        }

        // Elsewhere only allies can be held, and without a main line strategy nobody is.
        return !_battleUnit.IsHostile
            && Battle.GetStrategy<MainLineStrategy>(BattleType.MainLine)?.IsNeedStopMove(_battleUnit) == true;
    }
}
