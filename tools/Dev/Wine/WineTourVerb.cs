namespace Quorvane.Dev;

/// <summary>The Windows build, made afresh and played under Wine, for what a Windows player meets that Linux never shows.</summary>
public sealed class WineTourVerb : IVerb
{
    /// <summary>Far longer than the tour takes on a busy machine: the busy loops end by themselves after it.</summary>
    private static readonly TimeSpan LongestTour = TimeSpan.FromMinutes(30);

    public string Name => "winetour";

    public string Usage => "[--kills 5] [--busy LOOPS] [--as root]  makes the Windows build and plays it under Wine: enters, acts in a few "
        + "windows, closes by Alt+F4 and starts again on its save, is killed while it saves, refuses a bad setting and a "
        + "second game with a box; started as root, plays as an ordinary user unless told to keep root";

    public Summary Run(Arguments arguments)
    {
        if (!WinePrefix.IsInstalled)
            throw new UsageException("Wine is not installed. On Debian or Ubuntu, install wine64.");
        var player = Account.ToPlay(keepRoot: arguments.Option("as") switch
        {
            null => false,
            "root" => true,
            _ => throw new UsageException("--as is root, to keep it."),
        });

        // Ctrl+C or a kill ends the tour at its next wait, through its clean-up, rather than leaving the game, its Wine, its
        // display and its sound server running and its folders behind.
        using var stop = new StopSignals();
        var summary = new Summary();
        using (new BusyLoops(arguments.Option("busy", 0), LongestTour, player))
            new WineTour { Player = player, Kills = arguments.Option("kills", 5), Stop = stop.Token }.Play(summary);
        return summary;
    }
}
