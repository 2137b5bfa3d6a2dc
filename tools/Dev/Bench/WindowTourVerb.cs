using System.Diagnostics;
using Quorvane.Desktop;
using static SDL.SDL3;

namespace Quorvane.Dev;

/// <summary>
/// The tour with every frame shown in the game's own window, at the size that it opens with, for the peak memory of a
/// process that shows every window: ./dev bench window runs it on a display of its own.
/// </summary>
public sealed class WindowTourVerb : IVerb
{
    public const string WindowsKey = "tour_windows";
    public const string PeakKey = "tour_rss_mb";

    public string Name => "windowtour";

    public string Usage => "  plays the tour in the game's window and reports the peak memory; needs a display";

    public Summary Run(Arguments arguments)
    {
        // As the game starts, so that the heap that is measured is the one that the game keeps.
        NativeHeap.ReturnLargeBlocks();
        try
        {
            DesktopGame.StartVideo();
        }
        catch (StartException noDisplay)
        {
            throw new UsageException(noDisplay.Message);
        }

        try
        {
            using var window = new TourWindow();
            Driver.ShowFrame = window.Show;
            var tour = new Tour(folder: null) { IsDrawnElsewhere = true };
            tour.VisitAll();
            tour.Problems.ForEach(Console.WriteLine);
            return new Summary()
                .Add(WindowsKey, tour.WindowsSeen)
                .Add(PeakKey, Process.GetCurrentProcess().PeakWorkingSet64 / WindowBenchmark.BytesPerMegabyte)
                .AddProblems("problems", tour.Problems.Count);
        }
        finally
        {
            Driver.ShowFrame = null;
            SDL_Quit();
        }
    }
}
