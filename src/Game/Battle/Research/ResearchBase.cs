namespace GameLogic;

/// <summary>What a research node does for the player's side during a battle; it belongs to no unit.</summary>
/// <remarks>Effects are pooled and wiped on every spawn, field initialisers included: set state up in <see cref="OnAdd"/>.</remarks>
public abstract class ResearchBase : IReuseable
{
    public ResearchData ResearchData { get; internal set; } = null!;

    protected static bool IsBattleSuspended => BattleMgr.Instance.IsBattleSuspended;

    public virtual void OnLoaded()
    {
    }

    public virtual void OnUnloaded()
    {
    }

    protected internal virtual void OnAdd()
    {
    }

    protected internal virtual void OnRemove()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnFixedUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }
}

/// <summary>An effect that acts in a battle's first frame and then at the period that is its first parameter.</summary>
public abstract class PeriodicResearch : ResearchBase
{
    private float _cooldownDuration;
    private float _currentCooldown;

    protected static List<BattleUnit> LivingAllies => BattleMgr.Instance.AllyUnits.FindAll(unit => unit.IsAlive);

    protected static List<BattleUnit> LivingHostilesButBosses =>
        BattleMgr.Instance.HostileUnits.FindAll(unit => unit is { IsAlive: true, IsBoss: false });

    /// <summary>Those of the points invested now: points spent during a battle change its amounts, but not its period.</summary>
    protected IReadOnlyList<float> Params => ResearchData.GetResearchParams();

    protected internal override void OnAdd()
    {
        _cooldownDuration = Params[0];
        _currentCooldown = 0;
    }

    protected internal override void OnUpdate()
    {
        if (_currentCooldown <= 0)
        {
            _currentCooldown = _cooldownDuration;

            // The tree can be reset while the background battle runs.
            if (Params.Count > 0)
            {
                Execute();
            }
        }
        else if (!IsBattleSuspended)
        {
            _currentCooldown = Math.Max(0, _currentCooldown - Time.DeltaTime);
        }
    }

    protected abstract void Execute();

    protected void BuffOneOf(List<BattleUnit> units, BuffID buffId, AttributeType attribute) =>
        BattleUtility.PickAtRandom(units)?.AddBuff(buffId, duration: Params[2], attribute, Params[1]);
}
