namespace GameLogic;

/// <summary>The rules of combat: every hit and every heal passes through here.</summary>
public static class BattleUtility
{
    public static double CalculateCombatPower(AttrStats stats) =>
        Math.Sqrt(CombatPowerFormula.CalculateOffensivePower(stats) * CombatPowerFormula.CalculateDefensivePower(stats));
}
