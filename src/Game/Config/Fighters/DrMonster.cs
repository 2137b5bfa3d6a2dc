/*
 * Reads one monster row from a binary stream. The property initializers run from top to bottom and
 * each takes the next value from the same reader, so the order of the properties is the layout of
 * the row, and moving one means changing the data too.
 */
namespace GameLogic;

/// <summary>A minion, elite or boss: figure, role and skills.</summary>
public sealed class DrMonster(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 10;

    public override int Id { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    public string AssetLocation { get; } = reader.ReadString();
    /// <summary>
    /// The cast does not check the number, so a value that names no member is kept as it is.
    /// </summary>
    public MonsterType MonsterType { get; } = (MonsterType)reader.ReadInt();
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();
    public float ScaleFactor { get; } = reader.ReadFloat();

    /// <summary>Multiplies the release distance of every skill.</summary>
    public float RangeFactor { get; } = reader.ReadFloat();

    public IReadOnlyList<int> SkillIds { get; } = reader.ReadIntList();
    public int NormalAttackSoundId { get; } = reader.ReadInt();
    public int NormalHitSoundId { get; } = reader.ReadInt();
    /// <summary>
    /// Read as a double, unlike the float factors above; the read must match the stored type or the
    /// names after it are misread.
    /// </summary>
    public double MoveSpeed { get; } = reader.ReadDouble();
    public string IdleAnimationName { get; } = reader.ReadString();
    public string MoveAnimationName { get; } = reader.ReadString();
    public string AttackAnimationName { get; } = reader.ReadString();
    public string SkillAnimationName { get; } = reader.ReadString();

    public static DrMonster DeserializeDrMonster(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbmonster.csv.</summary>
public sealed class TbMonster(ConfigByteReader reader) : ConfigTable<DrMonster>(reader, DrMonster.DeserializeDrMonster);
