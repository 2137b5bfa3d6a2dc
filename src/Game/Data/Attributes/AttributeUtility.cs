/*
 * Supplies the fixed data for point allocation: which attributes take points, how much each point
 * gives per role, the limits, the icons and the display names. The eight rates in AllocatableRates
 * feed the list of allocatable attributes, the limits and the gain tables, so a rate added there
 * reaches all three, but its icon and name are kept by hand. HeroAttrLayers multiplies the gains
 * by a hero's points, and HeroData uses the list and the points per level. Nothing here enforces a
 * limit; the tables just state it.
 */
namespace GameLogic;

/// <summary>Names the attributes and holds the rules for spending a hero's attribute points.</summary>
public static class AttributeUtility
{
    /// <summary>
    /// HeroData multiplies this by the level minus one, so a level 1 hero has no points to spend.
    /// </summary>
    public const int AttrPointsPerLevel = 1;

    /// <summary>
    /// A fraction, so one point is 0.2 %.
    /// </summary>
    private const float RateGainPerPoint = 0.002f;
    /// <summary>
    /// With the gain above, a rate filled to this limit adds 100 * 0.002 = 0.2, or 20 %.
    /// </summary>
    private const int RatePointsLimit = 100;

    /// <summary>
    /// Must stay above the properties that read it: static initialisers run in textual order, and
    /// one placed earlier would find null here and make the type fail to initialise.
    /// </summary>
    private static readonly AttributeType[] AllocatableRates =
    [
        AttributeType.ArmorPenetration,
        AttributeType.LifeSteal,
        AttributeType.CriticalRate,
        AttributeType.ComboRate,
        AttributeType.CounterRate,
        AttributeType.AccuracyRate,
        AttributeType.EvasionRate,
        AttributeType.BlockRate,
    ];

    /// <summary>The attributes that take points, in display order.</summary>
    public static IReadOnlyList<AttributeType> AllocatableAttrs { get; } =
        [AttributeType.Attack, AttributeType.Defense, AttributeType.Health, .. AllocatableRates];

    /// <summary>
    /// Gain per point for the attack role: 10 points in attack add 200. The rates are filled in by
    /// CreateGains with the same gain for each role.
    /// </summary>
    public static IReadOnlyDictionary<AttributeType, float> AllocateAttackTypeAttrGains { get; } =
        CreateGains(attack: 20, defense: 5, health: 500);

    /// <summary>
    /// Trades attack for toughness: a point in health gives 1000 here against 500 for the attack
    /// role.
    /// </summary>
    public static IReadOnlyDictionary<AttributeType, float> AllocateDefenseTypeAttrGains { get; } =
        CreateGains(attack: 5, defense: 20, health: 1000);

    /// <summary>
    /// Lies between the other two roles in all three main attributes.
    /// </summary>
    public static IReadOnlyDictionary<AttributeType, float> AllocateSupportTypeAttrGains { get; } =
        CreateGains(attack: 15, defense: 10, health: 750);

    /// <summary>The most points an attribute takes; attack, defence and health have no entry and no limit.</summary>
    public static IReadOnlyDictionary<AttributeType, int> AllocateAttrPointsLimit { get; } =
        AllocatableRates.ToDictionary(type => type, _ => RatePointsLimit);

    /// <summary>
    /// The keys are the same eleven attributes as in AllocatableAttrs, and the icon numbers follow
    /// that order. An attribute added there needs an entry here too, or an indexer lookup for its
    /// icon will throw.
    /// </summary>
    public static IReadOnlyDictionary<AttributeType, string> AllocateAttrIcons { get; } =
        new Dictionary<AttributeType, string>
        {
            [AttributeType.Attack] = "HeroAttrAllocation_Attr_Icon_1",
            [AttributeType.Defense] = "HeroAttrAllocation_Attr_Icon_2",
            [AttributeType.Health] = "HeroAttrAllocation_Attr_Icon_3",
            [AttributeType.ArmorPenetration] = "HeroAttrAllocation_Attr_Icon_4",
            [AttributeType.LifeSteal] = "HeroAttrAllocation_Attr_Icon_5",
            [AttributeType.CriticalRate] = "HeroAttrAllocation_Attr_Icon_6",
            [AttributeType.ComboRate] = "HeroAttrAllocation_Attr_Icon_7",
            [AttributeType.CounterRate] = "HeroAttrAllocation_Attr_Icon_8",
            [AttributeType.AccuracyRate] = "HeroAttrAllocation_Attr_Icon_9",
            [AttributeType.EvasionRate] = "HeroAttrAllocation_Attr_Icon_10",
            [AttributeType.BlockRate] = "HeroAttrAllocation_Attr_Icon_11",
        };

