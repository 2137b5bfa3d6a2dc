namespace Quorvane.Tests;

public sealed class PlayerRouteTests
{
    /// <summary>The window tour clicks what this rehearsal finds: a control renamed or moved breaks it here first.</summary>
    [Fact]
    public void ThreeRoundsOfTheLateGameOpenSixtyWindowsAndPlayTwentyActions()
    {
        using var host = new HeadlessHost();
        Saves.Late.WriteTo(host);

        var clicks = new PlayerTour().Rehearse(host);

        Assert.InRange(clicks.Sum(click => click.WindowsOpened), 60, int.MaxValue);
        Assert.InRange(clicks.Count(click => click.IsAction), 20, int.MaxValue);
    }
}
