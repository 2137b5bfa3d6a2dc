namespace GameLogic;

/// <summary>The base attributes of every monster of one type and role.</summary>
public sealed class DrMonsterAttr(ConfigByteReader reader) : ConfigRecord, IAttributeRow
{
    public const int TypeId = 11;

    public override int Id { get; } = reader.ReadInt();
    public MonsterType MonsterType { get; } = (MonsterType)reader.ReadInt();
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();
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

    public static DrMonsterAttr DeserializeDrMonsterAttr(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbmonsterattr.csv.</summary>
public sealed class TbMonsterAttr(ConfigByteReader reader)
    : ConfigTable<DrMonsterAttr>(reader, DrMonsterAttr.DeserializeDrMonsterAttr);
