namespace GameLogic;

/// <summary>A burst of cubes that may knock all back.</summary>
public sealed class Minion_Block_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>A burst of dark blades that may knock all back.</summary>
public sealed class Minion_CorruptedKnight_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>A burst of bubbles that may knock all back.</summary>
public sealed class Minion_Crab_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>A burst of rocks that may knock all back.</summary>
public sealed class Minion_Golem_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>A burst of spirits that may knock all back.</summary>
public sealed class Minion_Masked_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>A burst of dust that may knock all back.</summary>
public sealed class Minion_Ox_Active_Skill_1() : MinionKnockbackSkill(SkillAim.All);

/// <summary>Drops a star on the farthest enemy, and may knock it back.</summary>
public sealed class Minion_Planet_Active_Skill_1() : MinionKnockbackSkill(SkillAim.Farthest, BulletSpot.FollowingTarget);

/// <summary>Punches the farthest enemy, and may knock it back.</summary>
public sealed class Minion_Rabbit_Active_Skill_1() : MinionKnockbackSkill(SkillAim.Farthest);

/// <summary>Claws the farthest enemy, and may knock it back.</summary>
public sealed class Minion_Wolf_Active_Skill_1() : MinionKnockbackSkill(SkillAim.Farthest, BulletSpot.Target);

/// <summary>Grabs at the farthest enemy, and may knock it back.</summary>
public sealed class Minion_Zombie_Active_Skill_1() : MinionKnockbackSkill(SkillAim.Farthest);

/// <summary>A burst of breath that burns all.</summary>
public sealed class Minion_Dragon_Active_Skill_1() : MinionBurnSkill(SkillAim.All);

/// <summary>A burst of lantern fire that burns all.</summary>
public sealed class Minion_Keeper_Active_Skill_1() : MinionBurnSkill(SkillAim.All);

/// <summary>A burst of lava that burns all.</summary>
public sealed class Minion_Lizard_Active_Skill_1() : MinionBurnSkill(SkillAim.All);

/// <summary>Burns the most wounded enemy with a flame that follows it.</summary>
public sealed class Minion_Ghost_Active_Skill_1() : MinionBurnSkill(SkillAim.MostWounded, BulletSpot.FollowingTarget);

/// <summary>Burns the most wounded enemy with a flame that follows it.</summary>
public sealed class Minion_Salamander_Active_Skill_1() : MinionBurnSkill(SkillAim.MostWounded, BulletSpot.FollowingTarget);

/// <summary>A burst of snow that stuns all.</summary>
public sealed class Minion_Yeti_Active_Skill_1() : MinionControlSkill(BuffID.Stun, SkillAim.All);

/// <summary>Clubs the farthest enemy and stuns it.</summary>
public sealed class Minion_Orc_Active_Skill_1() : MinionControlSkill(BuffID.Stun, SkillAim.Farthest);

/// <summary>Whips the farthest enemy and stuns it.</summary>
public sealed class Minion_Tree_Active_Skill_1() : MinionControlSkill(BuffID.Stun, SkillAim.Farthest);

/// <summary>Locks a random enemy's rage.</summary>
public sealed class Minion_Floating_Active_Skill_1()
    : MinionControlSkill(BuffID.RageLock, SkillAim.Random, BulletSpot.Target, DamageType.Magical);

/// <summary>Bites the most wounded enemy and weakens its heals.</summary>
public sealed class Minion_Bat_Active_Skill_1()
    : MinionWeakeningSkill(SkillAim.MostWounded, BulletSpot.Target, DamageType.Magical)
{
    protected override void OnHit(DamageData hit, double baseDamage) =>
        hit.Target.AddBuff(BuffID.HealingDecrease, _effectDuration, _effectAmount);
}

/// <summary>Slashes the farthest enemy and makes it vulnerable.</summary>
public sealed class Minion_Shadow_Active_Skill_1() : MinionWeakeningSkill(SkillAim.Farthest, BulletSpot.FollowingTarget)
{
    protected override void OnHit(DamageData hit, double baseDamage) =>
        hit.Target.AddBuff(BuffID.Vulnerable, _effectDuration, _effectAmount);
}

/// <summary>Slashes the most wounded enemy and lowers its defence.</summary>
public sealed class Minion_Skeleton_Active_Skill_1() : MinionWeakeningSkill(SkillAim.MostWounded, BulletSpot.Minion)
{
    protected override void OnHit(DamageData hit, double baseDamage) =>
        hit.Target.AddBuff(BuffID.AttributeDecrease, _effectDuration, AttributeType.DefenseBonus, _effectAmount);
}

/// <summary>Splashes a random enemy and drains its rage.</summary>
public sealed class Minion_Slime_Active_Skill_1() : MinionWeakeningSkill(SkillAim.Random, BulletSpot.Target, DamageType.Magical)
{
    protected override void OnHit(DamageData hit, double baseDamage) =>
        hit.Target.AddBuff(BuffID.RageDrain, _effectDuration + LastTickGrace, _effectAmount);
}
