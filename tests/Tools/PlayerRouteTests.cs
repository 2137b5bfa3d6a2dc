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

    /// <summary>
    /// The tour rehearses each round from the real game's save before it, while the real game has played on since it
    /// started: what a game keeps only in memory, such as where the camp's camera stands, must not show otherwise.
    /// </summary>
    [Fact]
    public void ARoundRehearsedFromTheSaveBeforeItLooksAsInTheGameThatPlayedOn()
    {
        using var start = new HeadlessHost();
        Saves.Late.WriteTo(start);
        using var saved = new HeadlessHost();
        List<RehearsedClick> playedOn;
        using (var game = new RouteRehearsal(start))
        {
            game.PlayRound(0, WindowView.Small, syncClock: false);
            Assert.True(GameSaveMgr.Instance.SaveSession());
            foreach (var file in Directory.GetFiles(game.Host.DataFolder))
                File.Copy(file, Path.Combine(saved.DataFolder, Path.GetFileName(file)));
            saved.UtcNow = game.Host.UtcNow;
            playedOn = game.PlayRound(1, WindowView.Small, syncClock: false);
        }

        using var resumed = new RouteRehearsal(saved, enteredAt: saved.UtcNow);
        var fromTheSave = resumed.PlayRound(1, WindowView.Small, syncClock: false);

        Assert.Equal(playedOn.Select(click => click.Name), fromTheSave.Select(click => click.Name));
        var apart = playedOn.Zip(fromTheSave)
            .Select(pair => (pair.First.Name, Off: pair.First.Patch.DifferenceFrom(pair.Second.Patch)))
            .Where(click => click.Off >= PlayerTour.Tolerance)
            .ToList();
        Assert.True(apart.Count == 0, string.Join("; ", apart.Select(click => $"{click.Name} {click.Off:F4} off")));
    }
}
