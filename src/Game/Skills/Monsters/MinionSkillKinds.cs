namespace GameLogic;

/// <summary>Where a minion's effect plays.</summary>
public enum BulletSpot
{
    Minion,
    Target,

    /// <summary>On the target wherever it goes, and only while it lives.</summary>
    FollowingTarget,
}

/// <summary>A minion's attack: its own animation launches an effect, and the events of that effect are the blows.</summary>
/// <remarks>A single target is chosen at the release. A burst hits around the minion, wherever that is at the blow.</remarks>
public abstract class MinionStrikeSkill(SkillAim aim, BulletSpot spot, DamageType damageType = DamageType.Physical)
    : MonsterSkill(aim, damageType)
{
    private BattleUnit? _target;

    protected override void OnRelease()
    {
        base.OnRelease();
        _target = PickTarget();
    }

    protected override void OnBlow()
    {
        if (Aim == SkillAim.All)
        {
            SpawnBullet(BattleUnit, _ => Strike(GetAllHostilesInSkillReleaseDistance()));
        }
        else if (_target is { IsDestroyed: false } target)
        {
            var bullet = SpawnBullet(spot == BulletSpot.Minion ? BattleUnit : target, _ => Strike(target));
            if (spot == BulletSpot.FollowingTarget)
            {
                bullet.Follow(target);
            }
        }
    }
}

/// <summary>A physical hit that may knock its target back.</summary>
public abstract class MinionKnockbackSkill(SkillAim aim, BulletSpot spot = BulletSpot.Minion) : MinionStrikeSkill(aim, spot)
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

/// <summary>A fire hit that leaves its target burning.</summary>
public abstract class MinionBurnSkill(SkillAim aim, BulletSpot spot = BulletSpot.Minion) : MinionStrikeSkill(aim, spot, FireDamage)
{
    private double _damagePerSecondFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _damagePerSecondFactor = values[1];
        _effectDuration = values[2];
    }

    protected override void OnHit(DamageData hit, double baseDamage) =>
        AddDamageOverTime(hit.Target, hit.Type, baseDamage * _damagePerSecondFactor, _effectDuration);
}

/// <summary>A hit with a debuff that has a duration and nothing else.</summary>
public abstract class MinionControlSkill(
    BuffID control, SkillAim aim, BulletSpot spot = BulletSpot.Minion, DamageType damageType = DamageType.Physical)
    : MinionStrikeSkill(aim, spot, damageType)
{
    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnHit(DamageData hit, double baseDamage) => hit.Target.AddBuff(control, _effectDuration);
}

/// <summary>A hit with a debuff that has an amount as well as a duration.</summary>
public abstract class MinionWeakeningSkill(SkillAim aim, BulletSpot spot, DamageType damageType = DamageType.Physical)
    : MinionStrikeSkill(aim, spot, damageType)
{
    protected float _effectAmount;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillDamageFactor = values[0];
        _effectAmount = values[1];
        _effectDuration = values[2];
    }
}

/// <summary>Helps the ally that was most wounded at the release, which may be the minion itself.</summary>
public abstract class MinionSupportSkill : MonsterSkill
{
    private BattleUnit? _target;

    protected abstract void Support(BattleUnit ally);

    protected override void OnRelease()
    {
        base.OnRelease();
        _target = GetMostWoundedAlly();
    }

    protected override void OnBlow()
    {
        if (_target is { IsDestroyed: false })
        {
            Support(_target);
        }
    }
}
