/*
 * Runs the tour over the game's screens twice: once over everything, where an empty problem list
 * is the pass, and once over a window built with known faults. The second test guards the first,
 * since a tour that had stopped noticing faults would also report none.
 */
namespace Quorvane.Tests;

/// <summary>Every window and page opens from a prepared save with nothing wrong on screen.</summary>
public sealed class TourTests
{
    [Fact]
    public void TheTourFindsNoProblem()
    {
        var tour = new Tour(folder: null, pictureWidth: 270);
        tour.VisitAll();

        Assert.True(tour.Problems.Count == 0, string.Join('\n', tour.Problems));
    }

    [Fact]
    public void TheTourReportsEachKindOfFault()
    {
        var tour = new Tour(folder: null, pictureWidth: 108);
        tour.Visit([new TourStop("faulty", Save: null, game =>
        {
            // Each node but the scroll carries one fault, named so that its report can be
            // recognised.
            Templates.Register(nameof(FaultyWindow), () => Kit.Window(
                Kit.Label("Tag", "<color=red>+1"),
                Kit.Label("Placeholder", "剩余{0}次"),
                Kit.Label("Long", "这一行字怎么也放不进这么小的框").Width(60),
                Kit.Label("Glyph", "\U0010FFF0"),
                Kit.Image("Icon", "no_such_sprite"),
                Kit.Button("Outside", "").Right(-200),
                Kit.Scroll("Scroll", Kit.Stack("Content", gap: 3000, Kit.Button("First", "好"), Kit.Button("Scrolled", "好")))));
            game.Show<FaultyWindow>();
        })]);

        // The space after a name makes the match end at the whole node name.
        string[] expected = ["/Tag ", "/Placeholder ", "/Long ", "/Glyph ", "no_such_sprite", "/Outside ", "_tmpUnbound"];
        Assert.All(expected, fault => Assert.Contains(tour.Problems, problem => problem.Contains(fault)));
        // The gap of 3000 puts this button far below the visible part, but it can be scrolled to
        // and is no fault.
        Assert.DoesNotContain(tour.Problems, problem => problem.Contains("Scrolled"));
    }

    private sealed class FaultyWindow : UIWindow
    {
        /// <summary>
        /// The template has no node of this name, so the binding itself is the seventh fault.
        /// </summary>
        protected override void ScriptGenerator() => Bind<Text>("_tmpUnbound");
    }
}
