using System.Diagnostics;

namespace Quorvane.Dev;

/// <summary>
/// The tour, played inside the real program by its --script switch, with every frame shown in the program's window at
/// the size that it opens with. It ends with a line of how many windows it saw and the program's peak memory.
/// </summary>
public static class WindowTour
{
    public const string WindowsKey = "tour_windows";
    public const string PeakKey = "tour_rss_mb";

    public static void DriveWindow(Action<Runtime> show)
    {
        Driver.ShowFrame = show;
        var tour = new Tour(folder: null) { IsDrawnElsewhere = true };
        tour.VisitAll();
        Console.WriteLine(new Summary()
            .Add(WindowsKey, tour.WindowsSeen)
            .Add(PeakKey, Process.GetCurrentProcess().PeakWorkingSet64 / WindowBenchmark.BytesPerMegabyte));
    }
}
