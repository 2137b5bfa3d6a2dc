namespace GameLogic;

/// <summary>Whether a buff helps or harms its holder.</summary>
public enum BuffType
{
    None = 0,
    Buff = 1,
    Debuff = 2,
    Aura = 3,
}

/// <summary>What a buff does; battle code looks buffs up by this.</summary>
public enum BuffEffectType
{
    None = 0,
    AttributeIncrease = 1,
    AttributeDecrease = 2,
    DamageOverTime = 3,
    HealOverTime = 4,
    AbsorbDamage = 5,
    Vulnerable = 6,
    HealingDecrease = 7,
    ImmunityDebuff = 8,
    ImmunityDamage = 9,
    RageLock = 10,
    RageRegen = 11,
    RageDrain = 12,
    Stun = 13,
    Freeze = 14,
    Knockback = 15,
    Silence = 16,
    CompulsoryMiss = 17,
}

/// <summary>What happens when a buff is added to a holder that already carries one of the same id.</summary>
public enum BuffReplaceType
{
    /// <summary>The new buff is added beside the existing one.</summary>
    None = 0,

    /// <summary>The existing buff is removed, then the new one is added.</summary>
    Instead = 1,

    /// <summary>The existing buff stays and the new one is dropped.</summary>
    Forbid = 2,

    /// <summary>The existing buff lasts longer by the new one's duration.</summary>
    AddTime = 3,

    /// <summary>The new buff's values are added to the existing one's.</summary>
    AddAttr = 4,

    /// <summary>The number of rules above; behaves as <see cref="None"/>.</summary>
    TypeCount = 5,
}
