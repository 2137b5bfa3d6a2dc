namespace GameLogic;

/// <summary>A normal attack, active skill or passive, with its parameters for each level.</summary>
public sealed class DrSkill(ConfigByteReader reader) : ConfigRecord
{
    public const int TypeId = 12;

    public override int Id { get; } = reader.ReadInt();
    public SkillType SkillType { get; } = (SkillType)reader.ReadInt();
    public SkillTargetType TargetType { get; } = (SkillTargetType)reader.ReadInt();
    public string ClassFullName { get; } = reader.ReadString();
    public int SkillReleaseSoundId { get; } = reader.ReadInt();
    public int SkillHitSoundId { get; } = reader.ReadInt();
    public string BulletLocation { get; } = reader.ReadString();
    public string SpriteLocation { get; } = reader.ReadString();
    public ShakeIntensity ShakeIntensity { get; } = (ShakeIntensity)reader.ReadInt();
    public float Duration { get; } = reader.ReadFloat();

    /// <summary>Before the owner's range factor is applied.</summary>
    public float ReleaseDistance { get; } = reader.ReadFloat();

    public float AoeRange { get; } = reader.ReadFloat();
    public int UnlockStarLevel { get; } = reader.ReadInt();

    /// <summary>The attribute that grows by the first parameter of the skill's level.</summary>
    public AttributeType AttrType { get; } = (AttributeType)reader.ReadInt();

    public string Name { get; } = reader.ReadString();

    /// <summary>A format text that receives the parameters of the level shown.</summary>
    public string Description { get; } = reader.ReadString();

    /// <summary>The lists that are not empty are, in order, the skill's levels.</summary>
    public IReadOnlyList<float> Params1 { get; } = reader.ReadFloatList();

    public IReadOnlyList<float> Params2 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params3 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params4 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params5 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params6 { get; } = reader.ReadFloatList();
    public IReadOnlyList<float> Params7 { get; } = reader.ReadFloatList();

    public static DrSkill DeserializeDrSkill(ConfigByteReader reader) => new(reader);

    public override int GetTypeId() => TypeId;
}

/// <summary>The rows of tbskill.csv.</summary>
public sealed class TbSkill(ConfigByteReader reader) : ConfigTable<DrSkill>(reader, DrSkill.DeserializeDrSkill);
