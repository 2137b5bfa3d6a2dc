namespace GameLogic;

/// <summary>Refuses a slow or a control effect.</summary>
public sealed class Affix_10002 : CooldownAffix
{
    protected override float CooldownDuration => Params[0];

    public bool TryResistControlEffect() => TryTrigger();
}

/// <summary>Being slowed or controlled heals the wearer.</summary>
public sealed class Affix_10003 : AffixBase
{
    public void TryTriggerHealOnControl()
    {
        HealWearer(Params[0] * TotalHealth);
        Shout();
    }
}

/// <summary>A dodge may heal the wearer.</summary>
public sealed class Affix_10004 : AffixBase
{
    public void TryTriggerHealOnDodge()
    {
        if (BattleUtility.Roll(Params[0]))
        {
            HealWearer(Params[1] * TotalHealth);
            Shout();
        }
    }
}

/// <summary>A blocked hit may go back to its attacker.</summary>
public sealed class Affix_10005 : AffixBase
{
    public bool TryTriggerReflectDamageOnBlock()
    {
        if (!BattleUtility.Roll(Params[0]))
        {
            return false;
        }

        Shout();
        return true;
    }
}

/// <summary>Splits every hit with the most wounded friend, and lowers both halves.</summary>
public sealed class Affix_10009 : AffixBase
{
    private const double EachShare = 0.5;

    public void TryShareDamageWithLowestFriend(DamageData data)
    {
        if (FriendsOf(BattleUnit).MinBy(unit => unit.HealthPercent) is not { } friend)
        {
            return;
        }

        data.Damage = data.Damage * EachShare * (1f - Params[0]);
        BattleUtility.HandleDamage(AffixDamage(data.Attacker, friend, data.Damage));
        Shout();
    }
}

/// <summary>Softens a hit that would leave the wearer close to death.</summary>
public sealed class Affix_10022 : CooldownAffix
{
    public float HealthThreshold => Params[0];
    public float DamageDecreaseRate => Params[1];

    protected override float CooldownDuration => Params[2];

    public bool TryTriggerNearDeathMitigation() => TryTrigger();
}
