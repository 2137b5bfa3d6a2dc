namespace GameLogic;

/// <summary>A unit's defences against slows and control effects: being a boss, two affixes, and its control resistance.</summary>
internal static class ControlResistance
{
    /// <summary>False if the unit shrugs the buff off; otherwise a slow comes out weaker and a control effect shorter.</summary>
    public static bool TryPass(BattleUnit unit, ref BuffData data, ref float duration)
    {
        if (data is AttributeDecreaseBuffData { AttributeType: AttributeType.MoveSpeedBonus } slow)
        {
            if (IsResistedByAffix(unit))
            {
                return false;
            }

            double weakened = slow.AttributeValue - slow.AttributeValue * unit.Data.CurrentAttrStats.ControlResistance;
            data = new AttributeDecreaseBuffData(slow.Id, slow.AttributeType, Math.Max(0, weakened));
            return true;
        }

        if (!IsControl(data.EffectType))
        {
            return true;
        }

        if (unit.IsBoss || IsResistedByAffix(unit))
        {
            return false;
        }

        if (duration <= 0)
        {
            return true;
        }

        // Shortened to nothing, it would read as permanent.
        duration -= (float)unit.Data.CurrentAttrStats.ControlResistance * duration;
        return duration > 0;
    }

    private static bool IsControl(BuffEffectType effect) =>
        effect is BuffEffectType.Stun or BuffEffectType.Freeze or BuffEffectType.Knockback or BuffEffectType.Silence;

    private static bool IsResistedByAffix(BattleUnit unit)
    {
        if (unit.GetAffix<Affix_10002>()?.TryResistControlEffect() == true)
        {
            return true;
        }

        unit.GetAffix<Affix_10003>()?.TryTriggerHealOnControl();
        return false;
    }
}
