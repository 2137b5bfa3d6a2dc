/*
 * Extension methods that answer questions about a unit by walking its current buff list on each
 * call, so nothing is cached here and no answer can go stale. Adding and removing go through
 * BuffMgr. The bans on attacking, casting and moving all rest on one shared set of disabling
 * effects.
 */
namespace GameLogic;

/// <summary>What the buffs on a unit forbid, grant and add up to.</summary>
public static class BattleUnitBuffs
{
    /// <summary>
    /// Any one of these stops attacks, active skills and movement alike; an effect added here
    /// extends all three bans.
    /// </summary>
    private static readonly BuffEffectType[] Disabling = [BuffEffectType.Stun, BuffEffectType.Freeze, BuffEffectType.Knockback];

    /// <inheritdoc cref="BuffMgr.AddBuff"/>
    public static BuffBase? AddBuff(this BattleUnit unit, BuffID buffId, float duration, params object?[] buffParams) =>
        BuffMgr.Instance.AddBuff(unit, buffId, duration, buffParams);

    /// <summary>Clears the unit's debuffs, and keeps new ones and all damage away for that long.</summary>
    public static void MakeImmune(this BattleUnit unit, float seconds)
    {
        unit.AddBuff(BuffID.ImmunityDebuff, seconds);
        unit.AddBuff(BuffID.ImmunityDamage, seconds, true);
    }

    /// <summary>
    /// One matching buff is enough. With no types given the answer is false.
    /// </summary>
    public static bool HasAnyBuffEffect(this BattleUnit unit, params ReadOnlySpan<BuffEffectType> types)
    {
        foreach (var buff in unit.Buffs)
        {
            if (types.Contains(buff.BuffData.EffectType))
            {
                return true;
            }
        }

        return false;
    }

    public static bool HasAnyForbidNormalAttackBuffEffect(this BattleUnit unit) => unit.IsDisabled();

    /// <summary>
    /// Silence blocks active skills only: a silenced unit may still attack and walk.
    /// </summary>
    public static bool HasAnyForbidActiveSkillBuffEffect(this BattleUnit unit) =>
        unit.IsDisabled() || unit.HasAnyBuffEffect(BuffEffectType.Silence);

    public static bool HasAnyForbidMoveBuffEffect(this BattleUnit unit) => unit.IsDisabled();

    public static bool HasForbidRageIncreaseBuffEffect(this BattleUnit unit) => unit.HasAnyBuffEffect(BuffEffectType.RageLock);

    public static bool HasImmunityDamageBuffEffect(this BattleUnit unit) => unit.HasAnyBuffEffect(BuffEffectType.ImmunityDamage);

    public static bool HasImmunityDebuffEffect(this BattleUnit unit) => unit.HasAnyBuffEffect(BuffEffectType.ImmunityDebuff);

    /// <summary>
    /// Judged by the buff's data class and attribute, not by its effect type, so only a decrease of
    /// MoveSpeedBonus counts.
    /// </summary>
    public static bool HasMoveSpeedDecreaseBuffEffect(this BattleUnit unit) =>
        unit.Buffs.Exists(buff => buff.BuffData is AttributeDecreaseBuffData { AttributeType: AttributeType.MoveSpeedBonus });

    public static void RemoveAllBuff(this BattleUnit unit, BuffType buffType)
    {
        // FindAll builds a separate list, so the unit's own list can shrink while these buffs are
        // removed.
        var buffs = unit.Buffs.FindAll(buff => buff.BuffData.BuffType == buffType);
        // Leaving here also keeps the text from floating up when there was nothing to clear.
        if (buffs.Count == 0)
        {
            return;
        }

        BuffMgr.Instance.RemoveBuff(unit, buffs);
        if (buffType == BuffType.Debuff)
        {
            unit.ShowBuffText("清除负面");
        }
    }

    /// <summary>Adds the unit's attribute increases to the set, then takes its decreases off.</summary>
    public static void HandleBuffEffectAttributeChange(this BattleUnit unit, AttrStats modifier)
    {
        // Works on the caller's set in place without clearing it, so a second call with the same
        // set counts each buff twice. Two passes make the order independent of when buffs were
        // gained: a list of decrease, increase is still applied increase first.
        foreach (var buff in unit.Buffs)
        {
            if (buff.BuffData is AttributeIncreaseBuffData increase)
            {
                modifier.Add(increase.GetAttribute());
            }
        }

        foreach (var buff in unit.Buffs)
        {
            if (buff.BuffData is AttributeDecreaseBuffData decrease)
            {
                modifier.Subtract(decrease.GetAttribute());
            }
        }
    }

    private static bool IsDisabled(this BattleUnit unit) => unit.HasAnyBuffEffect(Disabling);
}
