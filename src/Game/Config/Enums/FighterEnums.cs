namespace GameLogic;

/// <summary>The battle role of a hero or monster.</summary>
public enum RoleType
{
    None = 0,
    Attack = 1,
    Defense = 2,
    Support = 3,
}

/// <summary>The rank of a monster.</summary>
public enum MonsterType
{
    None = 0,
    Minion = 1,
    Elite = 2,
    Boss = 3,
}

/// <summary>How a skill comes into play.</summary>
public enum SkillType
{
    None = 0,
    NormalAttack = 1,
    Active = 2,
    Passive = 3,
}

/// <summary>Whom a skill or area effect affects, seen from its owner.</summary>
public enum SkillTargetType
{
    None = 0,
    Self = 1,
    Ally = 2,
    Hostile = 3,
    All = 4,
}

/// <summary>How hard a skill shakes the battle camera.</summary>
public enum ShakeIntensity
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
