/*
 * Reads one row of slot attributes, taking the values from the reader in the order in which the
 * properties are declared, so that order must match the data.
 */
namespace GameLogic;

/// <summary>The base attributes of every piece worn in one slot.</summary>
public sealed class DrEquipmentAttr(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 21;

    public override int Id { get; } = reader.ReadInt();
    /// <summary>
    /// An unchecked cast: a number outside the enum passes through without an error.
    /// </summary>
    public EquipmentType EquipmentType { get; } = (EquipmentType)reader.ReadInt();
    public double Attack { get; } = reader.ReadDouble();
    public double Defense { get; } = reader.ReadDouble();
    public double Health { get; } = reader.ReadDouble();

    public static DrEquipmentAttr DeserializeDrEquipmentAttr(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbequipmentattr.csv.</summary>
public sealed class TbEquipmentAttr(ConfigByteReader reader)
    : ConfigTable<DrEquipmentAttr>(reader, DrEquipmentAttr.DeserializeDrEquipmentAttr);
