/*
 * Decides the outcome of one hit from the current attributes of both sides and writes it into the
 * DamageData, without touching health. Roll settles the dodge first, then armour and luck, then
 * the block, and only an unblocked hit goes on to CriticalFactor. Random steps share one
 * generator, so adding, dropping or moving a draw shifts the results of those after it.
 */
namespace GameLogic;

/// <summary>Works out one hit: dodge, armour, luck, block and critical. The order of the draws is part of the rules.</summary>
internal static class DamageRoll
{
    private const double LeastShareOfAttack = 0.05;
    private const double BlockedShare = 0.5;
    private const float LeastLuckFactor = 0.9f;
    private const float LuckSpread = 0.2f;
    private const double MaxLuck = 100;
    private const float UnhurtHealthPercent = 0.999f;

    /// <summary>Fills in the outcome and the amount of a hit whose attacker, target and type are set.</summary>
    public static void Roll(BattleUnit attacker, DamageData hit)
    {
        var offence = attacker.Data.CurrentAttrStats;
        var defence = hit.Target.Data.CurrentAttrStats;
        bool isTrue = (hit.Type & DamageType.True) != 0;

        double accuracy = offence.AccuracyRate + 1;
        // With accuracy 0 and evasion 0.25 the hit lands at 1 / 1.25 = 0.8, so a draw above 0.8
        // misses. A true hit skips this draw.
        if (!isTrue && Draw() > accuracy / (accuracy + defence.EvasionRate + BattleUtility.Epsilon))
        {
            // Damage stays at zero for a hit made by CalculateDamage, so a miss steals no life
            // there.
            hit.IsMissed = true;
            return;
        }

        double armour = isTrue ? 0 : Math.Max(0, defence.Defense * (1 - offence.ArmorPenetration));
        double damage = AfterArmour(offence.Attack, armour) * LuckFactor(attacker.Data.Luck);

        hit.IsBlocked = !isTrue && Draw() < defence.BlockRate / (defence.BlockRate + accuracy + BattleUtility.Epsilon);
        damage *= hit.IsBlocked ? BlockedShare : CriticalFactor(attacker, hit);
        hit.Damage = damage * (1 + offence.DamageIncrease) * (1 - defence.DamageDecrease);
    }

    private static double Draw() => MersenneTwister.Instance.NextDouble();

    private static double AfterArmour(double attack, double armour)
    {
        // Without this, zero attack against zero armour would divide 0 by 0 below.
        if (attack <= 0)
        {
            return 0;
        }

        // 100 attack against 200 armour leaves 100 * (1 - 200 / 400) = 50. Against 4000 it would
        // leave about 4.8, under the floor of 5, so an extra draw picks 5 to 10 instead.
        double damage = attack * (1 - armour / (2 * attack + armour));
        return damage < LeastShareOfAttack * attack ? attack * (LeastShareOfAttack + LeastShareOfAttack * Draw()) : damage;
    }

    // Luck cuts off the low end of the roll: 0.9 to 1.1 without any, always 1.1 at the most.
    private static float LuckFactor(int luck)
    {
        double floor = luck / MaxLuck;
        // Luck 50 rolls 0.5 to 1, a factor of 1.0 to 1.1; the clamp holds luck above 100 at 1.1.
        float roll = Math.Clamp((float)(floor + (1 - floor) * Draw()), 0f, 1f);
        return LeastLuckFactor + LuckSpread * roll;
    }

    private static double CriticalFactor(BattleUnit attacker, DamageData hit)
    {
        var target = hit.Target;
        double rate = attacker.Data.CurrentAttrStats.CriticalRate - target.Data.CurrentAttrStats.CriticalResistance;
        double bonus = attacker.Data.CurrentAttrStats.CriticalDamage - target.Data.CurrentAttrStats.CriticalDamageResistance;

        if (attacker.GetAffix<Affix_10019>() is { } opener
            && target is { HealthPercent: >= UnhurtHealthPercent, Data: MonsterData, IsBoss: false })
        {
            rate += opener.ExtraCritRate;
            opener.Shout();
        }

        if (attacker.GetAffix<Affix_10020>() is { } finisher && target.HealthPercent < finisher.ExecuteThreshold)
        {
            rate += finisher.ExtraCritRate;
            finisher.Shout();
        }

        if (attacker.GetAffix<Affix_10030>() is { CanCompensation: true } compensation)
        {
            rate += compensation.ExtraCritRate;
            bonus += compensation.ExtraCritDamage;
            compensation.Shout();
        }

        // The affixes above have already shouted, whether or not this draw succeeds.
        hit.IsCritical = Draw() < rate;
        // Resistance greater than the critical damage cannot make a critical weaker than a plain
        // hit.
        return hit.IsCritical ? 1 + Math.Max(0, bonus) : 1;
    }
}
