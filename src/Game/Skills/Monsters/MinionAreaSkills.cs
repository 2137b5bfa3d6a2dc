/*
 * Deals damage through areas on the ground: the blow only spawns an area, and the strikes follow
 * from its hits. The raptor's area stays where it was laid and reports to OnAreaSkillHit, which
 * strikes and marks the last tick for OnHit. The shell's area travels forward, and its hits add a
 * knockback.
 */
namespace GameLogic;

/// <summary>Sets the ground under the farthest enemy alight; whoever stands in it to the end goes on burning.</summary>
public sealed class Minion_Raptor_Active_Skill_1() : MonsterSkill(SkillAim.Farthest, FireDamage)
{
    private readonly LoopingSound _flames = new();
    private float _skillDuration;
    private double _skillDamagePerSecondFactor;
    /// <summary>
    /// Carries the flag from OnAreaSkillHit to OnHit, which has no parameter for it, so it must be
    /// set before Strike.
    /// </summary>
    private bool _isLastTick;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDuration = values[0];
        _skillDamageFactor = values[1];
        _skillDamagePerSecondFactor = values[2];
        _effectDuration = values[3];
    }

    /// <summary>
    /// Removal can come before the last tick, and the loop would otherwise play on.
    /// </summary>
    protected override void OnRemove() => _flames.Stop();

    protected override void OnBlow()
    {
        if (PickTarget() is { } target && BattleUnit.DistanceTo(target) < EffectiveSkillReleaseDistance)
        {
            SpawnArea(target.Position, _skillDuration).DrawAt(target.Body.DrawOffset);
        }
        else
        {
            // With nobody inside the reach the fire is still laid, straight ahead at the full
            // distance.
            SpawnArea(Ahead(EffectiveSkillReleaseDistance), _skillDuration);
        }

        _flames.Restart(SkillData.SkillHitSoundId);
    }

    protected override void OnAreaSkillHit(List<BattleUnit> targets, bool isLastTick)
    {
        _isLastTick = isLastTick;
        Strike(targets);
        if (isLastTick)
        {
            _flames.Stop();
        }
    }

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (_isLastTick)
        {
            // A base damage of 200 and a factor of 0.25 pass on 50; earlier ticks add no burn.
            AddDamageOverTime(hit.Target, hit.Type, baseDamage * _skillDamagePerSecondFactor, _effectDuration);
        }
    }
}

/// <summary>Rolls a wheel of fire forward that knocks back whoever it burns.</summary>
public sealed class Minion_Shell_Active_Skill_1() : MonsterSkill(damageType: FireDamage)
{
    private const float StartDistance = 0.5f;
    private const float KnockbackSeconds = 1;

    private float _skillDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDuration = values[0];
        _skillDamageFactor = values[1];
    }

    protected override void OnBlow() => SendAreaForward(StartDistance, _skillDuration);

    protected override void OnHit(DamageData hit, double baseDamage) => hit.Target.AddBuff(BuffID.Knockback, KnockbackSeconds);
}
