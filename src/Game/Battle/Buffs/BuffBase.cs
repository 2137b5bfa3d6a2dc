namespace GameLogic;

/// <summary>A timed or permanent effect on a unit; only <see cref="BuffMgr"/> creates one.</summary>
/// <remarks>Buffs are pooled and wiped on every spawn, field initialisers included: set state up in <see cref="OnAdd"/>.</remarks>
public abstract class BuffBase : IReuseable
{
    /// <summary>The duration, and the progress, of a buff that never runs out.</summary>
    public const float Permanent = -1;

    private const float MaxFixedStepsAhead = 2;

    private float _fixedTickTimer;

    /// <summary>Null while the buff waits in the pool.</summary>
    public IBuffHolder? Owner { get; private set; }

    /// <summary>Built anew for every use, so it tells one use of a pooled buff from the next.</summary>
    public BuffData BuffData { get; private set; } = null!;

    /// <summary>Seconds of game time since the buff was added.</summary>
    public float ExistedTime { get; private set; }

    /// <summary>In seconds; 0 or less never runs out.</summary>
    public virtual float Duration { get; set; }

    /// <summary>From 0 to 1 at expiry, or <see cref="Permanent"/>.</summary>
    public float Progress => Duration <= 0 ? Permanent : ExistedTime / Duration;

    protected BattleUnit BattleUnit => (BattleUnit)Owner!;

    public virtual void OnLoaded()
    {
    }

    public virtual void OnUnloaded() => ResetData();

    public void Remove() => BuffMgr.Instance.RemoveBuff(Owner, this);

    internal void Attach(IBuffHolder owner, BuffData data, float duration)
    {
        ResetData();
        BuffData = data;
        Duration = duration;
        Owner = owner;
        owner.Buffs.Add(this);
        OnAdd();
    }

    internal void Detach() => OnRemove();

    internal void Tick()
    {
        ExistedTime += Time.DeltaTime;
        OnUpdate();

        // A tick that killed the holder has sent the buff back to the pool, where it reads as permanent.
        if (Progress >= 1)
        {
            Remove();
        }
    }

    internal void FixedTick()
    {
        if (_fixedTickTimer - ExistedTime <= MaxFixedStepsAhead * Time.FixedDeltaTime)
        {
            _fixedTickTimer += Time.FixedDeltaTime;
            OnFixedUpdate();
        }
    }

    internal void LateTick() => OnLateUpdate();

    /// <summary>Runs once the buff is in its holder's list.</summary>
    protected virtual void OnAdd()
    {
    }

    /// <summary>Runs once the buff has left its holder's list.</summary>
    protected virtual void OnRemove()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    private void ResetData()
    {
        ExistedTime = 0;
        Duration = 0;
        Owner = null;
        _fixedTickTimer = 0;
    }
}
