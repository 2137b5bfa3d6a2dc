/*
 * Combines a skill's id and level with the values of its table row. The constructor with an id and
 * the deserialization hook both load the row; after that, parameters, descriptions and attribute
 * gains are worked out on request from the level held at that moment. Changing Level therefore
 * needs no reload, while changing Id does.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A fighter's skill: its row's values and the level it has been raised to.</summary>
public sealed class SkillData
{
    public int Id;
    public int Level;

    private float _releaseDistance;

    /// <summary>
    /// Leaves Level at 0, which has no parameter list, until a level is assigned.
    /// </summary>
    public SkillData()
    {
    }

    public SkillData(int id)
    {
        Id = id;
        Level = 1;
        LoadDataFromDataTable();
    }

    public SkillType SkillType { get; private set; }
    public SkillTargetType TargetType { get; private set; }
    public string ClassFullName { get; private set; } = "";
    public int SkillReleaseSoundId { get; private set; }
    public int SkillHitSoundId { get; private set; }
    public string Name { get; private set; } = "";
    public string Description { get; private set; } = "";
    public string BulletLocation { get; private set; } = "";
    public string SpriteLocation { get; private set; } = "";
    public ShakeIntensity ShakeIntensity { get; private set; }
    public float Duration { get; private set; }
    public float AoeRange { get; private set; }
    public int UnlockStarLevel { get; private set; }
    public AttributeType AttrType { get; private set; }

    /// <summary>One parameter list for each level, level 1 first.</summary>
    public IReadOnlyList<IReadOnlyList<float>> SkillParams { get; private set; } = [];

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbSkill.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        SkillType = row.SkillType;
        TargetType = row.TargetType;
        ClassFullName = row.ClassFullName;
        SkillReleaseSoundId = row.SkillReleaseSoundId;
        SkillHitSoundId = row.SkillHitSoundId;
        Name = row.Name;
        Description = row.Description;
        BulletLocation = row.BulletLocation;
        SpriteLocation = row.SpriteLocation;
        ShakeIntensity = row.ShakeIntensity;
        Duration = row.Duration;
        _releaseDistance = row.ReleaseDistance;
        AoeRange = row.AoeRange;
        UnlockStarLevel = row.UnlockStarLevel;
        AttrType = row.AttrType;
        // Empty columns are dropped, so the number of filled ones is the highest level: three
        // filled and four empty make GetLevelMax return 3. A gap between filled columns would
        // shift the later ones down a level.
        SkillParams = AbilityParams.Levels(
            row.Params1, row.Params2, row.Params3, row.Params4, row.Params5, row.Params6, row.Params7);
    }

    /// <summary>The parameters of a level, by default the current one; empty for a level that the skill does not have.</summary>
    public IReadOnlyList<float> GetSkillParams(int level = AbilityParams.Current) =>
        AbilityParams.At(SkillParams, level == AbilityParams.Current ? Level : level);

    /// <summary>
    /// A level without parameters gives the maxed-out text instead, so asking a three-level skill
    /// for level 4 tells the player that nothing follows.
    /// </summary>
    public string GetFormatDescription(int level = AbilityParams.Current) =>
        AbilityParams.Describe(Description, GetSkillParams(level));

    /// <summary>
    /// The required star level itself is enough: with 3 required, a hero at 3 passes and one at 2
    /// does not.
    /// </summary>
    public bool IsUnlocked(HeroData heroData) => heroData.StarLevel >= UnlockStarLevel;

    public string GetUnlockConditionDesc() =>
        UnlockStarLevel == 0 ? "无需解锁" : string.Format("要求勇者达到{0}星级", UnlockStarLevel);

    public int GetLevelMax() => SkillParams.Count;

    public bool IsLevelMax() => Level == GetLevelMax();

    public string GetSkillTypeDesc() => SkillType switch
    {
        SkillType.NormalAttack => "普通攻击",
        SkillType.Active => "主动技能",
        SkillType.Passive => "被动技能",
        _ => "未知技能",
    };

    /// <summary>
    /// The table's distance is reachable only through this scaling: 2 with a factor of 1.5 gives 3.
    /// </summary>
    public float GetSkillReleaseDistance(float characterDistanceFactor) => _releaseDistance * characterDistanceFactor;

    /// <summary>
    /// Uses the first parameter of the current level, so the gain follows Level. It is null when
    /// the skill names no attribute or the level has no parameters.
    /// </summary>
    public AttrStats? GetAttrStats() => AbilityParams.AttrGain(AttrType, GetSkillParams());

    /// <summary>
    /// Level comes from the restored data and is not reset here; only the row's values are filled
    /// in again.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
