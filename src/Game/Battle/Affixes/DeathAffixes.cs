namespace GameLogic;

/// <summary>Kills earn karma, which turns a killing blow into a heal.</summary>
public sealed class Affix_10012 : CooldownAffix
{
    private int _currentKarma;

    protected override float CooldownDuration => Params[2];

    public void IncreaseKarmaOnEnemyKilled()
    {
        int earned = (int)Params[0];
        _currentKarma += earned;
        BattleUnit.ShowBuffText(SmartFormatter.Format("功德+{0}", earned));
    }

    public bool TryConvertDamageToHealOnFatalDamage(double damage)
    {
        int cost = (int)Params[1];
        if (!CanTrigger || _currentKarma < cost)
        {
            return false;
        }

        _currentKarma -= cost;
        StartCooldown();
        HealWearer(damage);
        Shout();
        return true;
    }
}

/// <summary>Passes a killing blow on to the healthiest friend, harder.</summary>
public sealed class Affix_10023 : AffixBase
{
    public bool TryRedirectLethalDamageToAlly(DamageData data)
    {
        if (FriendsOf(BattleUnit).MaxBy(unit => unit.HealthPercent) is not { } friend)
        {
            return false;
        }

        data.Target = friend;
        data.Damage *= Params[0] + 1f;
        data.Type |= DamageType.Directed;
        BattleUtility.HandleDamage(data);
        Shout();
        return true;
    }
}

/// <summary>The wearer may survive a killing blow with one point of health, and is untouchable for a while.</summary>
public sealed class Affix_10024 : CountedAffix
{
    public bool TryTriggerDeathDefiance()
    {
        if (!TrySpendUse())
        {
            return false;
        }

        BattleUnit.MakeImmune(seconds: Params[1]);
        Shout();
        return true;
    }
}

/// <summary>The fallen wearer may get up again; the use is spent even when its side has no room for it.</summary>
public sealed class Affix_10025 : CountedAffix
{
    public void TryTriggerDeathRevive()
    {
        if (TrySpendUse())
        {
            BattleUnit.Revive(Params[1] * TotalHealth);
            Shout();
        }
    }
}

/// <summary>The fallen wearer takes a share of the nearest enemy's total health, unless that is a boss.</summary>
public sealed class Affix_10026 : AffixBase
{
    private const float BlastDistance = 4;

    public void TryDetonatePosthumous()
    {
        if (BattleUnit.Sight.GetNearestHostile(BlastDistance) is { IsBoss: false } target)
        {
            BattleUtility.HandleDamage(AffixDamage(BattleUnit, target, Params[0] * target.Data.TotalAttrStats.Health));
            Shout();
        }
    }
}

/// <summary>Whoever kills the wearer becomes vulnerable.</summary>
public sealed class Affix_10027 : AffixBase
{
    public void ApplyPosthumousVulnerability(BattleUnit attacker)
    {
        attacker.AddBuff(BuffID.Vulnerable, duration: Params[1], Params[0]);
        Shout();
    }
}
