namespace GameLogic;

/// <summary>The base attributes of every monster of one type and role.</summary>
public sealed class DrMonsterAttr(ConfigByteReader reader) : BaseAttributeRecord(reader)
{
    public const int TypeId = 11;

    public override int Id { get; } = reader.ReadInt();
    public MonsterType MonsterType { get; } = (MonsterType)reader.ReadInt();
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();

    public static DrMonsterAttr DeserializeDrMonsterAttr(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbmonsterattr.csv.</summary>
public sealed class TbMonsterAttr(ConfigByteReader reader)
    : ConfigTable<DrMonsterAttr>(reader, DrMonsterAttr.DeserializeDrMonsterAttr);
