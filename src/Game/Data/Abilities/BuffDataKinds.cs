namespace GameLogic;

/// <summary>A shield that takes damage in its holder's place.</summary>
public sealed class AbsorbDamageBuffData(int id, double absorbDamage) : BuffData(id)
{
    /// <summary>The shield's capacity; the buff counts what it has taken.</summary>
    public double AbsorbDamage { get; } = absorbDamage;
}

/// <summary>Raises one attribute.</summary>
public sealed class AttributeIncreaseBuffData(int id, AttributeType attributeType, double attributeValue) : BuffData(id)
{
    public AttributeType AttributeType { get; } = attributeType;
    public double AttributeValue { get; } = attributeValue;

    public AttrStats GetAttribute() => AttributeUtility.GetAttrStats(AttributeType, AttributeValue);
}

/// <summary>Lowers one attribute by a positive amount.</summary>
public sealed class AttributeDecreaseBuffData(int id, AttributeType attributeType, double attributeValue) : BuffData(id)
{
    public AttributeType AttributeType { get; } = attributeType;
    public double AttributeValue { get; } = attributeValue;

    public AttrStats GetAttribute() => AttributeUtility.GetAttrStats(AttributeType, AttributeValue);
}

/// <summary>Marks a holder that has dodged the wearer of a certain affix.</summary>
public sealed class CompulsoryMissBuffData(int id) : BuffData(id);

/// <summary>Hurts its holder every second.</summary>
public sealed class DamageOverTimeBuffData(
    int id, BattleUnit? attacker, DamageSource damageSource, DamageType damageType, double damagePerSecond) : BuffData(id)
{
    public BattleUnit? Attacker { get; } = attacker;
    public DamageSource DamageSource { get; } = damageSource;
    public DamageType DamageType { get; } = damageType;
    public double DamagePerSecond { get; } = damagePerSecond;
}

/// <summary>Freezes its holder in place.</summary>
public sealed class FreezeBuffData(int id) : BuffData(id);

/// <summary>Heals its holder every second.</summary>
public sealed class HealOverTimeBuffData(int id, BattleUnit? healer, HealSource healSource, double healPerSecond) : BuffData(id)
{
    public BattleUnit? Healer { get; } = healer;
    public HealSource HealSource { get; } = healSource;
    public double HealPerSecond { get; } = healPerSecond;
}

/// <summary>Weakens the heals that its holder receives.</summary>
public sealed class HealingDecreaseBuffData(int id, double healingDecreaseRate) : BuffData(id)
{
    public double HealingDecreaseRate { get; } = healingDecreaseRate;
}

/// <summary>Keeps all damage from its holder.</summary>
public sealed class ImmunityDamageBuffData(int id, bool isShowEffect) : BuffData(id)
{
    public bool IsShowEffect { get; } = isShowEffect;
}

/// <summary>Keeps debuffs from its holder.</summary>
public sealed class ImmunityDebuffBuffData(int id) : BuffData(id);

/// <summary>Marks a holder that is being thrown back.</summary>
public sealed class KnockbackBuffData(int id) : BuffData(id);

/// <summary>Takes rage from its holder every second.</summary>
public sealed class RageDrainBuffData(int id, float ragePerSecond) : BuffData(id)
{
    public float RagePerSecond { get; } = ragePerSecond;
}

/// <summary>Stops its holder from gaining rage.</summary>
public sealed class RageLockBuffData(int id) : BuffData(id);

/// <summary>Gives its holder rage every second.</summary>
public sealed class RageRegenBuffData(int id, float rageValue) : BuffData(id)
{
    public float RagePerSecond { get; } = rageValue;
}

/// <summary>Stops its holder from using skills.</summary>
public sealed class SilenceBuffData(int id) : BuffData(id);

/// <summary>Stops its holder from acting.</summary>
public sealed class StunBuffData(int id) : BuffData(id);

/// <summary>Raises the damage that its holder takes; further helpings add up.</summary>
public sealed class VulnerableBuffData(int id, double damageIncreaseRate) : BuffData(id)
{
    public double DamageIncreaseRate { get; private set; } = damageIncreaseRate;

    public override void AddAttr(BuffData other)
    {
        if (other is VulnerableBuffData vulnerable)
        {
            DamageIncreaseRate += vulnerable.DamageIncreaseRate;
        }
    }
}
