namespace GameLogic;

/// <summary>An equipment affix at work on a hero's unit; the rules find it by class and call its own operations.</summary>
/// <remarks>Affixes are pooled and wiped on every spawn, field initialisers included: set state up in <see cref="OnAdd"/>.</remarks>
public abstract class AffixBase : IReuseable
{
    public IAffixHolder Owner { get; internal set; } = null!;
    public AffixData AffixData { get; internal set; } = null!;

    /// <summary>The wearer.</summary>
    protected BattleUnit BattleUnit => (BattleUnit)Owner;

    protected IReadOnlyList<float> Params => AffixData.AffixParams;

    protected double TotalHealth => BattleUnit.Data.TotalAttrStats.Health;

    public virtual void OnLoaded()
    {
    }

    public virtual void OnUnloaded()
    {
    }

    /// <summary>Has the wearer call out the affix's line, if it has one.</summary>
    public void Shout()
    {
        if (AffixData.Shout.Length > 0)
        {
            BattleUnit.Shout(AffixData.Shout);
        }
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

    /// <summary>Damage that is neither rolled, shared nor passed on.</summary>
    protected static DamageData AffixDamage(BattleUnit? attacker, BattleUnit target, double damage) => new()
    {
        Attacker = attacker,
        Target = target,
        Source = DamageSource.Affix,
        Delivery = DamageDelivery.Instant,
        Type = DamageType.Directed,
        Damage = damage,
    };

    /// <summary>The living units of that unit's side, without itself, in the side's order.</summary>
    protected static List<BattleUnit> FriendsOf(BattleUnit unit, float distance = BattleUtility.WholeMap) =>
        unit.Sight.GetAllAlliesInRange(distance).FindAll(friend => friend != unit);

    protected static bool IsFriendlySkillHeal(HealData data) =>
        data.Source == HealSource.Skill && data.Healer?.IsHostile == data.Target.IsHostile;

    protected void HealWearer(double amount) =>
        BattleUtility.HandleHeal(new HealData { Healer = BattleUnit, Target = BattleUnit, Source = HealSource.Affix, Heal = amount });

    protected BuffBase? RaiseAttribute(AttributeType attribute, float bonus, float seconds) =>
        BattleUnit.AddBuff(BuffID.AttributeIncrease, seconds, attribute, bonus);
}

/// <summary>An affix that raises an attribute for a while; its parameters are the bonus and the seconds.</summary>
public abstract class TimedBonusAffix : AffixBase
{
    protected void Grant(AttributeType attribute)
    {
        RaiseAttribute(attribute, bonus: Params[0], seconds: Params[1]);
        Shout();
    }
}

/// <summary>An affix that has to rest after it acted.</summary>
public abstract class CooldownAffix : AffixBase
{
    private float _currentCooldown;

    public bool CanTrigger => _currentCooldown <= 0;

    protected abstract float CooldownDuration { get; }

    protected internal override void OnAdd() => _currentCooldown = 0;

    protected internal override void OnUpdate() => _currentCooldown = Math.Max(0, _currentCooldown - Time.DeltaTime);

    /// <summary>Starts the cooldown and shouts, unless the last one is still running.</summary>
    protected bool TryTrigger()
    {
        if (!CanTrigger)
        {
            return false;
        }

        StartCooldown();
        Shout();
        return true;
    }

    protected void StartCooldown() => _currentCooldown = CooldownDuration;
}

/// <summary>An affix that acts by chance, a few times in a battle; the chance is its first parameter, the limit its third.</summary>
public abstract class CountedAffix : AffixBase
{
    private int _currentTriggerCount;

    public bool CanTrigger => _currentTriggerCount < Params[2];

    protected internal override void OnAdd() => _currentTriggerCount = 0;

    /// <summary>Draws only while uses are left, and spends one on success.</summary>
    protected bool TrySpendUse()
    {
        if (!CanTrigger || !BattleUtility.Roll(Params[0]))
        {
            return false;
        }

        _currentTriggerCount++;
        return true;
    }
}
