namespace GameLogic;

/// <summary>The base attributes that close a row of the hero and of the monster attribute table, in their file order.</summary>
/// <remarks>
/// A row's own columns come first in its file, as <see cref="ConfigRecord.GetColumns"/> lists them, and they are read
/// first too: a derived record's initializers run before this constructor.
/// </remarks>
public abstract class BaseAttributeRecord(ConfigByteReader reader) : ConfigRecord
{
    public float MaxRage { get; } = reader.ReadFloat();
    public double Attack { get; } = reader.ReadDouble();
    public double Defense { get; } = reader.ReadDouble();
    public double Health { get; } = reader.ReadDouble();
    public double AttackSpeed { get; } = reader.ReadDouble();
    public double ArmorPenetration { get; } = reader.ReadDouble();
    public double LifeSteal { get; } = reader.ReadDouble();
    public double CriticalRate { get; } = reader.ReadDouble();
    public double ComboRate { get; } = reader.ReadDouble();
    public double CounterRate { get; } = reader.ReadDouble();
    public double AccuracyRate { get; } = reader.ReadDouble();
    public double EvasionRate { get; } = reader.ReadDouble();
    public double BlockRate { get; } = reader.ReadDouble();
    public double CriticalResistance { get; } = reader.ReadDouble();
    public double CriticalDamage { get; } = reader.ReadDouble();
    public double CriticalDamageResistance { get; } = reader.ReadDouble();
    public double ComboResistance { get; } = reader.ReadDouble();
    public double ComboDamage { get; } = reader.ReadDouble();
    public double ComboDamageResistance { get; } = reader.ReadDouble();
    public double CounterResistance { get; } = reader.ReadDouble();
    public double CounterDamage { get; } = reader.ReadDouble();
    public double CounterDamageResistance { get; } = reader.ReadDouble();
    public double ControlResistance { get; } = reader.ReadDouble();
    public double DamageIncrease { get; } = reader.ReadDouble();
    public double DamageDecrease { get; } = reader.ReadDouble();
}
