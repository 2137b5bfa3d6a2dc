namespace GameLogic;

/// <summary>A passive that does nothing by itself: the hero's active skill looks for it and reads its parameters.</summary>
public abstract class CompanionSkill : ManualCompletionSkill;

/// <summary>A hero's active skill, with the steps that its companions can add.</summary>
/// <remarks>Each step names its companion, and does nothing and draws nothing while the hero's stars have not unlocked it.</remarks>
public abstract class HeroSkill(DamageType damageType = DamageType.Physical) : CombatSkill(damageType)
{
    /// <summary>The companion's numbers at its present level, or null while it is locked.</summary>
    protected IReadOnlyList<float>? ParamsOf<T>() where T : CompanionSkill => BattleUnit.GetSkill<T>()?.SkillData.GetSkillParams();

    /// <summary>Parameters: the chance, and the number of extra targets.</summary>
    protected int GetEffectiveTargetCount<T>() where T : CompanionSkill =>
        ParamsOf<T>() is { } values && BattleUtility.Roll(values[0]) ? (int)(values[1] + 1) : 1;

    /// <summary>Parameters: the amount and the seconds.</summary>
    protected void IncreaseAttr<T>(BattleUnit? target, AttributeType attribute) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values)
        {
            target?.AddBuff(BuffID.AttributeIncrease, duration: values[1], attribute, values[0]);
        }
    }

    /// <inheritdoc cref="IncreaseAttr"/>
    protected void DecreaseAttr<T>(BattleUnit target, AttributeType attribute) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values)
        {
            target.AddBuff(BuffID.AttributeDecrease, duration: values[1], attribute, values[0]);
        }
    }

    /// <summary>Parameters: the chance and the seconds.</summary>
    protected void TryKnockback<T>(BattleUnit target) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values)
        {
            KnockBackByChance(target, chance: values[0], seconds: values[1]);
        }
    }

    /// <summary>A stun, a silence, a rage lock or a freeze, without a roll. Parameter: the seconds.</summary>
    protected void Inflict<T>(BattleUnit target, BuffID buffId) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values)
        {
            target.AddBuff(buffId, duration: values[0]);
        }
    }

    /// <summary>Parameters: the share of the base damage that is dealt each second, and the seconds.</summary>
    protected void CauseDamageOverTime<T>(BattleUnit target, DamageType type, double baseDamage) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values)
        {
            AddDamageOverTime(target, type, values[0] * baseDamage, seconds: values[1]);
        }
    }

    /// <summary>Parameter: the share by which a hit on a stunned target is raised.</summary>
    protected double CalculateDamageIfStunned<T>(DamageData hit) where T : CompanionSkill =>
        ParamsOf<T>() is { } values && hit.Target.HasAnyBuffEffect(BuffEffectType.Stun)
            ? values[0] * hit.Damage + hit.Damage
            : hit.Damage;

    /// <summary>Parameter: the chance.</summary>
    protected void TryRemoveAllDebuff<T>(BattleUnit target) where T : CompanionSkill
    {
        if (ParamsOf<T>() is { } values && BattleUtility.Roll(values[0]))
        {
            target.RemoveAllBuff(BuffType.Debuff);
        }
    }

    /// <summary>By points of health, not by the share that is left.</summary>
    protected BattleUnit? GetHostileWithLeastHealth() =>
        GetAllHostilesInSkillReleaseDistance().MinBy(unit => unit.Data.CurrentAttrStats.Health);
}

/// <summary>A spell that falls on the spot where a random enemy stood at the release, and hits whoever is there by then.</summary>
public abstract class SpotStrikeSkill(DamageType damageType) : HeroSkill(damageType)
{
    /// <summary>Unset when no enemy was in reach.</summary>
    protected Vector3 _targetPos;

    private Vector3 _targetDrawOffset;

    protected override void OnRelease()
    {
        base.OnRelease();
        var target = GetRandomHostileInSkillReleaseDistance();
        _targetPos = target?.Position ?? Vector3.Zero;
        _targetDrawOffset = target?.Body.DrawOffset ?? Vector3.Zero;
    }

    protected override void OnBlow()
    {
        // An effect that outlasts the next release keeps its own spot.
        var position = _targetPos;
        if (!position.IsUnset())
        {
            SpawnBullet(position, _targetDrawOffset, eventName => OnBulletAnimationEvent(eventName, position));
        }
    }

    protected virtual void OnBulletAnimationEvent(string eventName, Vector3 position)
    {
        Strike(GetAllHostilesInSkillAoeRange(position));
        ShakeCamera();
    }
}
