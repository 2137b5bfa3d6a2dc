namespace GameLogic;

/// <summary>A seed item and the herb it grows into.</summary>
public sealed class DrHerbSeed(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 2;

    public override int Id { get; } = reader.ReadInt();
    public int HerbId { get; } = reader.ReadInt();

    /// <summary>The ripe plant, as a soil bin shows it.</summary>
    public string HerbSpriteLocation { get; } = reader.ReadString();

    public static DrHerbSeed DeserializeDrHerbSeed(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbherbseed.csv.</summary>
public sealed class TbHerbSeed(ConfigByteReader reader) : ConfigTable<DrHerbSeed>(reader, DrHerbSeed.DeserializeDrHerbSeed);
