namespace GameLogic;

/// <summary>An arcane blast on a random enemy's spot.</summary>
public sealed class Hero_Basil_Active_Skill_1() : SpotStrikeSkill(DamageType.Magical)
{
    protected override void OnRelease()
    {
        base.OnRelease();
        _isManualCompleted = _targetPos.IsUnset();
    }

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        DecreaseAttr<Hero_Basil_Passive_Skill_2>(hit.Target, AttributeType.DefenseBonus);
        hit.Damage = CalculateDamageIfStunned<Hero_Basil_Passive_Skill_3>(hit);
    }
}

/// <summary>A hit lowers its target's defence.</summary>
public sealed class Hero_Basil_Passive_Skill_2 : CompanionSkill;

/// <summary>More damage against the stunned.</summary>
public sealed class Hero_Basil_Passive_Skill_3 : CompanionSkill;
