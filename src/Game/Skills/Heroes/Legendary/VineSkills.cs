namespace GameLogic;

/// <summary>Plants a field of thorns one step ahead, which hurts every second.</summary>
public sealed class Hero_Vine_Active_Skill_1 : HeroSkill
{
    private float _effectDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnBlow() => SpawnArea(Ahead(1), _effectDuration);

    protected override void OnHit(DamageData hit, double baseDamage) =>
        DecreaseAttr<Hero_Vine_Passive_Skill_4>(hit.Target, AttributeType.MoveSpeedBonus);

    protected override void OnCharacterAnimationCompleted()
    {
        base.OnCharacterAnimationCompleted();
        IncreaseAttr<Hero_Vine_Passive_Skill_3>(BattleUnit, AttributeType.MoveSpeedBonus);
    }
}

/// <summary>Vine walks faster after a release that was not interrupted.</summary>
public sealed class Hero_Vine_Passive_Skill_3 : CompanionSkill;

/// <summary>A hit slows.</summary>
public sealed class Hero_Vine_Passive_Skill_4 : CompanionSkill;
