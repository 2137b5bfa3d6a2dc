namespace GameLogic;

/// <summary>Shields the farthest ally, and Adel last of all.</summary>
public sealed class Hero_Adel_Active_Skill_1 : HeroSkill
{
    private double _absorbDamageFactor;
    private float _effectDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _absorbDamageFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnBlow()
    {
        foreach (var ally in GetFarthestAlliesInSkillDistance(count: GetEffectiveTargetCount<Hero_Adel_Passive_Skill_4>()))
        {
            ally.AddBuff(BuffID.AbsorbDamage, _effectDuration, TotalHealth * _absorbDamageFactor);
            IncreaseAttr<Hero_Adel_Passive_Skill_3>(ally, AttributeType.DefenseBonus);
        }
    }
}

/// <summary>The shield comes with more defence.</summary>
public sealed class Hero_Adel_Passive_Skill_3 : CompanionSkill;

/// <summary>A chance of more targets.</summary>
public sealed class Hero_Adel_Passive_Skill_4 : CompanionSkill;
