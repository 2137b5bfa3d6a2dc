/*
 * Decodes hero rows whose columns differ in width, with nothing in the file to mark where one
 * begins. Each initializer relies on those above it having consumed exactly their own bytes, so a
 * changed type or order here needs the same change in the table file.
 */
namespace GameLogic;

/// <summary>A hero: card, figures, role and skills.</summary>
public sealed class DrHero(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 8;

    public override int Id { get; } = reader.ReadInt();
    public string Name { get; } = reader.ReadString();
    /// <summary>
    /// ReadInt varies in length: the bytes 0x81 0x2C give (1 &lt;&lt; 8) | 0x2C = 300, while 0 to
    /// 127 take one byte.
    /// </summary>
    public int HeroItemId { get; } = reader.ReadInt();
    public int HeroShardItemId { get; } = reader.ReadInt();
    public float ScaleFactor { get; } = reader.ReadFloat();

    /// <summary>Multiplies the release distance of every skill.</summary>
    public float RangeFactor { get; } = reader.ReadFloat();

    public string AssetLocation { get; } = reader.ReadString();
    public string UiLocation { get; } = reader.ReadString();
    public string FullSpriteLocation { get; } = reader.ReadString();
    public string AvatarSpriteLocation { get; } = reader.ReadString();
    public RoleType RoleType { get; } = (RoleType)reader.ReadInt();
    public Quality HeroQuality { get; } = (Quality)reader.ReadInt();
    public IReadOnlyList<int> SkillIds { get; } = reader.ReadIntList();
    public int NormalAttackSoundId { get; } = reader.ReadInt();
    public int NormalHitSoundId { get; } = reader.ReadInt();
    /// <summary>
    /// Takes eight bytes, unlike the four-byte factors above.
    /// </summary>
    public double MoveSpeed { get; } = reader.ReadDouble();

    public static DrHero DeserializeDrHero(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbhero.csv.</summary>
public sealed class TbHero(ConfigByteReader reader) : ConfigTable<DrHero>(reader, DrHero.DeserializeDrHero);
