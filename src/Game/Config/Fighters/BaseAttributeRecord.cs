namespace GameLogic;

/// <summary>The base attributes that the hero and monster attribute tables have in common.</summary>
public interface IAttributeRow
{
    float MaxRage { get; }
    double Attack { get; }
    double Defense { get; }
    double Health { get; }
    double AttackSpeed { get; }
    double ArmorPenetration { get; }
    double LifeSteal { get; }
    double CriticalRate { get; }
    double ComboRate { get; }
    double CounterRate { get; }
    double AccuracyRate { get; }
    double EvasionRate { get; }
    double BlockRate { get; }
    double CriticalResistance { get; }
    double CriticalDamage { get; }
    double CriticalDamageResistance { get; }
    double ComboResistance { get; }
    double ComboDamage { get; }
    double ComboDamageResistance { get; }
    double CounterResistance { get; }
    double CounterDamage { get; }
    double CounterDamageResistance { get; }
    double ControlResistance { get; }
    double DamageIncrease { get; }
    double DamageDecrease { get; }
}
