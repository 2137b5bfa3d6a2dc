/*
 * Fills a monster from its config row and from an attribute row picked by monster type and role,
 * then turns its level into stats. The constructor stores the level and loads the rows;
 * UpdateTotalAttribute later refreshes the level part, adds it to the base stats and hands over to
 * FinishTotal. The base stats have to be loaded before that, because both the main-stat growth and
 * the choice of rates that grow read them. After a change of Level, call UpdateTotalAttribute
 * again to bring the totals in line.
 */
namespace GameLogic;

/// <summary>An enemy whose main attributes grow with its level, and whose rates grow with the level's root up to a cap.</summary>
public sealed class MonsterData : CharacterData
{
    private const float GrowthPerLevel = Constant.AttributeMultiplier.MonsterPerLevelMultiplier;

    // A rate that the monster's row leaves at about nothing never grows.
    private const double SmallestGrowingRate = 0.001;

    /// <summary>
    /// Step is multiplied by the square root of the levels gained, and Cap is the limit before the
    /// monster type's multiplier. With step 0.001 and cap 0.2 the limit is reached at a root of
    /// 200, which is 40,000 levels gained.
    /// </summary>
    private static readonly (AttributeType Type, double Step, double Cap)[] RateGrowth =
    [
        (AttributeType.ArmorPenetration, 0.001, 0.25),
        (AttributeType.LifeSteal, 0.001, 0.1),
        (AttributeType.AccuracyRate, 0.001, 0.2),
        (AttributeType.EvasionRate, 0.001, 0.2),
        (AttributeType.BlockRate, 0.001, 0.2),
        (AttributeType.CriticalRate, 0.001, 0.2),
        (AttributeType.CriticalResistance, 0.001, 0.2),
        (AttributeType.CriticalDamage, 0.005, 1),
        (AttributeType.CriticalDamageResistance, 0.002, 0.4),
        (AttributeType.ComboRate, 0.001, 0.2),
        (AttributeType.ComboResistance, 0.001, 0.2),
        (AttributeType.ComboDamage, 0.005, 1),
        (AttributeType.ComboDamageResistance, 0.002, 0.4),
        (AttributeType.CounterRate, 0.001, 0.2),
        (AttributeType.CounterResistance, 0.001, 0.2),
        (AttributeType.CounterDamage, 0.005, 1),
        (AttributeType.CounterDamageResistance, 0.002, 0.4),
    ];

    public MonsterData()
    {
    }

    public MonsterData(int id, int level)
        : base(id, isHostile: true)
    {
        Level = level;
        CharacterType = CharacterType.Monster;
        LoadDataFromDataTable();
    }

    public string AssetLocation { get; private set; } = "";
    public MonsterType MonsterType { get; private set; }
    public string IdleAnimationName { get; private set; } = "";
    public string MoveAnimationName { get; private set; } = "";
    public string AttackAnimationName { get; private set; } = "";
    public string SkillAnimationName { get; private set; } = "";

    public bool CanMove => MonsterType is MonsterType.Minion or MonsterType.Elite;

    /// <summary>
    /// The level must not be negative, or the root is NaN and Math.Min passes it on. For 100
    /// levels, step 0.001 and cap 0.2 the result is 0.01.
    /// </summary>
    public static double GetAttributeValue(int level, double scaleFactor, double maxValue) =>
        Math.Min(Math.Sqrt(level) * scaleFactor, maxValue);

    public void LoadDataFromDataTable()
    {
        var tables = ConfigSystem.Instance.Tables;
        if (tables.TbMonster.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        ScaleFactor = row.ScaleFactor;
        DistanceFactor = row.RangeFactor;
        AssetLocation = row.AssetLocation;
        MonsterType = row.MonsterType;
        RoleType = row.RoleType;
        NormalAttackSoundId = row.NormalAttackSoundId;
        NormalHitSoundId = row.NormalHitSoundId;
        SkillIds = row.SkillIds;
        IdleAnimationName = row.IdleAnimationName;
        MoveAnimationName = row.MoveAnimationName;
        AttackAnimationName = row.AttackAnimationName;
        SkillAnimationName = row.SkillAnimationName;

        // The lookup reads MonsterType and RoleType from this object, so both must already be
        // copied from the row. Without a match the base stats are not loaded here, but the skills
        // still are.
        var attrRow = tables.TbMonsterAttr.DataList.FirstOrDefault(a => a.MonsterType == MonsterType && a.RoleType == RoleType);
        if (attrRow != null)
        {
            LoadBaseAttrStats(attrRow, row.MoveSpeed);
        }

        LoadSkills();
    }

    public void UpdateTotalAttribute(bool isFullHealth)
    {
        UpdateLevelAttribute();
        TotalAttrStats.Assign(BaseAttrStats);
        TotalAttrStats.Add(LevelAttrStats);
        FinishTotal(isFullHealth);
    }

    public void UpdateLevelAttribute()
    {
        // Level 1 gains nothing, so its main stats are scaled by 0 and its growing rates come out
        // as 0.
        int levelsGained = Level - 1;
        LevelAttrStats.AssignScaledMainStats(BaseAttrStats, levelsGained * GrowthPerLevel);

        int capMultiplier = MonsterType switch
        {
            MonsterType.Boss => 3,
            MonsterType.Elite => 2,
            _ => 1,
        };
        foreach (var (type, step, cap) in RateGrowth)
        {
            if (BaseAttrStats[type] > SmallestGrowingRate)
            {
                // This is the growth alone, which UpdateTotalAttribute adds to the base rate. The
                // cap therefore limits the gain and not the sum: an elite's 0.2 becomes 0.4 on top
                // of its base.
                LevelAttrStats[type] = GetAttributeValue(levelsGained, step, cap * capMultiplier);
            }
        }
    }
}
