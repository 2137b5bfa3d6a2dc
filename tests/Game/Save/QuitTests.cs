/*
 * Runs two sessions one after the other on the same headless host, whose data folder outlives each
 * of them. Disposing a session stands for quitting.
 */
namespace Quorvane.Tests;

/// <summary>What is on disk after the program has ended.</summary>
public sealed class QuitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingSavesAlsoFromTheBackground(bool isInBackground)
    {
        using var host = new HeadlessHost();
        using (var first = RulesOnlyGame.Start(host: host))
        {
            // Focus goes before the gold is added, so a save made on losing focus cannot hold the
            // 77; only one made later can.
            first.Engine.Runtime.SetFocused(!isInBackground);
            first.Data.Resource.AddGold(77);
        }

        using var second = RulesOnlyGame.Start(host: host);
        Assert.Equal(77, second.Data.Resource.Gold);

        // The first run ended before the shop was stocked.
        Assert.True(second.Engine.RunUntil(() => second.Data.RandomShop.GoodsDatas.Count == 12, seconds: 2));
    }

    [Fact]
    public void NothingIsWrittenBeforeTheSessionStarts()
    {
        using var host = new HeadlessHost();
        using (var game = new RulesOnlyGame(host))
        {
            game.LoadArchives();
            game.Engine.Runtime.SetFocused(false);
        }

        // The trailing wildcard also catches backup and scratch files.
        Assert.Empty(Directory.GetFiles(host.DataFolder, "*.dat*"));
    }
}
