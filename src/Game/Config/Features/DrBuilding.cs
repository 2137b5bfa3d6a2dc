namespace GameLogic;

/// <summary>A building of the camp.</summary>
public sealed class DrBuilding(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 19;

    public override int Id { get; } = reader.ReadInt();

    /// <summary>Shown to the player, and also the name of the building's node in the camp scene.</summary>
    public string Name { get; } = reader.ReadString();

    public string AssetLocation { get; } = reader.ReadString();

    public static DrBuilding DeserializeDrBuilding(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbbuilding.csv.</summary>
public sealed class TbBuilding(ConfigByteReader reader) : ConfigTable<DrBuilding>(reader, DrBuilding.DeserializeDrBuilding);
