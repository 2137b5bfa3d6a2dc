namespace GameLogic;

/// <summary>One use of a pooled effect, for an owner that cannot know whether the effect has ended meanwhile.</summary>
public readonly record struct BattleEffectHandle(BattleEffectBase? Effect, int Use)
{
    /// <summary>False once the effect was recycled, even if someone else has spawned it since.</summary>
    public bool IsPlaying => Effect is { IsActive: true } && Effect.UseCount == Use;

    public void Recycle()
    {
        if (IsPlaying)
        {
            Effect!.Recycle();
        }
    }
}

/// <summary>A pooled animation on the battle map that can follow a unit, travel to a point and end by itself.</summary>
/// <remarks>Effects deal no damage: they call back into the skill that spawned them.</remarks>
public abstract class BattleEffectBase : Component
{
    private const float ArrivalDistance = 0.01f;

    private Vector2 _originalScale;
    private float _duration;
    private bool _isAutoDestroy;
    private BattleUnit? _followTarget;
    private (Vector3 Target, float Speed, bool AutoDestroyOnArrival)? _move;

    /// <summary>Set up and not yet recycled.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Keep this instead of the effect itself if you mean to recycle it later.</summary>
    public BattleEffectHandle Handle => new(this, UseCount);

    internal int UseCount { get; private set; }

    protected Skeleton? Skeleton { get; private set; }

    protected BattleUnit Creator { get; private set; } = null!;

    /// <summary>Seconds of game time since the set-up.</summary>
    protected float ExistedTime { get; set; }

    public virtual void SetupBase(
        BattleUnit creator, Vector3 position, float duration, bool autoDestroy, bool loop, float scaleFactor, bool isNeedFlip)
    {
        Creator = creator;
        Transform.Position = position;
        _duration = duration;
        _isAutoDestroy = autoDestroy;
        Transform.LocalScale = _originalScale * scaleFactor;
        Flip(faceRight: !isNeedFlip);
        DrawAt(position.X == creator.Position.X ? creator.Body.DrawOffset : Vector3.Zero);
        Skeleton?.PlayFirst(loop);
        UseCount++;
        IsActive = true;
    }

    /// <summary>Sticks to the unit, and ends when it dies.</summary>
    public void Follow(BattleUnit target)
    {
        _followTarget = target;
        Transform.Position = target.Position;
        DrawAt(target.Body.DrawOffset);
    }

    public void MoveTo(Vector3 targetPosition, float speed, bool autoDestroyOnArrival)
    {
        _followTarget = null;
        _move = (targetPosition, speed, autoDestroyOnArrival);
    }

    /// <summary>Shifts the picture alone, to put it in a unit's lane: pass its <see cref="BattleUnitBody.DrawOffset"/>.</summary>
    public void DrawAt(Vector3 offset)
    {
        if (Skeleton != null && Skeleton.Node != Node)
        {
            Skeleton.Transform.Position = Transform.Position + offset;
        }
    }

    public void SetColor(Color color) => Skeleton?.Color = color;

    public void Flip(bool faceRight) =>
        Transform.LocalScale = Transform.LocalScale with { X = float.CopySign(Transform.LocalScale.X, faceRight ? 1 : -1) };

    public virtual void Recycle()
    {
        if (IsActive)
        {
            ResetState();
            SceneObjectPoolMgr.Instance.Recycle(Node);
        }
    }

    protected virtual void ResetState()
    {
        IsActive = false;
        ExistedTime = 0;
        Creator = null!;
        _duration = 0;
        _isAutoDestroy = false;
        _followTarget = null;
        _move = null;
        Transform.LocalScale = _originalScale;
        Transform.Position = Vector3.Zero;
        Skeleton?.ClearTrack();
        Skeleton?.SetToSetupPose();
        Skeleton?.TimeScale = 1;
        SetColor(Color.White);
    }

    /// <summary>Runs once: a pooled effect keeps its subscriptions between uses.</summary>
    protected virtual void RegisterEventHandlers()
    {
    }

    protected virtual void UnregisterEventHandlers()
    {
    }

    protected override void OnCreate()
    {
        _originalScale = Transform.LocalScale;
        Skeleton = Node.GetComponentInChildren<Skeleton>();
        RegisterEventHandlers();
    }

    protected override void OnDestroy() => UnregisterEventHandlers();

    protected override void OnUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        bool isOver = TravelAndSeeIfOver();
        ExistedTime += Time.DeltaTime;
        if (isOver || (_isAutoDestroy && ExistedTime >= _duration))
        {
            Recycle();
        }
    }

    private bool TravelAndSeeIfOver()
    {
        if (_followTarget != null)
        {
            Follow(_followTarget);
            return !_followTarget.IsAlive;
        }

        if (_move is not var (target, speed, autoDestroyOnArrival))
        {
            return false;
        }

        Transform.Position = Transform.Position.MoveTowards(target, speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, target) > ArrivalDistance)
        {
            return false;
        }

        _move = null;
        return autoDestroyOnArrival;
    }
}
