namespace Quorvane.Tests;

public sealed class PlayerRouteTests
{
    /// <summary>
    /// The window tour clicks what this rehearsal finds: a control renamed or moved breaks it here first, and a window that
    /// the route no longer reaches shows in the counts.
    /// </summary>
    [Fact]
    public void ThreeRoundsOfTheLateGameVisitSixtyFourWindowsAndPagesAndPlayFortyActions()
    {
        using var host = new HeadlessHost();
        Saves.Late.WriteTo(host);

        var player = new PlayerTour { Rounds = PlayerRoute.Parts }.Rehearse(host);

        Assert.InRange(player.Visited.Count, 64, int.MaxValue);
        Assert.InRange(player.Clicks.Sum(click => click.WindowsOpened), 175, int.MaxValue);
        Assert.InRange(player.Clicks.Count(click => click.IsAction), 40, int.MaxValue);
    }
}