    /// <summary>
    /// Returns the short Chinese label shown for an attribute. A value without a case gets the
    /// "unknown attribute" label instead of an exception, so a new attribute that is forgotten here
    /// shows up as that text.
    /// </summary>
    public static string GetAttrName(AttributeType type) => type switch
    {
        AttributeType.Attack => "攻击",
        AttributeType.Defense => "防御",
        AttributeType.Health => "生命",
        AttributeType.AttackSpeed => "攻速",
        AttributeType.MoveSpeed => "移速",
        AttributeType.ArmorPenetration => "破甲",
        AttributeType.LifeSteal => "吸血",
        AttributeType.CriticalRate => "暴击",
        AttributeType.ComboRate => "连击",
        AttributeType.CounterRate => "反击",
        AttributeType.AccuracyRate => "命中",
        AttributeType.EvasionRate => "闪躲",
        AttributeType.BlockRate => "格挡",
        AttributeType.CriticalResistance => "暴击抗性",
        AttributeType.CriticalDamage => "暴击伤害",
        AttributeType.CriticalDamageResistance => "暴伤抗性",
        AttributeType.ComboResistance => "连击抗性",
        AttributeType.ComboDamage => "连击伤害",
        AttributeType.ComboDamageResistance => "连伤抗性",
        AttributeType.CounterResistance => "反击抗性",
        AttributeType.CounterDamage => "反击伤害",
        AttributeType.CounterDamageResistance => "反伤抗性",
        AttributeType.ControlResistance => "控制抗性",
        AttributeType.DamageIncrease => "伤害增加",
        AttributeType.DamageDecrease => "伤害减免",
        AttributeType.AttackBonus => "攻击加成",
        AttributeType.DefenseBonus => "防御加成",
        AttributeType.HealthBonus => "生命加成",
        AttributeType.AttackSpeedBonus => "攻速加成",
        AttributeType.MoveSpeedBonus => "移速加成",
        _ => "未知属性",
    };

    /// <summary>
    /// Reads through the indexer, so the value comes back unrounded and a type that is no attribute
    /// gives 0.
    /// </summary>
    public static double GetAttrValue(AttrStats attrStats, AttributeType type) => attrStats[type];

    /// <summary>A new set that holds this one value, not normalised.</summary>
    public static AttrStats GetAttrStats(AttributeType type, double value) => new() { [type] = value };

    /// <summary>
    /// Returns the shared table of the role, not a copy. Any other role gets an empty table, so
    /// points spent by such a hero add nothing and callers need no null check.
    /// </summary>
    public static IReadOnlyDictionary<AttributeType, float> GetAllocateAttrGains(RoleType roleType) => roleType switch
    {
        RoleType.Attack => AllocateAttackTypeAttrGains,
        RoleType.Defense => AllocateDefenseTypeAttrGains,
        RoleType.Support => AllocateSupportTypeAttrGains,
        _ => new Dictionary<AttributeType, float>(),
    };

    /// <summary>Describes a fractional gain, as in "暴击+5%".</summary>
    public static string FormatPercentGain(AttributeType type, float fraction) =>
        SmartFormatter.Format("{0}+{1}%", GetAttrName(type), fraction * 100f);

    /// <summary>
    /// Builds one role's table: the three main gains come from the arguments, and each allocatable
    /// rate gets the common gain. The result has exactly the keys of AllocatableAttrs.
    /// </summary>
    private static Dictionary<AttributeType, float> CreateGains(float attack, float defense, float health)
    {
        var gains = new Dictionary<AttributeType, float>
        {
            [AttributeType.Attack] = attack,
            [AttributeType.Defense] = defense,
            [AttributeType.Health] = health,
        };
        foreach (var type in AllocatableRates)
        {
            gains[type] = RateGainPerPoint;
        }

        return gains;
    }
}
