namespace GameLogic;

/// <summary>A special property that a piece of equipment can roll.</summary>
public sealed class DrAffix(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 20;

    public override int Id { get; } = reader.ReadInt();
    public string ClassFullName { get; } = reader.ReadString();
    public string Name { get; } = reader.ReadString();

    /// <summary>What the wearer calls out when the affix acts; empty for nothing.</summary>
    public string Shout { get; } = reader.ReadString();

    /// <summary>A format text that receives the parameters.</summary>
    public string Description { get; } = reader.ReadString();

    public IReadOnlyList<float> AffixParams { get; } = reader.ReadFloatList();

    public static DrAffix DeserializeDrAffix(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbaffix.csv.</summary>
public sealed class TbAffix(ConfigByteReader reader) : ConfigTable<DrAffix>(reader, DrAffix.DeserializeDrAffix);
