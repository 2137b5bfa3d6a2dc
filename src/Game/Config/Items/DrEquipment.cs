namespace GameLogic;

/// <summary>The slot of an equipment item and where it drops.</summary>
public sealed class DrEquipment(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 5;

    public override int Id { get; } = reader.ReadInt();
    public EquipmentType EquipmentType { get; } = (EquipmentType)reader.ReadInt();

    /// <summary>The main-line levels that drop it: first and last, only the first for no end, empty for never.</summary>
    public IReadOnlyList<int> LevelRange { get; } = reader.ReadIntList();

    /// <summary>Empty for a piece outside every set.</summary>
    public string SetNamePrefix { get; } = reader.ReadString();

    public static DrEquipment DeserializeDrEquipment(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbequipment.csv.</summary>
public sealed class TbEquipment(ConfigByteReader reader) : ConfigTable<DrEquipment>(reader, DrEquipment.DeserializeDrEquipment);
