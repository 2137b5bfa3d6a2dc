namespace GameLogic;

/// <summary>A gust of the blade through everyone in reach.</summary>
public sealed class Hero_Eloon_Active_Skill_1 : HeroSkill
{
    protected override void OnHit(DamageData hit, double baseDamage)
    {
        TryKnockback<Hero_Eloon_Passive_Skill_3>(hit.Target);
        Inflict<Hero_Eloon_Passive_Skill_4>(hit.Target, BuffID.Silence);
    }
}

/// <summary>A hit may knock its target back.</summary>
public sealed class Hero_Eloon_Passive_Skill_3 : CompanionSkill;

/// <summary>A hit silences.</summary>
public sealed class Hero_Eloon_Passive_Skill_4 : CompanionSkill;
