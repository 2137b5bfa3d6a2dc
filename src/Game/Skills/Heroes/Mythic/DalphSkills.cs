namespace GameLogic;

/// <summary>A swing of the anchor at everyone in reach.</summary>
public sealed class Hero_Dalph_Active_Skill_1 : HeroSkill
{
    protected override void OnHit(DamageData hit, double baseDamage)
    {
        DecreaseAttr<Hero_Dalph_Passive_Skill_5>(hit.Target, AttributeType.AttackSpeedBonus);
        TryKnockback<Hero_Dalph_Passive_Skill_4>(hit.Target);
    }
}

/// <summary>A hit may knock its target back.</summary>
public sealed class Hero_Dalph_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit lowers its target's attack speed.</summary>
public sealed class Hero_Dalph_Passive_Skill_5 : CompanionSkill;
