namespace GameLogic;

/// <summary>What the wearer's skill heals beyond full health may become a shield.</summary>
public sealed class Affix_10006 : AffixBase
{
    public void TryConvertOverHealToShield(HealData data, double overHeal)
    {
        if (IsFriendlySkillHeal(data) && BattleUtility.Roll(Params[0]))
        {
            data.Target.AddBuff(BuffID.AbsorbDamage, duration: Params[1], overHeal);
            Shout();
        }
    }
}

/// <summary>The wearer's skill may heal more, at the cost of the friend farthest from the healed unit.</summary>
public sealed class Affix_10007 : AffixBase
{
    public void TryEnhanceHealWithFriendlyFire(HealData data)
    {
        if (!IsFriendlySkillHeal(data) || !BattleUtility.Roll(Params[0])
            || FriendsOf(data.Target).MaxBy(data.Target.DistanceTo) is not { } donor)
        {
            return;
        }

        BattleUtility.HandleDamage(AffixDamage(BattleUnit, donor, data.Heal));
        data.Heal *= Params[1] + 1f;
        Shout();
    }
}

/// <summary>While the wearer is healthy, a skill's heal hurts it instead and raises its attack.</summary>
public sealed class Affix_10008 : AffixBase
{
    public bool TryConvertHealToDamage(HealData data)
    {
        if (!IsFriendlySkillHeal(data) || BattleUnit.HealthPercent < Params[0])
        {
            return false;
        }

        BattleUtility.HandleDamage(AffixDamage(data.Healer, data.Target, data.Heal));
        RaiseAttribute(AttributeType.AttackBonus, bonus: Params[1], seconds: Params[2]);
        Shout();
        return true;
    }
}
