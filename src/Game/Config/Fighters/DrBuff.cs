/*
 * Decodes one buff definition per row, in the order of the properties, and TbBuff indexes them by
 * id. The three enum columns are stored as plain integers and cast without a range check.
 */
namespace GameLogic;

/// <summary>A kind of buff: how it stacks and how it is shown.</summary>
public sealed class DrBuff(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 13;

    public override int Id { get; } = reader.ReadInt();
    public BuffType BuffType { get; } = (BuffType)reader.ReadInt();
    public BuffEffectType EffectType { get; } = (BuffEffectType)reader.ReadInt();
    public BuffReplaceType ReplaceType { get; } = (BuffReplaceType)reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    public string Description { get; } = reader.ReadString();
    public string ClassFullName { get; } = reader.ReadString();
    /// <summary>
    /// Takes a single byte, where any value but zero means true; a read of another width would
    /// shift both locations below.
    /// </summary>
    public bool ShowIcon { get; } = reader.ReadBool();
    public string SpriteLocation { get; } = reader.ReadString();
    public string EffectLocation { get; } = reader.ReadString();

    public static DrBuff DeserializeDrBuff(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbbuff.csv.</summary>
public sealed class TbBuff(ConfigByteReader reader) : ConfigTable<DrBuff>(reader, DrBuff.DeserializeDrBuff);
