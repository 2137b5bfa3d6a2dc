namespace GameLogic;

/// <summary>A buff that acts once a second, the first time one second after it was added.</summary>
public abstract class OverTimeBuff : BuffBase
{
    private const float TickSeconds = 1;

    private float _timer;

    protected abstract void OnSecond();

    protected override void OnAdd() => _timer = 0;

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        if (_timer >= TickSeconds)
        {
            _timer -= TickSeconds;
            OnSecond();
        }
    }
}

/// <summary>Hurts its holder with hits that are never dodged, blocked or critical.</summary>
public sealed class DamageOverTimeBuff : OverTimeBuff
{
    public DamageOverTimeBuffData DamageOverTimeBuffData => (DamageOverTimeBuffData)BuffData;

    protected override void OnSecond() => BattleUtility.HandleDamage(new DamageData
    {
        Attacker = DamageOverTimeBuffData.Attacker,
        Target = BattleUnit,
        Source = DamageOverTimeBuffData.DamageSource,
        Delivery = DamageDelivery.Dot,
        Type = DamageOverTimeBuffData.DamageType,
        Damage = DamageOverTimeBuffData.DamagePerSecond,
    });
}

/// <summary>Heals its holder.</summary>
public sealed class HealOverTimeBuff : OverTimeBuff
{
    public HealOverTimeBuffData HealOverTimeBuffData => (HealOverTimeBuffData)BuffData;

    protected override void OnSecond() => BattleUtility.HandleHeal(new HealData
    {
        Healer = HealOverTimeBuffData.Healer,
        Target = BattleUnit,
        Source = HealOverTimeBuffData.HealSource,
        Heal = HealOverTimeBuffData.HealPerSecond,
    });
}

/// <summary>Gives its holder rage, and says so even when there is no room for it.</summary>
public sealed class RageRegenBuff : OverTimeBuff
{
    public RageRegenBuffData RageRegenBuffData => (RageRegenBuffData)BuffData;

    protected override void OnSecond()
    {
        BattleUnit.TryAddRage(RageRegenBuffData.RagePerSecond);
        BattleUnit.ShowBuffText(SmartFormatter.Format("怒气+{0:N0}", RageRegenBuffData.RagePerSecond));
    }
}

/// <summary>Takes rage from its holder, and says so even when there is none left.</summary>
public sealed class RageDrainBuff : OverTimeBuff
{
    public RageDrainBuffData RageDrainBuffData => (RageDrainBuffData)BuffData;

    protected override void OnSecond()
    {
        BattleUnit.TryReduceRage(RageDrainBuffData.RagePerSecond);
        FloatingTextMgr.Instance.ShowDebuff(
            SmartFormatter.Format("怒气-{0:N0}", RageDrainBuffData.RagePerSecond), BattleUnit.StatusUI.UIPosition);
    }
}
