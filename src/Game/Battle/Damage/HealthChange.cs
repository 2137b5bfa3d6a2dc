/*
 * Applies a rolled hit, an execution or a heal to a living unit; the dead are left alone. Damage
 * runs the amount through vulnerability and shields, then through the affixes that soften,
 * convert, redirect or survive a deadly blow, and only then writes health. It changes the
 * DamageData it was given, so the caller sees the final amount, and its Victim tells
 * BattleUtility.HandleDamage whether to run the death hooks.
 */
namespace GameLogic;

/// <summary>The receiving end of a hit or a heal: what the unit's buffs and affixes make of it, and the change of health.</summary>
internal static class HealthChange
{
    private const float RagePerHitTaken = 5;

    public static void Damage(BattleUnit unit, DamageData data)
    {
        if (!unit.IsAlive)
        {
            return;
        }

        // Vulnerability comes first, so shields must soak up the enlarged amount. A hit they
        // swallow whole ends below, giving no rage and showing no damage number.
        data.Damage = AfterShields(unit, AfterVulnerability(unit, data.Damage));
        if (data.Damage <= 0)
        {
            return;
        }

        unit.TryAddRage(RagePerHitTaken);
        // In this battle type a boss's health does not go down here: the damage is only shown and
        // reported, so none of the lethal steps below are reached.
        if (unit.IsBoss && BattleMgr.Instance.BattleType == BattleType.BossChallenge)
        {
            unit.ShowDamageText(data);
            GameEvent.Get<IBattleLogicEvent>().OnAccumulateBossDamage(unit, data.Damage);
            return;
        }

        double oldHealth = unit.Data.CurrentAttrStats.Health;
        MitigateNearDeath(unit, data, oldHealth);
        double newHealth = Math.Max(oldHealth - data.Damage, 0);
        if (newHealth <= 0)
        {
            // The first rescue that succeeds ends the hit, with health unchanged here and Victim
            // unset. A directed hit is never offered for redirection.
            if (TurnsIntoHeal(unit, data)
                || (!data.IsDirected && unit.GetAffix<Affix_10023>()?.TryRedirectLethalDamageToAlly(data) == true))
            {
                return;
            }

            if (unit.GetAffix<Affix_10024>()?.TryTriggerDeathDefiance() == true)
            {
                newHealth = 1;
            }
        }

        unit.ShowDamageText(data);
        SetHealth(unit, oldHealth, newHealth);
        if (unit.IsAlive)
        {
            unit.StatusUI.ShowUI();
            return;
        }

        // Set only on a real death: HandleDamage compares it with its target to run the death
        // hooks once.
        data.Victim = unit;
        Die(unit);
    }

    /// <summary>An execution: no shield or immunity stops it, and no health event is raised.</summary>
    public static void Kill(BattleUnit unit, DamageData data)
    {
        // Conversion into a heal is the one rescue an execution still allows; redirection and
        // death defiance are not asked.
        if (!unit.IsAlive || TurnsIntoHeal(unit, data))
        {
            return;
        }

        unit.ShowDamageText(data);
        unit.Data.CurrentAttrStats.Health = 0;
        Die(unit);
    }

    public static void Heal(BattleUnit unit, HealData data)
    {
        if (!unit.IsAlive)
        {
            return;
        }

        double decrease = 0;
        foreach (var buff in unit.Buffs)
        {
            decrease += (buff.BuffData as HealingDecreaseBuffData)?.HealingDecreaseRate ?? 0;
        }

        // Reductions add up, so 0.6 and 0.5 make 1.1, and the floor stops such a heal from costing
        // health.
        double amount = Math.Max(data.Heal * (1 - decrease), 0);
        if (amount > 1)
        {
            FloatingTextMgr.Instance.ShowHeal(amount, unit.StatusUI.UIPosition);
        }

        double oldHealth = unit.Data.CurrentAttrStats.Health;
        double totalHealth = unit.Data.TotalAttrStats.Health;
        // A heal of 300 at 900 of 1000 health fills the unit to 1000 and leaves 200 over, which
        // the healer's affix may turn into a shield.
        double overHeal = amount + oldHealth - totalHealth;
        SetHealth(unit, oldHealth, Math.Min(amount + oldHealth, totalHealth));
        if (overHeal > 0)
        {
            data.Healer?.GetAffix<Affix_10006>()?.TryConvertOverHealToShield(data, overHeal);
        }
    }

    // Only the first counts: further helpings are merged into it when they are added.
    private static double AfterVulnerability(BattleUnit unit, double damage)
    {
        foreach (var buff in unit.Buffs)
        {
            if (buff.BuffData is VulnerableBuffData vulnerable)
            {
                return damage * (1 + vulnerable.DamageIncreaseRate);
            }
        }

        return damage;
    }

    /// <summary>
    /// Each shield gets what the one before let through: 120 damage on capacities of 100 and 50
    /// breaks the first, and the second takes the last 20.
    /// </summary>
    private static double AfterShields(BattleUnit unit, double damage)
    {
        double remaining = damage;
        List<BuffBase>? broken = null;
        foreach (var buff in unit.Buffs)
        {
            if (buff is AbsorbDamageBuff shield)
            {
                (remaining, bool isBroken) = shield.AbsorbDamage(remaining);
                if (isBroken)
                {
                    (broken ??= []).Add(shield);
                }
            }
        }

        // Removed only after the loop, so that the buffs are not changed while they are being
        // enumerated.
        if (broken != null)
        {
            BuffMgr.Instance.RemoveBuff(unit, broken);
        }

        if (remaining < damage)
        {
            unit.ShowBuffText("吸收");
        }

        return remaining;
    }

    private static void MitigateNearDeath(BattleUnit unit, DamageData data, double health)
    {
        // The share of total health this hit would leave: 300 health, 250 damage and a total of
        // 1000 give 0.05. The affix is triggered only if that is within its threshold.
        double shareLeft = Math.Max(health - data.Damage, 0) / (unit.Data.TotalAttrStats.Health + BattleUtility.Epsilon);
        if (unit.GetAffix<Affix_10022>() is { } affix && shareLeft <= affix.HealthThreshold && affix.TryTriggerNearDeathMitigation())
        {
            data.Damage *= 1f - affix.DamageDecreaseRate;
        }
    }

    private static bool TurnsIntoHeal(BattleUnit unit, DamageData data) =>
        unit.GetAffix<Affix_10012>()?.TryConvertDamageToHealOnFatalDamage(data.Damage) == true;

    private static void SetHealth(BattleUnit unit, double oldHealth, double newHealth)
    {
        unit.Data.CurrentAttrStats.Health = newHealth;
        GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitHealthChanged(unit, oldHealth, newHealth);
    }

    private static void Die(BattleUnit unit)
    {
        unit.StatusUI.HideUI();
        unit.State?.ChangeToDeathState();
    }
}
