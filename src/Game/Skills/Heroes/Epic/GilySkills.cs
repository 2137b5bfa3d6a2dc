namespace GameLogic;

/// <summary>A hammer blow on everyone in reach.</summary>
public sealed class Hero_Gily_Active_Skill_1 : HeroSkill
{
    protected override void OnHit(DamageData hit, double baseDamage)
    {
        Inflict<Hero_Gily_Passive_Skill_2>(hit.Target, BuffID.RageLock);
        Inflict<Hero_Gily_Passive_Skill_3>(hit.Target, BuffID.Stun);
    }
}

/// <summary>A hit locks its target's rage.</summary>
public sealed class Hero_Gily_Passive_Skill_2 : CompanionSkill;

/// <summary>A hit stuns.</summary>
public sealed class Hero_Gily_Passive_Skill_3 : CompanionSkill;
