namespace GameLogic;

/// <summary>A sweep of the sword through everyone in reach.</summary>
public sealed class Hero_Irin_Active_Skill_1 : HeroSkill
{
    protected override void OnRelease()
    {
        base.OnRelease();
        if (ParamsOf<Hero_Irin_Passive_Skill_3>() is { } values)
        {
            Heal(BattleUnit, values[0]);
        }
    }

    protected override void OnHit(DamageData hit, double baseDamage) =>
        DecreaseAttr<Hero_Irin_Passive_Skill_4>(hit.Target, AttributeType.AttackSpeedBonus);
}

/// <summary>The release heals Irin by a flat number of points, not by a share of her health.</summary>
public sealed class Hero_Irin_Passive_Skill_3 : CompanionSkill;

/// <summary>A hit lowers its target's attack speed.</summary>
public sealed class Hero_Irin_Passive_Skill_4 : CompanionSkill;
