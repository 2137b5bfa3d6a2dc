namespace GameLogic;

/// <summary>A shield charge into everyone in reach.</summary>
public sealed class Hero_Turner_Active_Skill_1 : HeroSkill
{
    protected override void OnRelease()
    {
        base.OnRelease();
        IncreaseAttr<Hero_Turner_Passive_Skill_4>(GetMostWoundedAlly(), AttributeType.DefenseBonus);
    }

    protected override void OnHit(DamageData hit, double baseDamage) => TryKnockback<Hero_Turner_Passive_Skill_5>(hit.Target);
}

/// <summary>The release raises the most wounded ally's defence.</summary>
public sealed class Hero_Turner_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit may knock its target back.</summary>
public sealed class Hero_Turner_Passive_Skill_5 : CompanionSkill;
