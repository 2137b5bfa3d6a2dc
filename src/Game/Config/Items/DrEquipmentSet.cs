/*
 * Reads one equipment set row; the properties are filled from the reader in the order they are
 * written, which therefore has to stay that of the data.
 */
namespace GameLogic;

/// <summary>A set of equipment and its bonuses, both fractions, for wearing three and five pieces.</summary>
public sealed class DrEquipmentSet(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 22;

    public override int Id { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    public IReadOnlyList<int> EquipmentIds { get; } = reader.ReadIntList();
    /// <summary>
    /// Two pairs follow, each a type and then its value: first the bonus for three pieces, then the
    /// one for five.
    /// </summary>
    public AttributeType AttrType3 { get; } = (AttributeType)reader.ReadInt();
    public float AttrValue3 { get; } = reader.ReadFloat();
    public AttributeType AttrType5 { get; } = (AttributeType)reader.ReadInt();
    public float AttrValue5 { get; } = reader.ReadFloat();

    public static DrEquipmentSet DeserializeDrEquipmentSet(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbequipmentset.csv.</summary>
public sealed class TbEquipmentSet(ConfigByteReader reader)
    : ConfigTable<DrEquipmentSet>(reader, DrEquipmentSet.DeserializeDrEquipmentSet);
