namespace GameLogic;

/// <summary>The base attributes of every hero of one role and quality.</summary>
public sealed class DrHeroAttr(ConfigByteReader reader) : BaseAttributeRecord(reader)
{
    public const int TypeId = 9;

    public override int Id { get; } = reader.ReadInt();
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();
    public Quality HeroQuality { get; } = (Quality)reader.ReadInt();

    public static DrHeroAttr DeserializeDrHeroAttr(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbheroattr.csv.</summary>
public sealed class TbHeroAttr(ConfigByteReader reader) : ConfigTable<DrHeroAttr>(reader, DrHeroAttr.DeserializeDrHeroAttr);
