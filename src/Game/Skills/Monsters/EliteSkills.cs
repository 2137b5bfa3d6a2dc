namespace GameLogic;

/// <summary>Hits all, and may knock them back.</summary>
public sealed class Elite_Cyclops_Active_Skill_1 : EliteKnockbackSkill;

/// <summary>Hits all, and may knock them back.</summary>
public sealed class Elite_Golem_Active_Skill_1 : EliteKnockbackSkill;

/// <summary>Hits all, and may knock them back.</summary>
public sealed class Elite_Skeleton_Active_Skill_1 : EliteKnockbackSkill;

/// <summary>Hits all, and may knock them back.</summary>
public sealed class Elite_Toad_Active_Skill_1 : EliteKnockbackSkill;

/// <summary>Hits all, and may knock them back.</summary>
public sealed class Elite_Water_Active_Skill_1 : EliteKnockbackSkill;

/// <summary>Mauls all until they bleed.</summary>
public sealed class Elite_Bear_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.All);

/// <summary>Scorches all until they burn.</summary>
public sealed class Elite_Fire_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.All, FireDamage)
{
    protected override bool HasHitSoundOnFirstBlow => true;
}

/// <summary>Lashes all until they are poisoned.</summary>
public sealed class Elite_Mummy_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.All, PoisonDamage)
{
    protected override bool HasHitSoundOnFirstBlow => true;
}

/// <summary>Bites the farthest enemy until it bleeds.</summary>
public sealed class Elite_Crocodile_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.Farthest);

/// <summary>Stings the farthest enemy until it bleeds.</summary>
public sealed class Elite_Scorpion_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.Farthest);

/// <summary>Gores the farthest enemy until it bleeds.</summary>
public sealed class Elite_Walrus_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.Farthest);

/// <summary>Stuns the farthest enemy.</summary>
public sealed class Elite_Crab_Active_Skill_1() : EliteHeavyBlowSkill(BuffID.Stun);

/// <summary>Stuns the farthest enemy.</summary>
public sealed class Elite_Raven_Active_Skill_1() : EliteHeavyBlowSkill(BuffID.Stun);

/// <summary>Silences the farthest enemy.</summary>
public sealed class Elite_Scarecrow_Active_Skill_1() : EliteHeavyBlowSkill(BuffID.Silence);

/// <summary>Shocks all, and leaves them vulnerable.</summary>
public sealed class Elite_Lighting_Active_Skill_1() : EliteVulnerableSkill(DamageType.Magical)
{
    protected override bool HasHitSoundOnFirstBlow => true;
}

/// <summary>Blasts all, and leaves them vulnerable.</summary>
public sealed class Elite_Robot_Active_Skill_1() : EliteVulnerableSkill(DamageType.Magical);

/// <summary>Batters all, and leaves them vulnerable.</summary>
public sealed class Elite_Tree_Active_Skill_1() : EliteVulnerableSkill(DamageType.Physical);

/// <summary>A howl that stuns all.</summary>
public sealed class Elite_Wolf_Active_Skill_1() : EliteRoarSkill(BuffID.Stun, DamageType.Magical);

/// <summary>A wail that lowers the attack speed of all.</summary>
public sealed class Elite_Ghost_Active_Skill_1() : EliteSkill(SkillAim.All, DamageType.Magical)
{
    private double _attackSpeedBonusFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _attackSpeedBonusFactor = values[1];
        _effectDuration = values[2];
    }

    protected override void OnHit(DamageData hit, double baseDamage) =>
        hit.Target.AddBuff(BuffID.AttributeDecrease, _effectDuration, AttributeType.AttackSpeedBonus, _attackSpeedBonusFactor);
}

/// <summary>Pummels all, and leaves them with less defence.</summary>
public sealed class Elite_Yeti_Active_Skill_1 : EliteWeakeningSkill
{
    protected override void Weaken(BattleUnit target, double factor) =>
        target.AddBuff(BuffID.AttributeDecrease, _effectDuration, AttributeType.DefenseBonus, factor);
}
