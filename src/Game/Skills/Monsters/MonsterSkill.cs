namespace GameLogic;

/// <summary>Whom a monster's skill goes for, among the enemies in its reach.</summary>
public enum SkillAim
{
    All,
    Farthest,
    MostWounded,
    Random,
}

/// <summary>The skill of a minion, an elite or a boss.</summary>
public abstract class MonsterSkill(SkillAim aim = SkillAim.All, DamageType damageType = DamageType.Physical)
    : CombatSkill(damageType)
{
    private const float TravelDistance = 10;
    private const float TravelSpeed = 1.5f;

    /// <summary>The seconds of the buff that the skill puts on.</summary>
    protected float _effectDuration;

    protected SkillAim Aim { get; } = aim;

    /// <summary>Null when nobody is in reach, and for a skill that hits all.</summary>
    protected BattleUnit? PickTarget() => Aim switch
    {
        SkillAim.Farthest => GetNearestHostileInSkillReleaseDistance(),
        SkillAim.MostWounded => GetLowestHealthPercentHostilesInSkillReleaseDistance().FirstOrDefault(),
        SkillAim.Random => GetRandomHostileInSkillReleaseDistance(),
        _ => null,
    };

    /// <summary>Lays an area just ahead and sends it on; one that outlives its way waits at the end.</summary>
    protected void SendAreaForward(float startDistance, float seconds) =>
        SpawnArea(Ahead(startDistance), seconds).MoveTo(Ahead(TravelDistance), TravelSpeed, autoDestroyOnArrival: false);
}
