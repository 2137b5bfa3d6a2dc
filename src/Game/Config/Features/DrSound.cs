namespace GameLogic;

/// <summary>A piece of music or a sound effect and how loud it plays.</summary>
public sealed class DrSound(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 24;

    public override int Id { get; } = reader.ReadInt();
    public string AssetLocation { get; } = reader.ReadString();
    public float Volume { get; } = reader.ReadFloat();

    public static DrSound DeserializeDrSound(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbsound.csv.</summary>
public sealed class TbSound(ConfigByteReader reader) : ConfigTable<DrSound>(reader, DrSound.DeserializeDrSound);
