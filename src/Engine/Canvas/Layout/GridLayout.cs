/*
 * Turns each member's index into a column and a row, and places it on one axis per call; the row
 * count depends on the width, so widths must be settled first.
 */
namespace Quorvane.Engine;

/// <summary>Fills rows of equal cells from the top left, forcing every child to the cell's size.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float FitTolerance = 0.01f;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Zero takes as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one gap is added before dividing: width 320, cells of
    /// 100 and gaps of 10 give 330.01 / 110, or 3. The tolerance keeps rounding from dropping a
    /// column that just fits.
    /// </summary>
    private int ColumnCount => Columns > 0
        ? Columns
        : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + FitTolerance) / (CellSize.X + Spacing.X)));

    private protected override float Measure(Axis axis, List<Member> members)
    {
        int columns = ColumnCount;
        // Rows round up: 7 members in 3 columns need (7 + 2) / 3 = 3.
        int cells = axis == Axis.Horizontal ? Math.Min(members.Count, columns) : (members.Count + columns - 1) / columns;
        return cells * CellSize.On(axis) + Math.Max(cells - 1, 0) * Spacing.On(axis);
    }

    private protected override void Arrange(Axis axis, List<Member> members)
    {
        int columns = ColumnCount;
        // The grid is aligned as one block, so a part-filled last row still starts at the first
        // column.
        float start = StartOf(axis, Measure(axis, members));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            members[i].Rect.Place(axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    private protected override void AddInputs(ref HashCode inputs)
    {
        base.AddInputs(ref inputs);
        inputs.Add(CellSize);
        inputs.Add(Spacing);
        inputs.Add(Columns);
    }
}
