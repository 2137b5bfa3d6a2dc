namespace Quorvane.Dev;

/// <summary>The shipped game played through its window by a late game's player, for the peak memory that a player sees.</summary>
public sealed class WindowTourVerb : IVerb
{
    public string Name => "windowtour";

    public string Usage => "[--rounds 3] [--busy LOOPS]  plays the real game through its window and reports its peak memory";

    public Summary Run(Arguments arguments)
    {
        // Ctrl+C or a kill ends the tour at its next look at the window, through its clean-up, rather than leaving the game,
        // its display, its sound server and the busy loops running and its folder behind.
        using var stop = new StopSignals();
        var tour = new PlayerTour { Rounds = arguments.Option("rounds", 3), Stop = stop.Token };
        var summary = new Summary();
        using (new BusyLoops(arguments.Option("busy", 0), TimeSpan.FromMinutes(30), Account.Current))
            tour.Play(summary);
        return summary;
    }
}
