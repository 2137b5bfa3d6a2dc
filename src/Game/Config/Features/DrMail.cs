/*
 * Builds the mail table row by row from a single reader, whose position after one letter is where
 * the next one starts.
 */
namespace GameLogic;

/// <summary>A letter that every player's mailbox receives.</summary>
public sealed class DrMail(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 26;

    public override int Id { get; } = reader.ReadInt();
    public string Title { get; } = reader.ReadString();
    public string Content { get; } = reader.ReadString();
    /// <summary>
    /// The list carries its own count, so a letter without items still stores a zero here, and Time
    /// is read right after it.
    /// </summary>
    public IReadOnlyList<ItemUsage> ItemList { get; } = reader.ReadList(ItemUsage.Deserialize);

    /// <summary>Shown exactly as written.</summary>
    public string Time { get; } = reader.ReadString();

    public static DrMail DeserializeDrMail(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbmail.csv.</summary>
public sealed class TbMail(ConfigByteReader reader) : ConfigTable<DrMail>(reader, DrMail.DeserializeDrMail);
