/*
 * Decodes achievement rows: TbAchievement hands DeserializeDrAchievement to ConfigTable, which
 * calls it once per row on one shared reader. The property initializers run from top to bottom, so
 * their order must match the file's columns.
 */
namespace GameLogic;

/// <summary>An achievement: what it counts and its reward.</summary>
public sealed class DrAchievement(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 17;

    public override int Id { get; } = reader.ReadInt();
    public int Order { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();

    /// <summary>{0} receives the target.</summary>
    public string Description { get; } = reader.ReadString();

    /// <summary>
    /// The cast checks nothing: a stored 0 becomes ResetHeroAddPoints, and a number without a
    /// member is kept as it is.
    /// </summary>
    public AchievementConditionType ConditionType { get; } = (AchievementConditionType)reader.ReadInt();
    public int ConditionValue { get; } = reader.ReadInt();
    public IReadOnlyList<ItemUsage> RewardItemList { get; } = reader.ReadList(ItemUsage.Deserialize);

    public static DrAchievement DeserializeDrAchievement(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbachievement.csv.</summary>
public sealed class TbAchievement(ConfigByteReader reader)
    : ConfigTable<DrAchievement>(reader, DrAchievement.DeserializeDrAchievement);
