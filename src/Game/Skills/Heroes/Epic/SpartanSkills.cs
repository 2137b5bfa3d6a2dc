namespace GameLogic;

/// <summary>One thrust at the enemy that was farthest in reach at the release.</summary>
public sealed class Hero_Spartan_Active_Skill_1 : HeroSkill
{
    private BattleUnit? _target;

    protected override void OnRelease()
    {
        base.OnRelease();
        _target = GetNearestHostileInSkillReleaseDistance();
        TryRemoveAllDebuff<Hero_Spartan_Passive_Skill_2>(BattleUnit);
    }

    protected override void OnBlow() => Strike(_target);

    protected override void OnHit(DamageData hit, double baseDamage) => TryKnockback<Hero_Spartan_Passive_Skill_3>(hit.Target);
}

/// <summary>The release may clear Spartan's own debuffs.</summary>
public sealed class Hero_Spartan_Passive_Skill_2 : CompanionSkill;

/// <summary>A hit may knock its target back.</summary>
public sealed class Hero_Spartan_Passive_Skill_3 : CompanionSkill;
