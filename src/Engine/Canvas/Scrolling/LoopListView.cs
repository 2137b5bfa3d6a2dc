namespace Quorvane.Engine;

/// <summary>A recycling list whose rows are all as long as the first one it is given.</summary>
public sealed class LoopListView : LoopView
{
    private Func<LoopListView, int, LoopItem?>? _source;
    private float _rowSize;

    public float Gap { get; set; }

    /// <summary>Makes the list come to rest with a row at its start.</summary>
    public bool SnapEnabled { get; set; }

    /// <summary>Zero when no item is shown.</summary>
    public int FirstShownIndex => ShownItems.Count > 0 ? ShownItems[0].Index : 0;

    private protected override int ItemsPerLine => 1;

    private protected override float LineSize => _rowSize;

    private protected override float LineGap => Gap;

    /// <summary>The source is given an index, and answers with a filled <see cref="LoopView.NewItem(string)"/> or none.</summary>
    public void Init(int count, Func<LoopListView, int, LoopItem?> source)
    {
        _source = source;
        SetItemCount(count, resetPosition: true);
    }

    public void SetSnapTarget(int index) => GlideTo(OffsetOf(index));

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (SnapEnabled && !IsMoving && _rowSize > 0)
            SnapToNearestRow();
    }

    private protected override LoopItem? AskSource(int index) => _source?.Invoke(this, index);

    private protected override void Prepare(RectTransform item)
    {
        if (_rowSize <= 0)
            _rowSize = item.SizeOn(Direction);
    }

    private protected override void PlaceAcross(RectTransform item, int index)
    {
        var across = Direction.Other();
        bool isStretched = item.AnchorMin.On(across) != item.AnchorMax.On(across);
        if (!isStretched)
            item.Place(across, CenteredStart(item.SizeOn(across)), item.SizeOn(across));
    }

    private void SnapToNearestRow()
    {
        const float CloseEnough = 0.5f;
        int row = (int)MathF.Round(Offset / (_rowSize + Gap));
        if (MathF.Abs(OffsetOf(row) - Offset) > CloseEnough && Offset < MaxOffset - CloseEnough)
            SetSnapTarget(row);
    }
}
