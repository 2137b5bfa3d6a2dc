namespace GameLogic;

/// <summary>The attribute that a gem item raises and the slots it is set into.</summary>
public sealed class DrGem(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 6;

    public override int Id { get; } = reader.ReadInt();
    public AttributeType Type { get; } = (AttributeType)reader.ReadInt();

    /// <summary>The amount at gem level 1.</summary>
    public double Value { get; } = reader.ReadDouble();

    public IReadOnlyList<EquipmentType> EquipmentTypeList { get; } =
        reader.ReadList(static source => (EquipmentType)source.ReadInt());

    public static DrGem DeserializeDrGem(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbgem.csv.</summary>
public sealed class TbGem(ConfigByteReader reader) : ConfigTable<DrGem>(reader, DrGem.DeserializeDrGem);
