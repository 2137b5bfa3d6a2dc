namespace GameLogic;

/// <summary>The attribute that a potion item raises in battle.</summary>
public sealed class DrPotion(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 4;

    public override int Id { get; } = reader.ReadInt();
    public AttributeType AttrType { get; } = (AttributeType)reader.ReadInt();
    public float AttrValue { get; } = reader.ReadFloat();

    public static DrPotion DeserializeDrPotion(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbpotion.csv.</summary>
public sealed class TbPotion(ConfigByteReader reader) : ConfigTable<DrPotion>(reader, DrPotion.DeserializeDrPotion);
