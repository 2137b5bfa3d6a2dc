namespace Quorvane.Engine;

/// <summary>Answers with a filled <see cref="LoopView.NewItem(string)"/>, or with none to leave the cell empty.</summary>
public delegate LoopItem? GridItemSource(LoopGridView view, int index, int row, int column);

/// <summary>A recycling grid, centred across the direction in which it scrolls.</summary>
public sealed class LoopGridView : LoopView
{
    private GridItemSource? _source;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>In a grid that scrolls sideways, the number of rows.</summary>
    public int Columns { get; set; } = 1;

    private protected override int ItemsPerLine => Math.Max(Columns, 1);

    private protected override float LineSize => CellSize.On(Direction);

    private protected override float LineGap => Spacing.On(Direction);

    public void Init(int count, GridItemSource source)
    {
        _source = source;
        SetItemCount(count, resetPosition: true);
    }

    private protected override LoopItem? AskSource(int index)
    {
        var (line, place) = Math.DivRem(index, ItemsPerLine);
        return Direction == Axis.Vertical ? _source?.Invoke(this, index, line, place) : _source?.Invoke(this, index, place, line);
    }

    private protected override void Prepare(RectTransform item) => item.Size = CellSize;

    private protected override void PlaceAcross(RectTransform item, int index)
    {
        var across = Direction.Other();
        float stride = (CellSize + Spacing).On(across);
        float start = CenteredStart(ItemsPerLine * stride - Spacing.On(across));
        item.Place(across, start + index % ItemsPerLine * stride, CellSize.On(across));
    }
}
