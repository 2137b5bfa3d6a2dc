namespace GameLogic;

/// <summary>The master row of an item: what it is called, looks like and sells for.</summary>
public sealed class DrItem(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 1;

    public override int Id { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    public ItemType ItemType { get; } = (ItemType)reader.ReadInt();
    public Quality ItemQuality { get; } = (Quality)reader.ReadInt();
    public string SpriteLocation { get; } = reader.ReadString();

    /// <summary>In a potion's text, {0} receives the potion's amount.</summary>
    public string Description { get; } = reader.ReadString();

    public ItemActionType ItemActionType { get; } = (ItemActionType)reader.ReadInt();

    /// <summary>Gold for each unit.</summary>
    public int SellPrice { get; } = reader.ReadInt();

    public static DrItem DeserializeDrItem(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbitem.csv.</summary>
public sealed class TbItem(ConfigByteReader reader) : ConfigTable<DrItem>(reader, DrItem.DeserializeDrItem);
