namespace GameLogic;

/// <summary>The attribute that a glyph item raises.</summary>
public sealed class DrGlyph(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 7;

    public override int Id { get; } = reader.ReadInt();
    public AttributeType AttrType { get; } = (AttributeType)reader.ReadInt();

    /// <summary>A fraction.</summary>
    public float AttrValue { get; } = reader.ReadFloat();

    public static DrGlyph DeserializeDrGlyph(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbglyph.csv.</summary>
public sealed class TbGlyph(ConfigByteReader reader) : ConfigTable<DrGlyph>(reader, DrGlyph.DeserializeDrGlyph);
