/*
 * Spends each blow on two separate effects: a heal over time on the farthest allies, then a poison
 * on the farthest enemy if that companion is unlocked. Neither goes through Strike, so the poison
 * needs a damage roll of its own.
 */
namespace GameLogic;

/// <summary>Heals the farthest ally over time.</summary>
public sealed class Hero_Aurora_Active_Skill_1 : HeroSkill
{
    private double _skillHealPerSecondFactor;
    private float _effectDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillHealPerSecondFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnBlow()
    {
        // Worked out once per blow, so the chosen allies share one rate, however many they are.
        double healPerSecond = _skillHealPerSecondFactor * TotalHealth;
        foreach (var ally in GetFarthestAlliesInSkillDistance(count: GetEffectiveTargetCount<Hero_Aurora_Passive_Skill_5>()))
        {
            AddHealOverTime(ally, healPerSecond, _effectDuration);
        }

        Poison();
    }

    private void Poison()
    {
        if (ParamsOf<Hero_Aurora_Passive_Skill_4>() == null || GetFarthestHostileInSkillReleaseDistance() is not { } target)
        {
            return;
        }

        // The roll only measures the poison; it is never dealt.
        var roll = BattleUtility.CalculateDamage(BattleUnit, target, DamageSource.Skill, DamageDelivery.Dot, PoisonDamage);
        if (!roll.IsMissed)
        {
            // The companion's share applies to the rolled damage: a roll of 200 and a share of 0.3
            // give 60 a second.
            CauseDamageOverTime<Hero_Aurora_Passive_Skill_4>(target, roll.Type, roll.Damage);
        }
    }
}

/// <summary>Also poisons the farthest enemy.</summary>
public sealed class Hero_Aurora_Passive_Skill_4 : CompanionSkill;

/// <summary>A chance of more targets.</summary>
public sealed class Hero_Aurora_Passive_Skill_5 : CompanionSkill;
