/*
 * Carries out plain attacks, melee and ranged, from an event of the attack animation. The base
 * class reads the parameters and resolves a hit in Strike; the subclasses decide when that happens
 * and to whom. Melee strikes within the event itself, while ranged only launches a projectile
 * there and strikes from its callback on contact.
 */
namespace GameLogic;

/// <summary>A fighter's plain attack; its parameters are the damage factor and a knockback's chance and seconds.</summary>
public abstract class NormalAttackSkill : ManualCompletionSkill
{
    private double _skillDamageFactor;
    private double _knockbackRate;
    private float _knockbackDuration;

    protected override void OnAdd()
    {
        base.OnAdd();
        var parameters = SkillData.GetSkillParams();
        _skillDamageFactor = parameters[0];
        _knockbackRate = parameters[1];
        _knockbackDuration = parameters[2];
    }

    protected void Strike(BattleUnit target, DamageType type)
    {
        var hit = BattleUtility.CalculateDamage(BattleUnit, target, DamageSource.NormalAttack, DamageDelivery.Instant, type);
        // A miss skips the factor and the knockback roll but still goes to HandleDamage.
        if (!hit.IsMissed)
        {
            hit.Damage *= _skillDamageFactor;
            // A rate of 0.25 knocks back about one hit in four; the strict comparison keeps a rate
            // of 0 from ever doing so.
            if (MersenneTwister.Instance.NextDouble() < _knockbackRate)
            {
                BuffMgr.Instance.AddBuff(target, BuffID.Knockback, _knockbackDuration);
            }
        }

        BattleUtility.HandleDamage(hit);
    }
}

/// <summary>Strikes the farthest enemy in reach.</summary>
public sealed class MeleeNormalAttackSkill : NormalAttackSkill
{
    protected override void OnCharacterAnimationEvent(string eventName)
    {
        base.OnCharacterAnimationEvent(eventName);
        // Set before the search for a target, so a swing at empty air completes as well.
        _isManualCompleted = true;
        if (GetNearestHostileInSkillReleaseDistance() is { } target)
        {
            Strike(target, DamageType.Physical);
        }
    }
}

/// <summary>Fires a projectile that strikes the first enemy it touches, even if the shooter has fallen meanwhile.</summary>
public sealed class RangedNormalAttackSkill : NormalAttackSkill
{
    private const float ProjectileSpeed = 20;

    protected override bool IsAutoComplete => true;

    protected override void OnCharacterAnimationEvent(string eventName)
    {
        base.OnCharacterAnimationEvent(eventName);
        CreateBullet();
        _isManualCompleted = true;
    }

    private void CreateBullet() =>
        BattleEffectMgr.Instance.SpawnProjectileBattleEffect(SkillData.BulletLocation, BattleUnit)
            .Setup(OnProjectileHit, ProjectileSpeed);

    /// <summary>
    /// Damage is worked out on contact, not at launch, and the hit sound waits for the same moment.
    /// </summary>
    private void OnProjectileHit(BattleUnit target)
    {
        Strike(target, DamageType.Magical);
        PlayHitSound();
    }
}
