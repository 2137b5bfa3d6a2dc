/*
 * Keys the buff kinds: BuffDataFactory picks the data class by them, and BuffMgr matches them, as
 * integers, against the ids of carried buffs.
 */
namespace GameLogic;

/// <summary>The rows of the buff table.</summary>
public enum BuffID
{
    /// <summary>
    /// Not a buff; the factory throws for it.
    /// </summary>
    None = 0,
    AttributeIncrease = 10000,
    AttributeDecrease = 10001,
    DamageOverTime = 10002,
    HealOverTime = 10003,
    AbsorbDamage = 10004,
    Vulnerable = 10005,
    HealingDecrease = 10006,
    ImmunityDebuff = 10007,
    ImmunityDamage = 10008,
    RageLock = 10009,
    RageDrain = 10010,
    RageRegen = 10011,
    Stun = 10012,
    Freeze = 10013,
    Knockback = 10014,
    Silence = 10015,
    CompulsoryMiss = 10016,
}
