namespace GameLogic;

/// <summary>An amount of one item, as rewards and recipes list them.</summary>
public readonly record struct ItemUsage(int ItemId, int Count)
{
    public static ItemUsage Deserialize(ConfigByteReader reader) => new(reader.ReadInt(), reader.ReadInt());

    public override string ToString() => $"{{ itemId:{ItemId},count:{Count},}}";
}
