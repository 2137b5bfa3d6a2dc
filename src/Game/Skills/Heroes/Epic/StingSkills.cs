namespace GameLogic;

/// <summary>A volley at one random enemy.</summary>
public sealed class Hero_Sting_Active_Skill_1 : HeroSkill
{
    private int _maxAttackCount;
    private BattleUnit? _target;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _maxAttackCount = (int)values[0];
        _skillDamageFactor = values[1];
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        _target = GetRandomHostileInSkillReleaseDistance();
    }

    protected override void OnBlow() => Strike(_target);

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (_hitCount >= _maxAttackCount)
        {
            CauseDamageOverTime<Hero_Sting_Passive_Skill_3>(hit.Target, DamageType.Physical, baseDamage);
            TryKnockback<Hero_Sting_Passive_Skill_2>(hit.Target);
        }
    }
}

/// <summary>The last arrow may knock its target back.</summary>
public sealed class Hero_Sting_Passive_Skill_2 : CompanionSkill;

/// <summary>The last arrow makes its target bleed.</summary>
public sealed class Hero_Sting_Passive_Skill_3 : CompanionSkill;
