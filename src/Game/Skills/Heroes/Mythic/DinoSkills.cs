namespace GameLogic;

/// <summary>A sweep of the tail through everyone in reach.</summary>
public sealed class Hero_Dino_Active_Skill_1 : HeroSkill
{
    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (ParamsOf<Hero_Dino_Passive_Skill_4>() is { } drain)
        {
            hit.Target.AddBuff(BuffID.RageDrain, drain[1] + LastTickGrace, drain[0]);
        }

        CauseDamageOverTime<Hero_Dino_Passive_Skill_5>(hit.Target, PoisonDamage, baseDamage);
    }
}

/// <summary>A hit drains rage; the parameters are the rage per second and the seconds.</summary>
public sealed class Hero_Dino_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit poisons.</summary>
public sealed class Hero_Dino_Passive_Skill_5 : CompanionSkill;
