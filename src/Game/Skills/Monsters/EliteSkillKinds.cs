namespace GameLogic;

/// <summary>An elite's or a boss's active skill: each event of its animation is a blow on the targets of that moment.</summary>
public abstract class EliteSkill(SkillAim aim = SkillAim.All, DamageType damageType = DamageType.Physical)
    : MonsterSkill(aim, damageType)
{
    protected int _maxAttackCount;

    /// <summary>Only the blow with that very number: an animation with more events just goes on hitting.</summary>
    protected bool IsLastBlow => _hitCount == _maxAttackCount;

    protected virtual bool HasHitSoundOnFirstBlow => false;

    protected override void OnBlow()
    {
        if (HasHitSoundOnFirstBlow && _hitCount == 1)
        {
            PlayHitSound();
        }

        if (Aim == SkillAim.All)
        {
            base.OnBlow();
        }
        else
        {
            Strike(PickTarget());
        }
    }

    protected override void OnCharacterAnimationCompleted()
    {
        base.OnCharacterAnimationCompleted();
        _isManualCompleted = true;
    }
}

/// <summary>A blow on all that may knock each of them back.</summary>
public abstract class EliteKnockbackSkill(DamageType damageType = DamageType.Physical) : EliteSkill(SkillAim.All, damageType)
{
    private float _knockbackRate;
    private float _knockbackDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _knockbackRate = values[1];
        _knockbackDuration = values[2];
    }

    protected override void OnHit(DamageData hit, double baseDamage) =>
        KnockBackByChance(hit.Target, _knockbackRate, _knockbackDuration);
}

/// <summary>Several blows, the last of which leaves an effect of the skill's own factor and duration.</summary>
public abstract class EliteLastBlowSkill(SkillAim aim, DamageType damageType) : EliteSkill(aim, damageType)
{
    protected double _lastBlowFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _maxAttackCount = (int)values[0];
        _skillDamageFactor = values[1];
        _lastBlowFactor = values[2];
        _effectDuration = values[3];
    }
}

/// <summary>Several blows, the last of which leaves damage over time of the blows' own type.</summary>
public abstract class EliteDamageOverTimeSkill(SkillAim aim, DamageType damageType = DamageType.Physical)
    : EliteLastBlowSkill(aim, damageType)
{
    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (IsLastBlow)
        {
            AddDamageOverTime(hit.Target, hit.Type, baseDamage * _lastBlowFactor, _effectDuration);
        }
    }
}

/// <summary>Several blows on all, after the last of which a debuff weakens them.</summary>
public abstract class EliteWeakeningSkill(DamageType damageType = DamageType.Physical) : EliteLastBlowSkill(SkillAim.All, damageType)
{
    protected abstract void Weaken(BattleUnit target, double factor);

    protected override void AfterHit(BattleUnit target)
    {
        if (IsLastBlow)
        {
            Weaken(target, _lastBlowFactor);
        }
    }
}

/// <summary>Several blows on all, after the last of which they are vulnerable.</summary>
public abstract class EliteVulnerableSkill(DamageType damageType) : EliteWeakeningSkill(damageType)
{
    protected override void Weaken(BattleUnit target, double factor) => target.AddBuff(BuffID.Vulnerable, _effectDuration, factor);
}

/// <summary>A heavy blow on the farthest enemy, with a control effect.</summary>
public abstract class EliteHeavyBlowSkill(BuffID control) : EliteSkill(SkillAim.Farthest)
{
    // The first value is the number of blows, which only the description needs.
    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[1];
        _effectDuration = values[2];
    }

    protected override void OnHit(DamageData hit, double baseDamage) => hit.Target.AddBuff(control, _effectDuration);
}

/// <summary>Begins with a roar, and ends in a blow on all with a control effect.</summary>
public abstract class EliteRoarSkill(BuffID control, DamageType damageType) : EliteSkill(SkillAim.All, damageType)
{
    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        PlayHitSound();
    }

    protected override void OnHit(DamageData hit, double baseDamage) => hit.Target.AddBuff(control, _effectDuration);
}
