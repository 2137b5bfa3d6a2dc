namespace GameLogic;

/// <summary>A boss's skill that is never released: it acts on a timer while the boss lives, even behind the result window.</summary>
public abstract class BossPassiveSkill(DamageType damageType) : MonsterSkill(damageType: damageType)
{
    protected float _interval;

    private int _timerId;

    protected abstract void CreateBullet();

    protected override void OnAdd()
    {
        base.OnAdd();
        _timerId = GameModule.Timer.AddTimer(OnTimerExec, _interval, isLoop: true);
    }

    protected override void OnRemove() => GameModule.Timer.RemoveTimer(_timerId);

    private void OnTimerExec()
    {
        if (BattleUnit.IsAlive)
        {
            CreateBullet();
        }
    }
}

/// <summary>An icy blow on all that may knock them back.</summary>
public sealed class Boss_Bear_Active_Skill_1() : EliteKnockbackSkill(IceDamage);

/// <summary>A blizzard around the bear; whoever stands in it to the end attacks more slowly.</summary>
public sealed class Boss_Bear_Passive_Skill_1() : BossPassiveSkill(IceDamage)
{
    private readonly LoopingSound _wind = new();
    private double _attackSpeedBonusFactor;
    private bool _isLastTick;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _interval = values[0];
        _skillDamageFactor = values[1];
        _attackSpeedBonusFactor = values[2];
        _effectDuration = values[3];
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        _wind.Stop();
    }

    protected override void CreateBullet()
    {
        SpawnArea(BattleUnit.Position, _effectDuration).Follow(BattleUnit);
        _wind.Restart(SkillData.SkillHitSoundId);
    }

    protected override void OnAreaSkillHit(List<BattleUnit> targets, bool isLastTick)
    {
        _isLastTick = isLastTick;
        Strike(targets);
        if (isLastTick)
        {
            _wind.Stop();
        }
    }

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (_isLastTick)
        {
            hit.Target.AddBuff(BuffID.AttributeDecrease, _effectDuration, AttributeType.AttackSpeedBonus, _attackSpeedBonusFactor);
        }
    }
}

/// <summary>Breathes fire on all until they burn.</summary>
public sealed class Boss_Dragon_Active_Skill_1() : EliteDamageOverTimeSkill(SkillAim.All, FireDamage)
{
    protected override bool HasHitSoundOnFirstBlow => true;
}

/// <summary>A tornado of fire that travels forward and knocks back whoever it burns.</summary>
public sealed class Boss_Dragon_Passive_Skill_1() : BossPassiveSkill(FireDamage)
{
    private const float StartDistance = 1;
    private const float KnockbackSeconds = 1;

    private float _skillDuration;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _interval = values[0];
        _skillDuration = values[1];
        _skillDamageFactor = values[2];
    }

    protected override void CreateBullet()
    {
        SendAreaForward(StartDistance, _skillDuration);
        PlayHitSound();
    }

    protected override void OnHit(DamageData hit, double baseDamage) => hit.Target.AddBuff(BuffID.Knockback, KnockbackSeconds);
}

/// <summary>A roar that silences all.</summary>
public sealed class Boss_Satan_Active_Skill_1() : EliteRoarSkill(BuffID.Silence, DamageType.Physical);

/// <summary>Claws that follow a random enemy, strike it several times and stun it with the last.</summary>
public sealed class Boss_Satan_Passive_Skill_1() : BossPassiveSkill(DamageType.Physical)
{
    private int _maxAttackCount;
    private bool _isLastBlow;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _interval = values[0];
        _maxAttackCount = (int)values[1];
        _skillDamageFactor = values[2];
        _effectDuration = values[3];
    }

    protected override void CreateBullet()
    {
        if (GetRandomHostileInSkillReleaseDistance() is not { } target)
        {
            return;
        }

        var strike = new Boss_Satan_Passive_Skill_1_Context(target);
        SpawnBullet(target, _ => OnBulletAnimationEvent(strike)).Follow(target);
        PlayHitSound();
    }

    protected override void OnHit(DamageData hit, double baseDamage)
    {
        if (_isLastBlow)
        {
            hit.Target.AddBuff(BuffID.Stun, _effectDuration);
        }
    }

    private void OnBulletAnimationEvent(Boss_Satan_Passive_Skill_1_Context strike)
    {
        strike.HitCount++;
        _isLastBlow = strike.HitCount == _maxAttackCount;
        Strike(strike.Target);
    }

    /// <summary>One launched strike; several can be under way, and each counts its own blows.</summary>
    private sealed record Boss_Satan_Passive_Skill_1_Context(BattleUnit Target)
    {
        public int HitCount { get; set; }
    }
}
