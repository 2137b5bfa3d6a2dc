/*
 * Declares affix classes whose operations do nothing: the void methods have empty bodies, and the
 * bool and float members return default, that is false or 0. They keep no state and override none
 * of AffixBase's lifecycle methods. AffixMgr can still create, tick and recycle them like other
 * affixes. It finds a class through AffixData.ClassFullName, so renaming a class or its namespace
 * also means changing the data that names it.
 */
namespace GameLogic;

// TODO(#9): replace this file with the affixes; these are the hooks that the rules call.

public sealed class Affix_10001 : AffixBase
{
    public void TryAngerRefundOnReleaseSkill(float maxRage) { }
}

public sealed class Affix_10004 : AffixBase
{
    public void TryTriggerHealOnDodge() { }
}

public sealed class Affix_10005 : AffixBase
{
    /// <summary>
    /// Answers false on each call, without reading the wearer or its parameters.
    /// </summary>
    public bool TryTriggerReflectDamageOnBlock() => default;
}

public sealed class Affix_10006 : AffixBase
{
    /// <summary>
    /// Leaves both the heal and the surplus as they were passed in.
    /// </summary>
    public void TryConvertOverHealToShield(HealData data, double overHeal) { }
}

public sealed class Affix_10007 : AffixBase
{
    public void TryEnhanceHealWithFriendlyFire(HealData data) { }
}

public sealed class Affix_10008 : AffixBase
{
    /// <summary>
    /// The answer is false and data is not altered, so the caller's heal keeps its values.
    /// </summary>
    public bool TryConvertHealToDamage(HealData data) => default;
}

public sealed class Affix_10009 : AffixBase
{
    public void TryShareDamageWithLowestFriend(DamageData data) { }
}

public sealed class Affix_10010 : AffixBase
{
    public bool TryKillEnemy(DamageData data) => default;
}

public sealed class Affix_10011 : AffixBase
{
    public void TryTriggerCurseOnMiss(BattleUnit target) { }
}

public sealed class Affix_10012 : AffixBase
{
    public void IncreaseKarmaOnEnemyKilled() { }
    /// <summary>
    /// False for any amount of damage, and not influenced by earlier calls to
    /// IncreaseKarmaOnEnemyKilled, which stores nothing.
    /// </summary>
    public bool TryConvertDamageToHealOnFatalDamage(double damage) => default;
}

public sealed class Affix_10013 : AffixBase
{
    public void IncreaseAttackOnAllyKilled() { }
}

public sealed class Affix_10014 : AffixBase
{
    public void IncreaseDefenseOnAllyKilled() { }
}

public sealed class Affix_10015 : AffixBase
{
    public void IncreaseHealthOnAllyKilled() { }
}

public sealed class Affix_10016 : AffixBase
{
    public void IncreaseAttackOnEnemyKilled() { }
}

public sealed class Affix_10017 : AffixBase
{
    public void IncreaseDefenseOnEnemyKilled() { }
}

public sealed class Affix_10018 : AffixBase
{
    public void IncreaseHealthOnEnemyKilled() { }
}

public sealed class Affix_10019 : AffixBase
{
    public float ExtraCritRate => default;
}

public sealed class Affix_10020 : AffixBase
{
    /// <summary>
    /// A constant 0, not taken from Params.
    /// </summary>
    public float ExecuteThreshold => default;
    public float ExtraCritRate => default;
}

public sealed class Affix_10022 : AffixBase
{
    /// <summary>
    /// Both rates are 0 and the method below answers false, whatever the wearer's health.
    /// </summary>
    public float HealthThreshold => default;
    public float DamageDecreaseRate => default;
    public bool TryTriggerNearDeathMitigation() => default;
}

public sealed class Affix_10023 : AffixBase
{
    /// <summary>
    /// Returns false and leaves the target in data unchanged.
    /// </summary>
    public bool TryRedirectLethalDamageToAlly(DamageData data) => default;
}

public sealed class Affix_10024 : AffixBase
{
    public bool TryTriggerDeathDefiance() => default;
}

public sealed class Affix_10025 : AffixBase
{
    public void TryTriggerDeathRevive() { }
}

public sealed class Affix_10026 : AffixBase
{
    public void TryDetonatePosthumous() { }
}

public sealed class Affix_10027 : AffixBase
{
    public void ApplyPosthumousVulnerability(BattleUnit attacker) { }
}

public sealed class Affix_10028 : AffixBase
{
    public void TriggerCriticalChainReaction(DamageData data) { }
}

public sealed class Affix_10029 : AffixBase
{
    public void RestoreExtraRage() { }
}

public sealed class Affix_10030 : AffixBase
{
    /// <summary>
    /// Stays false however often AddConsecutiveNonCrits is called, since neither that method nor
    /// the reset keeps a count; both extras stay 0.
    /// </summary>
    public bool CanCompensation => default;
    public float ExtraCritRate => default;
    public float ExtraCritDamage => default;
    public void ResetConsecutiveNonCrits() { }
    public void AddConsecutiveNonCrits() { }
}
