/*
 * Enters only if some node can take a point, then fills the open nodes in tree order, each to its
 * limit.
 */
namespace Quorvane.Dev;

/// <summary>Fills the research tree from the top.</summary>
public sealed class Research : IActivity
{
    private const string Tree = nameof(ResearchWindow);
    private const string Info = nameof(ResearchInfoWindow);

    public void Do(Player player)
    {
        var research = player.Data.Research;
        if (!ResearchTree.NodeIds.Any(research.CanAddResearchPoint) || !player.TryEnter(BuildingID.Research))
            return;

        // Index comes before the filter, so a node keeps its place in the whole tree: if only the
        // third is open, its index is 2 and its widget number 3.
        foreach (var (index, id) in ResearchTree.NodeIds.Index().Where(node => research.CanAddResearchPoint(node.Item)))
        {
            player.Tap(Tree, $"_itemResearchItemWidget{index + 1}/_btnContent");
            player.TapWhile(Info, "_btnAdd", () => research.CanAddResearchPoint(id));
            player.Tap(Info, "_btnClose");
        }

        player.Tap(Tree, "_btnBack");
    }
}
