namespace GameLogic;

/// <summary>What produced a hit; only a normal attack can start a combo or a counter.</summary>
public enum DamageSource
{
    None = 0,
    NormalAttack = 1,
    ComboAttack = 2,
    CounterAttack = 3,
    Skill = 4,
    Affix = 5,
    Environment = 6,
}

/// <summary>How a hit reaches its target.</summary>
public enum DamageDelivery
{
    None = 0,
    Instant = 1,
    Dot = 2,
    AreaSplash = 3,
    ChainBounce = 4,
}

/// <summary>The nature of a hit; only the last two change the rules.</summary>
[Flags]
public enum DamageType
{
    None = 0,
    Physical = 1,
    Magical = 2,
    Fire = 4,
    Ice = 8,
    Poison = 16,

    /// <summary>Cannot be dodged or blocked, and ignores defence.</summary>
    True = 32,

    /// <summary>Cannot be shared or passed on.</summary>
    Directed = 64,
}

/// <summary>What produced a heal.</summary>
public enum HealSource
{
    None = 0,
    Skill = 1,
    Affix = 2,
    LifeSteal = 3,
    Environment = 4,
}
