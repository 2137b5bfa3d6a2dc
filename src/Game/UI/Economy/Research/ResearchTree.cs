namespace GameLogic;

/// <summary>Where each research stands in the tree. The lines between them follow the table's prerequisites.</summary>
public static class ResearchTree
{
    private const int Gap = 0;

    // From the top. The attackers' researches are at the left, the defenders' in the middle, the supporters' at the right.
    private static readonly int[][] Rows =
    [
        [Gap, 10000, Gap],
        [10001, 10002, 10003],
        [Gap, 10021, Gap],
        [10004, 10005, 10006],
        [10015, Gap, 10016],
        [10007, 10008, 10009],
        [10017, Gap, 10018],
        [Gap, 10022, Gap],
        [10010, 10011, 10012],
        [10019, Gap, 10020],
        [Gap, 10013, Gap],
        [Gap, 10014, Gap],
    ];

    public static int RowCount => Rows.Length;

    /// <summary>In reading order.</summary>
    public static IEnumerable<int> NodeIds => Rows.SelectMany(row => row).Where(id => id != Gap);

    /// <summary>Each prerequisite with a research that it opens.</summary>
    public static IEnumerable<(int From, int To)> Links =>
        NodeIds.SelectMany(id => ConfigSystem.Instance.Tables.TbResearch[id].PrerequisiteIds.Select(from => (from, id)));

    /// <summary>The column (-1, 0 or 1) and the row of a research.</summary>
    public static (int Column, int Row) CellOf(int researchId)
    {
        var row = Array.FindIndex(Rows, ids => ids.Contains(researchId));
        return (Array.IndexOf(Rows[row], researchId) - 1, row);
    }
}
