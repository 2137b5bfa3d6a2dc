namespace GameLogic;

/// <summary>One line of a story conversation.</summary>
public sealed class DrStoryDialog(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 18;

    public override int Id { get; } = reader.ReadInt();

    /// <summary>The conversation; its lines are shown in the order of their ids.</summary>
    public int GroudId { get; } = reader.ReadInt();

    public string Text { get; } = reader.ReadString();

    public static DrStoryDialog DeserializeDrStoryDialog(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbstorydialog.csv.</summary>
public sealed class TbStoryDialog(ConfigByteReader reader)
    : ConfigTable<DrStoryDialog>(reader, DrStoryDialog.DeserializeDrStoryDialog);
