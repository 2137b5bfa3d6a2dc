namespace GameLogic;

/// <summary>A node of the research tree, with its parameters for each point spent.</summary>
public sealed class DrResearch(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 15;

    public override int Id { get; } = reader.ReadInt();

    /// <summary>The nodes that must be full before this one takes points.</summary>
    public IReadOnlyList<int> PrerequisiteIds { get; } = reader.ReadIntList();

    public string SpriteLocation { get; } = reader.ReadString();
    public string ClassFullName { get; } = reader.ReadString();
    public AttributeType AttrType { get; } = (AttributeType)reader.ReadInt();

    /// <summary>The heroes that gain the attribute; None means all.</summary>
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();

    public string Name { get; } = reader.ReadString();

    /// <summary>A format text that receives the parameters of the points shown.</summary>
    public string Description { get; } = reader.ReadString();

    /// <summary>The lists that are not empty belong, in order, to one point, two points and so on.</summary>
    public IReadOnlyList<float> Params1 { get; } = reader.ReadFloatList();

    public IReadOnlyList<float> Params2 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params3 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params4 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params5 { get; } = reader.ReadFloatList();

    public static DrResearch DeserializeDrResearch(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbresearch.csv.</summary>
public sealed class TbResearch(ConfigByteReader reader) : ConfigTable<DrResearch>(reader, DrResearch.DeserializeDrResearch);
