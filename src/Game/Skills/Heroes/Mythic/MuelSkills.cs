namespace GameLogic;

/// <summary>A meteor on a random enemy's spot.</summary>
public sealed class Hero_Muel_Active_Skill_1() : SpotStrikeSkill(FireDamage)
{
    protected override double GetSkillDamageFactor() => _skillDamageFactor + (ParamsOf<Hero_Muel_Passive_Skill_4>()?[0] ?? 0);

    protected override void OnHit(DamageData hit, double baseDamage) =>
        CauseDamageOverTime<Hero_Muel_Passive_Skill_5>(hit.Target, FireDamage, baseDamage);
}

/// <summary>Adds to the skill's factor; it does not multiply it.</summary>
public sealed class Hero_Muel_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit burns.</summary>
public sealed class Hero_Muel_Passive_Skill_5 : CompanionSkill;
