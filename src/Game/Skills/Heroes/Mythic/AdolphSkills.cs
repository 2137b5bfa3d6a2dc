namespace GameLogic;

/// <summary>A quake that hits everyone within reach of where Adolph stands when it breaks out.</summary>
public sealed class Hero_Adolph_Active_Skill_1 : HeroSkill
{
    protected override void OnBlow() => SpawnBullet(BattleUnit, _ => CheckAttack());

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        CauseDamageOverTime<Hero_Adolph_Passive_Skill_4>(hit.Target, DamageType.Physical, baseDamage);
        Inflict<Hero_Adolph_Passive_Skill_5>(hit.Target, BuffID.Stun);
    }

    private void CheckAttack()
    {
        Strike(GetAllHostilesInSkillReleaseDistance());
        PlayHitSound();
        ShakeCamera();
    }
}

/// <summary>A hit makes its target bleed.</summary>
public sealed class Hero_Adolph_Passive_Skill_4 : CompanionSkill;

/// <summary>A hit stuns.</summary>
public sealed class Hero_Adolph_Passive_Skill_5 : CompanionSkill;
