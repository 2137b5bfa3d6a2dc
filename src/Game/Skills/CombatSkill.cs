namespace GameLogic;

/// <summary>The steps that heroes' and monsters' skills share: the hit, the heal and the effects that carry them.</summary>
/// <remarks>The order of a hit is the roll, the factor, <see cref="OnHit"/>, the damage, and <see cref="AfterHit"/>.</remarks>
public abstract class CombatSkill(DamageType damageType = DamageType.Physical) : ManualCompletionSkill
{
    protected const DamageType FireDamage = DamageType.Magical | DamageType.Fire;
    protected const DamageType IceDamage = DamageType.Magical | DamageType.Ice;
    protected const DamageType PoisonDamage = DamageType.Magical | DamageType.Poison;

    /// <summary>Added to a buff that acts every second, so that it lives to see its last tick.</summary>
    protected const float LastTickGrace = 0.1f;

    private const float AreaInterval = 1;

    protected double _skillDamageFactor;

    /// <summary>The animation events of this release, the current one included.</summary>
    protected int _hitCount;

    protected DamageType DamageType { get; } = damageType;

    /// <summary>The full health of the skill's own unit, by which its heals and shields are measured.</summary>
    protected double TotalHealth => BattleUnit.Data.TotalAttrStats.Health;

    protected override void OnAdd()
    {
        base.OnAdd();
        ReadParams(SkillData.GetSkillParams());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        _hitCount = 0;
    }

    protected sealed override void OnCharacterAnimationEvent(string eventName)
    {
        base.OnCharacterAnimationEvent(eventName);
        _isManualCompleted = true;
        _hitCount++;
        OnBlow();
    }

    /// <summary>Takes the numbers of the skill's level, once, when the unit enters the battle.</summary>
    protected virtual void ReadParams(IReadOnlyList<float> values) => _skillDamageFactor = values[0];

    /// <summary>Runs at every event of the unit's skill animation; by default it strikes everyone in reach.</summary>
    protected virtual void OnBlow() => Strike(GetAllHostilesInSkillReleaseDistance());

    protected virtual double GetSkillDamageFactor() => _skillDamageFactor;

    /// <summary>What a hit that was not dodged does before its damage is dealt.</summary>
    /// <param name="baseDamage">The damage before the skill's factor, by which damage over time is measured.</param>
    protected virtual void OnHit(DamageData hit, double baseDamage)
    {
    }

    /// <summary>What a hit that was not dodged does after its damage, which therefore does not gain by it.</summary>
    protected virtual void AfterHit(BattleUnit target)
    {
    }

    protected void Strike(List<BattleUnit> targets)
    {
        foreach (var target in targets)
        {
            Strike(target);
        }
    }

    protected void Strike(BattleUnit? target)
    {
        if (target is not { IsDestroyed: false })
        {
            return;
        }

        var hit = BattleUtility.CalculateDamage(BattleUnit, target, DamageSource.Skill, DamageDelivery.Instant, DamageType);
        if (!hit.IsMissed)
        {
            double baseDamage = hit.Damage;
            hit.Damage *= GetSkillDamageFactor();
            OnHit(hit, baseDamage);
        }

        BattleUtility.HandleDamage(hit);
        if (!hit.IsMissed)
        {
            AfterHit(target);
        }
    }

    protected void Heal(BattleUnit target, double amount) =>
        BattleUtility.HandleHeal(new HealData { Healer = BattleUnit, Target = target, Source = HealSource.Skill, Heal = amount });

    protected void AddHealOverTime(BattleUnit target, double perSecond, float seconds) =>
        target.AddBuff(BuffID.HealOverTime, seconds + LastTickGrace, BattleUnit, HealSource.Skill, perSecond);

    protected void AddDamageOverTime(BattleUnit target, DamageType type, double perSecond, float seconds) =>
        target.AddBuff(BuffID.DamageOverTime, seconds + LastTickGrace, BattleUnit, DamageSource.Skill, type, perSecond);

    protected static void KnockBackByChance(BattleUnit target, float chance, float seconds)
    {
        if (BattleUtility.Roll(chance))
        {
            target.AddBuff(BuffID.Knockback, seconds);
        }
    }

    protected BattleUnit? GetMostWoundedAlly() => GetLowestHealthPercentAlliesInSkillReleaseDistance().FirstOrDefault();

    /// <summary>Plays the skill's effect where that unit stands, and reports each of its events but its end.</summary>
    protected AnimEventBattleEffect SpawnBullet(BattleUnit at, Action<string> onBulletAnimationEvent) =>
        SpawnBullet(at.Position, at.Body.DrawOffset, onBulletAnimationEvent);

    protected AnimEventBattleEffect SpawnBullet(Vector3 position, Vector3 drawOffset, Action<string> onBulletAnimationEvent)
    {
        var bullet = BattleEffectMgr.Instance.SpawnAnimEventBattleEffect(SkillData.BulletLocation, BattleUnit, position);
        bullet.DrawAt(drawOffset);
        bullet.Setup(eventName =>
        {
            if (eventName != CompletedEvent)
            {
                onBulletAnimationEvent(eventName);
            }
        });
        return bullet;
    }

    /// <summary>Lays the skill's area, which calls <see cref="OnAreaSkillHit"/> once in each of its whole seconds.</summary>
    protected AreaBattleEffect SpawnArea(Vector3 position, float seconds)
    {
        var area = BattleEffectMgr.Instance.SpawnAreaBattleEffect(SkillData.BulletLocation, BattleUnit, position);
        area.Setup(OnAreaSkillHit, EffectiveSkillAoeRange, (int)seconds, AreaInterval, SkillTargetType.Hostile);
        return area;
    }

    protected virtual void OnAreaSkillHit(List<BattleUnit> targets, bool isLastTick) => Strike(targets);

    /// <summary>The point at that distance in front of the skill's unit.</summary>
    protected Vector3 Ahead(float distance) => BattleUnit.Position + BattleUnit.Sight.Forward * distance;

    /// <summary>Plays the skill's effect once on that unit, just to be seen.</summary>
    protected void ShowEffectOn(BattleUnit unit)
    {
        var effect = BattleEffectMgr.Instance.SpawnNormalBattleEffect(
            SkillData.BulletLocation, BattleUnit, scaleFactor: unit.Data.ScaleFactor);
        effect.Setup(closeOnAnimationEnd: true);
        effect.Follow(unit);
    }
}
