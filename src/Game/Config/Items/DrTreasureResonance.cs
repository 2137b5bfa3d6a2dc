namespace GameLogic;

/// <summary>A set of treasures that strengthens every hero as it is collected.</summary>
public sealed class DrTreasureResonance(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 14;

    public override int Id { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    public Quality Quality { get; } = (Quality)reader.ReadInt();
    public IReadOnlyList<int> TreasureIds { get; } = reader.ReadIntList();
    public AttributeType AttrType { get; } = (AttributeType)reader.ReadInt();

    /// <summary>The amounts for two, three and five treasures.</summary>
    public IReadOnlyList<float> AttrValues { get; } = reader.ReadFloatList();

    public static DrTreasureResonance DeserializeDrTreasureResonance(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbtreasureresonance.csv.</summary>
public sealed class TbTreasureResonance(ConfigByteReader reader)
    : ConfigTable<DrTreasureResonance>(reader, DrTreasureResonance.DeserializeDrTreasureResonance);
