/*
 * Checks the research tree through its window and the popup of each node. Edit opens a node,
 * presses the given buttons, closes the popup and returns the points shown in the tree. OfferReset
 * goes as far as the running advertisement, and the test then decides whether it is closed early
 * or watched to the end.
 */
namespace Quorvane.Tests;

/// <summary>Spending research points, taking them back and resetting the tree.</summary>
public sealed class ResearchWindowTests
{
    private const string Tree = nameof(ResearchWindow);
    private const string Info = nameof(ResearchInfoWindow);

    [Fact]
    public void AResearchOpensWhenItsPrerequisiteIsCompleteAndThenHoldsItsPoints()
    {
        using var game = Driver.Start(Saves.AtCampLevel(41));
        game.Show<ResearchWindow>();
        // Both sides are sorted, so only the set of nodes counts: the save must hold one entry for
        // each node of the tree.
        Assert.Equal(game.Data.Research.ResearchDatas.Select(node => node.Id).Order(), ResearchTree.NodeIds.Order());

        Assert.Equal("2/3", Edit(game, node: 1, "_btnAdd", "_btnAdd"));
        // Node 1 stands at 2 of 3, so node 2 must refuse the point.
        Assert.Equal("0/3", Edit(game, node: 2, "_btnAdd"));
        Assert.False(game.IsShown(Tree, "_itemResearchLineWidget1/_goLineHighlight"));

        // Only one point fits, so the second press must stop at the maximum.
        Assert.Equal("3/3", Edit(game, node: 1, "_btnAdd", "_btnAdd"));
        Assert.True(game.IsShown(Tree, "_itemResearchLineWidget1/_goLineHighlight"));
        Assert.Equal("1/3", Edit(game, node: 2, "_btnAdd"));
        // Node 2 now rests on a complete node 1, which therefore may not give a point back.
        Assert.Equal("3/3", Edit(game, node: 1, "_btnSub"));
        Assert.Equal("研究点: 36", game.TextOf(Tree, "Points"));

        // The second press must stop at zero. With node 2 empty, node 1 can be lowered again.
        Assert.Equal("0/3", Edit(game, node: 2, "_btnSub", "_btnSub"));
        Assert.Equal("2/3", Edit(game, node: 1, "_btnSub"));
    }

    [Fact]
    public void OnlyAFinishedAdResetsTheTreeAndTheHeroesHearOfIt()
    {
        using var game = Driver.Start(Saves.Middle);
        var research = game.Data.Research;
        var spent = research.AllocatedResearchPoint;
        game.Show<ResearchWindow>();

        OfferReset(game);
        game.Tap("PlaceholderAdWindow", "_btnClose");
        // The comparison waits until the closed advertisement is gone, so that a reset triggered
        // by its closing would show.
        game.WaitUntil(() => !game.IsShown("PlaceholderAdWindow"));
        Assert.Equal(spent, research.AllocatedResearchPoint);

        // Null means that the event never came. The listener notes the points at that moment, so
        // zero also proves that the reset happened before the heroes were told.
        int? spentWhenHeard = null;
        GameEvent.AddEventListener(IHeroLogicEvent_Event.OnAllHeroDataChanged, () => spentWhenHeard = research.AllocatedResearchPoint);
        OfferReset(game);
        game.WatchAd();
        game.WaitUntil(() => game.LastToast == "重置成功！");

        Assert.Equal(0, spentWhenHeard);
        Assert.Equal($"研究点: {research.TotalResearchPoint}", game.TextOf(Tree, "Points"));
    }

    private static void OfferReset(Driver game)
    {
        game.Tap(Tree, "_btnResetResearch");
        game.Tap(nameof(WatchAdWindow), "_btnConfirm");
    }

    /// <summary>Taps buttons in a node's popup, and returns the points that the tree then shows for it.</summary>
    private static string Edit(Driver game, int node, params string[] buttons)
    {
        game.Tap(Tree, $"_itemResearchItemWidget{node}/_btnContent");
        Array.ForEach(buttons, button => game.Tap(Info, button));
        game.Tap(Info, "_btnClose");
        // Read from the tree after the popup has closed, which shows that the tree itself was
        // refreshed.
        return game.TextOf(Tree, $"_itemResearchItemWidget{node}/_tmpResearchPoint");
    }
}
