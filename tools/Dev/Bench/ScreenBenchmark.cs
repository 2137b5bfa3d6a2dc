/*
 * Drives one game through three screens in turn and times each with the same FrameMeter. Each step
 * starts from the screen that the last one left, so the order matters: the main screen and its
 * overhead come first, the bag is opened and closed over it, and the portal battle ends the run.
 */
namespace Quorvane.Dev;

/// <summary>What the game's busiest screens cost a frame: the main screen, a full bag in motion and a crowded dark portal.</summary>
public sealed class ScreenBenchmark : IBenchmark
{
    private const int Frames = 1200;
    private const int PortalCrowd = 20;

    /// <summary>A level whose monsters outlast the prepared team's blows, so that they pile up.</summary>
    private const int PortalLevel = 400;

    public string Name => "screens";

    public void Run(Summary summary)
    {
        using var game = Driver.Start(Saves.Late);
        using var meter = new FrameMeter(game.Engine);

        meter.Measure(Frames);
        var main = meter.Measure(Frames);
        summary.Add("main_ms", main.Median)
            .Add("main_alloc_bytes", main.AllocatedBytesPerFrame)
            .Add("overhead", meter.MeasureOverhead(Frames / 2))
            .Add("bag_ms", MeasureBag(game, meter).Median);

        var portal = MeasurePortal(game, meter);
        // With 600 sorted frames the 99th percentile is index 599 * 99 / 100 = 593, so six frames
        // rank above it.
        summary.Add("portal_ms", portal.Median)
            .Add("portal_p99_ms", portal.Percentile(99))
            .AddProblems("screen_errors", game.Engine.Errors.Count);
    }

    private static FrameCosts MeasureBag(Driver game, FrameMeter meter)
    {
        game.Show<BagWindow>();
        game.Tap(nameof(BagWindow), "_btnEquipment");
        var grid = game.Find(nameof(BagWindow)).GetComponentInChildren<LoopGridView>(includeInactive: false)!;
        // Scrolling runs before the clock starts, and the remainder wraps it: with a maximum of
        // 1000, offset 990 goes to 13.
        var costs = meter.Measure(Frames, () => grid.ScrollTo((grid.Offset + 23) % grid.MaxOffset));
        GameModule.UI.CloseUI<BagWindow>();
        return costs;
    }

    private static FrameCosts MeasurePortal(Driver game, FrameMeter meter)
    {
        game.Data.DarkPortal.Level = PortalLevel;
        BattleLauncher.StartBattle(BattleType.DarkPortal);
        var battle = BattleMgr.Instance;
        while (battle.HostileUnits.Count(unit => unit.IsAlive) < PortalCrowd)
        {
            if (battle.IsBattleInactive)
                throw new DriverException("The dark portal ended before its crowd had gathered.");
            // Measured only to step and draw the battle; the costs are dropped.
            meter.Measure(frames: 1, KeepEveryoneAlive);
        }

        return meter.Measure(Frames / 2, KeepEveryoneAlive);

        void KeepEveryoneAlive()
        {
            // Refilled before each frame. Hostile units past the first twenty in the list are left
            // out, so they can still die.
            foreach (var unit in battle.AllyUnits.Concat(battle.HostileUnits.Take(PortalCrowd)))
                unit.Data.CurrentAttrStats.Health = 1e18;
        }
    }
}
