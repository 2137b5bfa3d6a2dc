namespace Quorvane.Tests;

public sealed class PlayerRouteTests
{
    /// <summary>
    /// The window tour clicks what this rehearsal finds: a control renamed or moved breaks it here first, and a window that
    /// the route no longer reaches shows in the counts.
    /// </summary>
    [Fact]
    public void ThreeRoundsOfTheLateGameVisitSixtyFiveWindowsAndPagesAndPlayFortyActions()
    {
        using var host = new HeadlessHost();
        Saves.Late.WriteTo(host);

        var player = new PlayerTour { Rounds = PlayerRoute.Parts }.Rehearse(host);

        Assert.InRange(player.Visited.Count, 65, int.MaxValue);
        Assert.InRange(player.Clicks.Sum(click => click.WindowsOpened), 176, int.MaxValue);
        Assert.InRange(player.Clicks.Count(click => click.IsAction), 40, int.MaxValue);
    }

    /// <summary>
    /// The tour rehearses each round from the real game's save before it, while the real game has played on since it
    /// started: what a game keeps only in memory, such as where the camp's camera stands, must not show otherwise, and the
    /// windows that stand open since the last round are not opened again. Each part of the route is played so, and the
    /// first again after the others, as a long tour goes round.
    /// </summary>
    [Fact]
    public void EachRoundRehearsedFromTheSaveBeforeItLooksAsInTheGameThatPlayedOn()
    {
        var rounds = PlayerRoute.Parts + 1;
        using var start = new HeadlessHost();
        Saves.Late.WriteTo(start);
        var saves = new List<HeadlessHost>();
        var playedOn = new List<List<RehearsedClick>>();
        try
        {
            using (var game = new RouteRehearsal(start))
            {
                game.PlayRound(0, WindowView.Small, syncClock: false);
                for (var round = 1; round < rounds; round++)
                {
                    Assert.True(GameSaveMgr.Instance.SaveSession());
                    var saved = new HeadlessHost { UtcNow = game.Host.UtcNow };
                    saves.Add(saved);
                    RouteRehearsal.CopyFolder(game.Host.DataFolder, saved.DataFolder);
                    playedOn.Add(game.PlayRound(round, WindowView.Small, syncClock: false));
                }
            }

            var apart = new List<string>();
            foreach (var (index, saved) in saves.Index())
            {
                using var resumed = new RouteRehearsal(saved, enteredAt: saved.UtcNow);
                var fromTheSave = resumed.PlayRound(index + 1, WindowView.Small, syncClock: false);
                Assert.Equal(
                    playedOn[index].Select(click => (click.Name, click.WindowsOpened)),
                    fromTheSave.Select(click => (click.Name, click.WindowsOpened)));
                apart.AddRange(playedOn[index].Zip(fromTheSave)
                    .Select(pair => (pair.First.Name, Off: pair.First.Patch.DifferenceFrom(pair.Second.Patch)))
                    .Where(click => click.Off >= PlayerTour.Tolerance)
                    .Select(click => $"round {index + 2}, {click.Name}: {click.Off:F4} off"));
            }

            Assert.True(apart.Count == 0, string.Join("; ", apart));
        }
        finally
        {
            foreach (var saved in saves)
                saved.Dispose();
        }
    }

    /// <summary>The day's ads run out in a long tour, and the offers are then taken without one.</summary>
    [Fact]
    public void ARoundAfterTheDaysAdsAreWatchedTakesTheirOffersWithoutOne()
    {
        using var host = new HeadlessHost();
        Saves.Late.WriteTo(host);
        using var game = new RouteRehearsal(host);
        game.PlayRound(0, WindowView.Small, syncClock: false);
        foreach (var quest in GameSaveMgr.Instance.Data.Quest.DailyQuests.Where(quest => quest.ConditionType == QuestConditionType.WatchAd))
            quest.CurrentConditionValue = quest.ConditionValue;

        var clicks = game.PlayRound(1, WindowView.Small, syncClock: false);

        Assert.DoesNotContain(clicks, click => click.Name == "watch an ad");
        Assert.Contains(clicks, click => click.Name == "skip an ad");
    }
}
