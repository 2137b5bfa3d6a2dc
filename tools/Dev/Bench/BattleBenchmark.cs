using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>How many times faster than real time the rules run a battle of five heroes against five, undrawn, at 60 frames.</summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const double GameSeconds = 300;

    // A floor whose rivals hold out against the prepared team, so that most frames have all ten fighters at work.
    private const int Floor = 200;

    public string Name => "battle";

    public void Run(Summary summary)
    {
        using var game = Driver.Start(Saves.Middle);
        game.ToleratesErrors = true;
        MeasureSpeed(game);
        summary.Add("sim_speed", MeasureSpeed(game)).AddProblems("battle_errors", game.Errors.Count);
    }

    private static double MeasureSpeed(Driver game)
    {
        var battle = BattleMgr.Instance;
        var clock = Stopwatch.StartNew();
        double start = Time.Elapsed;
        while (Time.Elapsed - start < GameSeconds)
        {
            GameModule.UI.CloseAll();
            game.Data.RivalTower.Level = Floor;
            battle.EndBattle();
            battle.StartBattle(BattleType.RivalTower);
            game.WaitUntil(() => battle.IsBattleInactive, TimedBattleStrategy.MaxDurationSeconds + 1);
        }

        return (Time.Elapsed - start) / clock.Elapsed.TotalSeconds;
    }
}
