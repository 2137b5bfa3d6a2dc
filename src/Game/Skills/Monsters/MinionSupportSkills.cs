/*
 * Gives minions skills that help their own side instead of striking. All but the turtle's leave
 * the choice of ally and the timing to MinionSupportSkill, which calls Support at the blow unless
 * that ally has been destroyed; they only read their parameters and apply the effect. The turtle's
 * derives from MonsterSkill directly and acts on its own unit in OnBlow.
 */
namespace GameLogic;

/// <summary>Makes an ally immune to damage and debuffs.</summary>
public sealed class Minion_Book_Active_Skill_1 : MinionSupportSkill
{
    protected override void ReadParams(IReadOnlyList<float> values) => _effectDuration = values[0];

    protected override void Support(BattleUnit ally) => ally.MakeImmune(_effectDuration);
}

/// <summary>Heals an ally.</summary>
public sealed class Minion_Flower_Active_Skill_1 : MinionSupportSkill
{
    private double _skillHealFactor;

    protected override void ReadParams(IReadOnlyList<float> values) => _skillHealFactor = values[0];

    protected override void Support(BattleUnit ally)
    {
        // TotalHealth is not read from the ally: at 2000 and a factor of 0.1 the heal is 200,
        // whoever receives it.
        Heal(ally, _skillHealFactor * TotalHealth);
        ShowEffectOn(ally);
    }
}

/// <summary>Heals an ally at once and over time.</summary>
public sealed class Minion_Mushroom_Active_Skill_1 : MinionSupportSkill
{
    private double _skillHealFactor;
    private double _skillHealPerSecondFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _skillHealFactor = values[0];
        _skillHealPerSecondFactor = values[1];
        _effectDuration = values[2];
    }

    protected override void Support(BattleUnit ally)
    {
        ShowEffectOn(ally);
        Heal(ally, _skillHealFactor * TotalHealth);
        // The two factors are independent: with a TotalHealth of 1000, 0.1 heals 100 at once and
        // 0.02 sets 20 for the heal over time.
        AddHealOverTime(ally, _skillHealPerSecondFactor * TotalHealth, _effectDuration);
    }
}

/// <summary>Shields an ally.</summary>
public sealed class Minion_Snail_Active_Skill_1 : MinionSupportSkill
{
    private double _absorbDamageFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _absorbDamageFactor = values[0];
        _effectDuration = values[1];
    }

    /// <summary>
    /// The shield is passed as an amount, not a fraction: a TotalHealth of 1000 and a factor of 0.3
    /// give 300.
    /// </summary>
    protected override void Support(BattleUnit ally) =>
        ally.AddBuff(BuffID.AbsorbDamage, _effectDuration, TotalHealth * _absorbDamageFactor);
}

/// <summary>Hides in its shell and takes less damage.</summary>
public sealed class Minion_Turtle_Active_Skill_1 : MonsterSkill
{
    private double _damageDecreaseFactor;

    protected override void ReadParams(IReadOnlyList<float> values)
    {
        _damageDecreaseFactor = values[0];
        _effectDuration = values[1];
    }

    protected override void OnBlow()
    {
        // Effect and buff share _effectDuration, so the looping guard should vanish as the
        // protection ends; change both together.
        var guard = BattleEffectMgr.Instance.SpawnNormalBattleEffect(SkillData.BulletLocation, BattleUnit,
            duration: _effectDuration, autoDestroy: true, loop: true, scaleFactor: BattleUnit.Data.ScaleFactor);
        guard.Follow(BattleUnit);
        BattleUnit.AddBuff(BuffID.AttributeIncrease, _effectDuration, AttributeType.DamageDecrease, _damageDecreaseFactor);
    }
}
