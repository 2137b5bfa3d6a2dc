/*
 * Computes level-up costs and reward amounts from its arguments alone, without stored state. Every
 * cost but the gem's is a power curve from CalculateScaledPower cut to a whole number, in some
 * cases plus a flat part that keeps low levels from being almost free. CalculateLevelByPoints
 * works the other way, from a running total to a level. Main-line rewards derive from the idle
 * income per second, while rival tower rewards follow their own curve.
 */
namespace GameLogic;

/// <summary>The cost of every level-up and the curves of the rewards; a cost takes the level before the step.</summary>
public static class ExpUtility
{
    public const int HeroLevelMax = 10000;
    public const int HeroStarLevelMax = 120;

    /// <summary>Every tenth hero level is a limit break.</summary>
    public const int HeroLevelPerStage = 10;

    private const int LevelsPerRewardStep = 10;
    private const float SecondsPerHour = 3600f;
    private const float HoursPerDay = 24f;

    // Winning one level pays this share of a day's income.
    private const int LevelsPerDayOfIncome = 250;

    public static double CalculateScaledPower(int coefficient, double powerBase, double exponent) =>
        Math.Pow(powerBase, exponent) * coefficient;

    public static long CalculateCampLevelUpExp(int currentLevel)
    {
        // The exponent applies to the whole level, not just to the levels past the boundary, so
        // the cost jumps there: 871,250 at level 59, but about 2.04 million at level 60.
        double exponent = currentLevel switch
        {
            < 60 => 2.0,
            < 80 => 2.2,
            < 100 => 2.4,
            _ => 2.6,
        };
        return (long)CalculateScaledPower(250, currentLevel, exponent) + 1000;
    }

    public static long CalculateEnergyTowerLevelUpExp(int currentLevel) => (long)CalculateScaledPower(5, currentLevel, 1.5) + 100;

    public static long CalculateHeroLevelUpExp(int currentLevel) => (long)CalculateScaledPower(10, currentLevel, 1.8) + 100;

    /// <summary>
    /// Only multiples of ten cost limit breaks, counted by stage: level 40 is stage 4 and costs 10
    /// * 4^1.5 = 80, while level 45 costs 0.
    /// </summary>
    public static long CalculateHeroLevelUpLimitBreak(int currentLevel) =>
        currentLevel > 0 && currentLevel % HeroLevelPerStage == 0
            ? (long)CalculateScaledPower(10, currentLevel / HeroLevelPerStage, 1.5)
            : 0;

    public static long CalculateHeroStarLevelUpExp(int currentLevel) => (long)CalculateScaledPower(5, currentLevel, 2) + 5;

    public static long CalculateHeroSkillLevelUpExp(int currentLevel) => (long)CalculateScaledPower(10, currentLevel, 2);

    public static long CalculateEquipmentLevelUpExp(int currentLevel) => (long)CalculateScaledPower(1, currentLevel, 1.25) + 9;

    public static long CalculateGemLevelUpExp(int currentLevel) => currentLevel;

    /// <summary>The level that a total of points reaches, the points toward the next level, and what that level needs.</summary>
    public static (int Level, long Points, long Requirement) CalculateLevelByPoints(long totalPoints, int baseXp, float multiplier)
    {
        // With baseXp 100 and multiplier 2, a total of 350 pays 100 and then 200, which gives
        // level 3 with 50 of 400 points. The loop ends only if a requirement exceeds the points
        // left, which a baseXp and a multiplier of at least 1 ensure.
        long points = totalPoints;
        for (int level = 1; ; level++)
        {
            long requirement = (long)CalculateScaledPower(baseXp, multiplier, level - 1);
            // Points equal to the requirement buy the level, leaving 0 toward the next.
            if (points < requirement)
            {
                return (level, points, requirement);
            }

            points -= requirement;
        }
    }

    public static (int Level, long Points, long Requirement) CalculateRecruitLevel(
        long totalPoints, int baseRequirement, float multiplier) => CalculateLevelByPoints(totalPoints, baseRequirement, multiplier);

    public static (int Level, long Points, long Requirement) CalculateVipLevel(
        long totalPoints, int baseRequirement, float multiplier) => CalculateLevelByPoints(totalPoints, baseRequirement, multiplier);

    /// <summary>Rises from the base toward the maximum, ever more slowly.</summary>
    public static long CalculateDailyDungeonReward(int baseValue, long maxValue, int level, double growthFactor) =>
        Math.Max(1, (long)(baseValue + (maxValue - baseValue) * (1 - Math.Exp(-growthFactor * (level - 1)))));

    public static double CalculatePhaseDamageThreshold(int targetPhase, int phaseBaseDamage, double growthExponent) =>
        CalculateScaledPower(phaseBaseDamage, targetPhase, growthExponent);

    /// <summary>One reward for each phase begun.</summary>
    public static long CalculateBossChallengeReward(double damageDealt, int phaseBaseDamage, double damageGrowthExponent)
    {
        // The thresholds start at phase 2 while the battle's own counter starts at 1, so the two numbers can differ.
        int phases = 0;
        // With base damage 100 and exponent 1 the thresholds are 200, 300 and so on, so damage 0
        // counts one phase, 200 two and 500 three. The base damage must be positive, or the sum
        // never passes the damage.
        for (double sum = 0; sum <= damageDealt; phases++)
        {
            sum += CalculatePhaseDamageThreshold(phases + 2, phaseBaseDamage, damageGrowthExponent);
        }

        // Matters for negative damage, where the loop does not run at all.
        return Math.Max(1, phases);
    }

    public static (float Gold, float CampExp, float HeroExp, float EquipmentUpgradeMat) GetIdleRewardCountPerSeconds(int level)
    {
        // Integer division is intended to make steps: levels 1 to 10 give 0 and levels 11 to 20
        // give 1, so income rises once every ten levels.
        float step = (level - 1) / LevelsPerRewardStep;
        return (
            (step * 240 + 18000) / SecondsPerHour,
            (step * 160 + 7200) / SecondsPerHour,
            (step * 2880 + 14400) / SecondsPerHour,
            (step * 48 + 1200) / SecondsPerHour);
    }

    public static (float Gold, float CampExp, float HeroExp) GetMainLineRewardCountPerLevel(int level)
    {
        // At level 1 the idle gold is 5 per second, or 432,000 a day, so one level pays 1,728.
        var perSecond = GetIdleRewardCountPerSeconds(level);
        return (PerLevel(perSecond.Gold), PerLevel(perSecond.CampExp), PerLevel(perSecond.HeroExp));

        static float PerLevel(float rate) => rate * SecondsPerHour * HoursPerDay / LevelsPerDayOfIncome;
    }

    /// <summary>
    /// The added 1 makes levels 1 to 10 count as step 1 rather than 0, which would pay nothing with
    /// a positive exponent; level 31 is step 4.
    /// </summary>
    public static double GetRivalTowerRewardCountPerDay(int level, int coefficient, double exponent) =>
        CalculateScaledPower(coefficient, (level - 1) / LevelsPerRewardStep + 1, exponent);

    public static double GetRivalTowerRewardCountPerLevel(int level) =>
        GetRivalTowerRewardCountPerDay(level, 6480, 0.5) / LevelsPerDayOfIncome;
}
