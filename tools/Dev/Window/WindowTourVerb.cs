namespace Quorvane.Dev;

/// <summary>The shipped game played through its window by a late game's player, for the peak memory that a player sees.</summary>
public sealed class WindowTourVerb : IVerb
{
    public string Name => "windowtour";

    public string Usage => "[--rounds 3 | --minutes M] [--sizes 360x640,700x1200,...] [--busy LOOPS] [--as root] [--curve FILE]  "
        + "plays the real game through its window and reports its peak memory; the window takes each size in turn, a round "
        + "at each; started as root, plays as an ordinary user unless told to keep root";

    public Summary Run(Arguments arguments)
    {
        var player = Account.ToPlay(keepRoot: arguments.Option("as") switch
        {
            null => false,
            "root" => true,
            _ => throw new UsageException("--as is root, to keep it."),
        });
        List<WindowView> sizes = arguments.Option("sizes") is { } list ? [.. list.Split(',').Select(Size)] : [WindowView.Small];
        var minutes = arguments.Option("minutes", 0);

        // Ctrl+C or a kill ends the tour at its next look at the window, through its clean-up, rather than leaving the game,
        // its display, its sound server and the busy loops running and its folder behind.
        using var stop = new StopSignals();
        var tour = new PlayerTour
        {
            Rounds = arguments.Option("rounds", 3),
            Duration = minutes > 0 ? TimeSpan.FromMinutes(minutes) : null,
            Sizes = sizes,
            Player = player,
            CurveFile = arguments.Option("curve"),
            Stop = stop.Token,
        };
        var summary = new Summary();
        using (new BusyLoops(arguments.Option("busy", 0), TimeSpan.FromMinutes(Math.Max(30, minutes + 10)), player))
            tour.Play(summary);
        return summary;
    }

    private static WindowView Size(string text)
    {
        try
        {
            return WindowView.Parse(text);
        }
        catch (ArgumentException exception)
        {
            throw new UsageException(exception.Message);
        }
    }
}
