/*
 * Decodes loading tips, each an id followed by a length-prefixed text, into a table that keeps
 * file order and an index by id; a repeated id makes the table's constructor throw.
 */
namespace GameLogic;

/// <summary>A tip for the loading screen.</summary>
public sealed class DrLoadingPhrases(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 27;

    public override int Id { get; } = reader.ReadInt();
    public string Content { get; } = reader.ReadString();

    public static DrLoadingPhrases DeserializeDrLoadingPhrases(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbloadingphrases.csv.</summary>
public sealed class TbLoadingPhrases(ConfigByteReader reader)
    : ConfigTable<DrLoadingPhrases>(reader, DrLoadingPhrases.DeserializeDrLoadingPhrases);
