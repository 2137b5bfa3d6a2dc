namespace GameLogic;

/// <summary>Several spinning cuts, each through everyone in reach.</summary>
public sealed class Hero_Sharon_Active_Skill_1 : HeroSkill
{
    private int _maxAttackCount;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _maxAttackCount = (int)values[0];
        _skillDamageFactor = values[1];
    }

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        hit.Damage = CalculateDamageIfStunned<Hero_Sharon_Passive_Skill_5>(hit);
        if (_hitCount >= _maxAttackCount)
        {
            DecreaseAttr<Hero_Sharon_Passive_Skill_4>(hit.Target, AttributeType.AccuracyRate);
        }
    }
}

/// <summary>The last cut lowers its targets' accuracy.</summary>
public sealed class Hero_Sharon_Passive_Skill_4 : CompanionSkill;

/// <summary>More damage against the stunned.</summary>
public sealed class Hero_Sharon_Passive_Skill_5 : CompanionSkill;
