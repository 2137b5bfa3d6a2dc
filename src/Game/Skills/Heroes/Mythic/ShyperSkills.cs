namespace GameLogic;

/// <summary>One aimed shot at the enemy that had the least health at the release.</summary>
public sealed class Hero_Shyper_Active_Skill_1 : HeroSkill
{
    /// <summary>Every splash that lands starts another round, so the hits grow with this as their power.</summary>
    private const int MaxSplashRounds = 2;

    private BattleUnit? _target;

    protected override void OnRelease()
    {
        base.OnRelease();
        _target = GetHostileWithLeastHealth();
    }

    protected override void OnBlow() => Strike(_target);

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        SplashDamage(hit.Target, round: 1);
        HealingDecrease(hit.Target);
    }

    /// <summary>The target itself can be splashed too, and the deepest hits land first.</summary>
    private void SplashDamage(BattleUnit centre, int round)
    {
        if (round > MaxSplashRounds || BattleUnit.GetSkill<Hero_Shyper_Passive_Skill_4>() is not { } splash)
        {
            return;
        }

        var values = splash.SkillData.GetSkillParams();
        foreach (var unit in splash.GetAllHostilesInSkillAoeRange(centre.Position))
        {
            if (!BattleUtility.Roll(values[0]))
            {
                continue;
            }

            var hit = BattleUtility.CalculateDamage(BattleUnit, unit, DamageSource.Skill, DamageDelivery.AreaSplash, DamageType);
            if (!hit.IsMissed)
            {
                hit.Damage *= values[1];
                SplashDamage(centre, round + 1);
                HealingDecrease(unit);
            }

            BattleUtility.HandleDamage(hit);
        }
    }

    private void HealingDecrease(BattleUnit target)
    {
        if (ParamsOf<Hero_Shyper_Passive_Skill_5>() is { } values)
        {
            target.AddBuff(BuffID.HealingDecrease, duration: values[1], values[0]);
        }
    }
}

/// <summary>The shot may splash within this skill's own range; the parameters are the chance and the factor.</summary>
public sealed class Hero_Shyper_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit weakens its target's heals; the parameters are the share and the seconds.</summary>
public sealed class Hero_Shyper_Passive_Skill_5 : CompanionSkill;
