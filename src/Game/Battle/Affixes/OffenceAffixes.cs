namespace GameLogic;

/// <summary>A hit may turn into a gamble: the target dies at once, or the wearer hurts itself.</summary>
public sealed class Affix_10010 : AffixBase
{
    private const double BackfireChance = 0.5;

    /// <summary>True if the gamble took the hit's place, whichever way it went.</summary>
    public bool TryKillEnemy(DamageData data)
    {
        if (data.Attacker == null || data.Target.Data is MonsterData { MonsterType: MonsterType.Elite or MonsterType.Boss }
            || !BattleUtility.Roll(Params[0]))
        {
            return false;
        }

        if (BattleUtility.Roll(BackfireChance))
        {
            BattleUnit.TakeDamage(AffixDamage(BattleUnit, BattleUnit, Params[1] * TotalHealth));
            return true;
        }

        var execution = AffixDamage(data.Attacker, data.Target, data.Target.Data.CurrentAttrStats.Health);
        execution.IsCritical = true;
        data.Target.TakeKill(execution);
        Shout();
        return true;
    }
}

/// <summary>A unit that dodges the wearer may be marked for good.</summary>
public sealed class Affix_10011 : AffixBase
{
    public void TryTriggerCurseOnMiss(BattleUnit target)
    {
        if (BattleUtility.Roll(Params[0]))
        {
            target.AddBuff(BuffID.CompulsoryMiss, BuffBase.Permanent);
            Shout();
        }
    }
}

/// <summary>More critical hits against unhurt monsters other than bosses.</summary>
public sealed class Affix_10019 : AffixBase
{
    public float ExtraCritRate => Params[0];
}

/// <summary>More critical hits against the badly wounded.</summary>
public sealed class Affix_10020 : AffixBase
{
    public float ExecuteThreshold => Params[0];
    public float ExtraCritRate => Params[1];
}

/// <summary>A critical hit splashes onto the unit nearest to its target.</summary>
public sealed class Affix_10028 : AffixBase
{
    private const float SplashDistance = 4;

    public void TriggerCriticalChainReaction(DamageData data)
    {
        if (FriendsOf(data.Target, SplashDistance).MinBy(data.Target.DistanceTo) is { } bystander)
        {
            // Unlike other affix damage it is not directed, so it can be shared and passed on.
            BattleUtility.HandleDamage(new DamageData
            {
                Attacker = BattleUnit,
                Target = bystander,
                Source = DamageSource.Affix,
                Delivery = DamageDelivery.AreaSplash,
                Damage = data.Damage * Params[0],
            });
        }

        Shout();
    }
}

/// <summary>After a streak without a critical hit, the next one comes sooner and hits harder.</summary>
public sealed class Affix_10030 : AffixBase
{
    private int _consecutiveNonCrits;

    public bool CanCompensation => Params[0] <= _consecutiveNonCrits;
    public float ExtraCritRate => Params[1];
    public float ExtraCritDamage => Params[2];

    public void ResetConsecutiveNonCrits() => _consecutiveNonCrits = 0;

    public void AddConsecutiveNonCrits() => _consecutiveNonCrits++;
}
