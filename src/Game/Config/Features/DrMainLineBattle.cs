namespace GameLogic;

/// <summary>The background and monster pools of a hundred main-line levels.</summary>
public sealed class DrMainLineBattle(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 25;

    public override int Id { get; } = reader.ReadInt();
    public string AssetLocation { get; } = reader.ReadString();
    public IReadOnlyList<int> AttackHostileIds { get; } = reader.ReadIntList();
    public IReadOnlyList<int> DefenseHostileIds { get; } = reader.ReadIntList();
    public IReadOnlyList<int> SupportHostileIds { get; } = reader.ReadIntList();

    /// <summary>When empty, any elite may appear.</summary>
    public IReadOnlyList<int> EliteIds { get; } = reader.ReadIntList();

    public static DrMainLineBattle DeserializeDrMainLineBattle(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbmainlinebattle.csv.</summary>
public sealed class TbMainLineBattle(ConfigByteReader reader)
    : ConfigTable<DrMainLineBattle>(reader, DrMainLineBattle.DeserializeDrMainLineBattle);
