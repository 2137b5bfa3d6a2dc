/*
 * Turns a unit's attributes into an offensive and a defensive number, whose geometric mean
 * BattleUtility.CalculateCombatPower returns. Both are products: apart from the base terms, a
 * weight scales an attribute before 1 is added, so an attribute of zero leaves its factor at 1.
 * Nothing here changes a unit or draws at random, so equal attributes give equal results.
 */
namespace GameLogic;

/// <summary>The two halves of the combat power that the screens show: how hard a fighter hits and how long it lasts.</summary>
internal static class CombatPowerFormula
{
    private const double AttackWeight = 2.0;
    private const double ArmorPenWeight = 0.8;
    private const double AccuracyWeight = 0.5;
    private const double CritRateWeight = 0.6;
    private const double ComboRateWeight = 0.4;
    private const double CounterRateWeight = 0.3;
    private const double DamageIncWeight = 1.0;
    private const double LifeStealWeight = 0.2;
    private const double MoveSpeedWeight = 0.01;

    private const double HealthWeight = 0.05;
    private const double DefenseWeight = 0.8;
    private const double EvasionWeight = 1.2;
    private const double BlockWeight = 0.6;
    private const double DamageReduWeight = 1.0;
    private const double CritResWeight = 0.4;
    private const double CritDmgResWeight = 0.3;
    private const double ComboResWeight = 0.3;
    private const double ComboDmgResWeight = 0.2;
    private const double CounterResWeight = 0.3;
    private const double CounterDmgResWeight = 0.2;
    private const double ControlResWeight = 0.4;

    /// <summary>
    /// Attack and attack speed multiply directly, so either at zero makes the whole power zero.
    /// Criticals, combos and counters count rate times damage: a critical rate of 0.5 with critical
    /// damage 1 gives 1 + 0.6 * 0.5 = 1.3.
    /// </summary>
    public static double CalculateOffensivePower(AttrStats stats) =>
        (1 + DamageIncWeight * stats.DamageIncrease)
        * AttackWeight * stats.Attack * stats.AttackSpeed
        * (1 + MoveSpeedWeight * stats.MoveSpeed)
        * (1 + ArmorPenWeight * stats.ArmorPenetration)
        * (1 + LifeStealWeight * stats.LifeSteal)
        * (1 + CritRateWeight * stats.CriticalRate * stats.CriticalDamage)
        * (1 + ComboRateWeight * stats.ComboRate * stats.ComboDamage)
        * (1 + CounterRateWeight * stats.CounterRate * stats.CounterDamage)
        * (1 + AccuracyWeight * stats.AccuracyRate);

    /// <summary>
    /// Health and defence are added before the other factors apply, so one may be zero without
    /// wiping out the other: 1000 health counts 50, as much as 62.5 defence.
    /// </summary>
    public static double CalculateDefensivePower(AttrStats stats) =>
        (1 + DamageReduWeight * stats.DamageDecrease)
        * (HealthWeight * stats.Health + DefenseWeight * stats.Defense)
        * (1 + EvasionWeight * stats.EvasionRate)
        * (1 + BlockWeight * stats.BlockRate)
        * (1 + CritResWeight * stats.CriticalResistance)
        * (1 + CritDmgResWeight * stats.CriticalDamageResistance)
        * (1 + ComboResWeight * stats.ComboResistance)
        * (1 + ComboDmgResWeight * stats.ComboDamageResistance)
        * (1 + CounterResWeight * stats.CounterResistance)
        * (1 + CounterDmgResWeight * stats.CounterDamageResistance)
        * (1 + ControlResWeight * stats.ControlResistance);
}
