namespace Quorvane.Engine;

/// <summary>A scroll view over any number of equal items, which has nodes only for those in sight.</summary>
public abstract class LoopView : ScrollView
{
    private readonly Dictionary<Node, Stack<LoopItem>> _pools = [];
    private readonly List<LoopItem> _shown = [];
    private readonly List<LoopItem> _onLoan = [];
    private readonly List<LoopItem> _released = [];
    private int _lastId;
    private int _askedFrom;
    private int _askedTo;
    private float _breadth;
    private bool _isUpdating;
    private bool _needsRefresh;

    public Padding Padding { get; set; }

    public int ItemCount { get; private set; }

    /// <summary>The items in sight, by index.</summary>
    public IReadOnlyList<LoopItem> ShownItems => _shown;

    /// <summary>The number of items side by side across the direction of scrolling.</summary>
    private protected abstract int ItemsPerLine { get; }

    private protected abstract float LineSize { get; }

    private protected abstract float LineGap { get; }

    /// <summary>Keeps a node as an inactive child, for <see cref="NewItem(string)"/> to find by its name.</summary>
    public void AddTemplate(Node template)
    {
        template.SetActive(false);
        template.SetParent(Node);
    }

    /// <summary>Changes the count; items that stay in sight are not asked for again.</summary>
    public void SetItemCount(int count, bool resetPosition)
    {
        ItemCount = Math.Max(count, 0);
        if (resetPosition)
            ScrollTo(0);
        UpdateItems();
    }

    public void RefreshShownItems()
    {
        _needsRefresh = true;
        UpdateItems();
    }

    /// <summary>A pooled or new copy of the view's child of this name, for the item source to give back.</summary>
    public LoopItem? NewItem(string templateName) =>
        Node.Find(templateName) is { } template && template != Viewport.Node ? NewItem(template) : null;

    public LoopItem? NewItem(Node? template)
    {
        if (template is not { IsDestroyed: false })
            return null;

        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = [];
        if (!pool.TryPop(out var item))
            item = new LoopItem(++_lastId, template.Copy(Content.Node), template);

        Prepare(item.Node.RectTransform);
        _onLoan.Add(item);
        return item;
    }

    public void ScrollToItem(int index)
    {
        ScrollTo(OffsetOf(index));
        UpdateItems();
    }

    internal override bool Settle()
    {
        var before = (_askedFrom, _askedTo, _needsRefresh);
        base.Settle();
        UpdateItems();
        if (_breadth != Content.SizeOn(Direction.Other()))
        {
            _breadth = Content.SizeOn(Direction.Other());
            foreach (var item in _shown)
                PlaceAcross(item.Node.RectTransform, item.Index);
        }

        return before != (_askedFrom, _askedTo, _needsRefresh);
    }

    private protected abstract LoopItem? AskSource(int index);

    /// <summary>Gives an item its size before the source fills it.</summary>
    private protected abstract void Prepare(RectTransform item);

    private protected abstract void PlaceAcross(RectTransform item, int index);

    /// <summary>The offset at which an item's line is the first in sight.</summary>
    private protected float OffsetOf(int index) => index / ItemsPerLine * (LineSize + LineGap);

    private protected float CenteredStart(float size)
    {
        var across = Direction.Other();
        return Padding.Start(across) + (Content.SizeOn(across) - Padding.Total(across) - size) / 2;
    }

    private void UpdateItems()
    {
        // A source that changes the view is served by the pass under way, or by the frame's last one.
        if (_isUpdating)
            return;

        _isUpdating = true;
        try
        {
            bool wasMeasured = LineSize > 0;
            ShowItemsInSight();
            if (!wasMeasured && LineSize > 0)
                ShowItemsInSight();
        }
        finally
        {
            _isUpdating = false;
            HideReleased();
        }
    }

    private void ShowItemsInSight()
    {
        int lines = (ItemCount + ItemsPerLine - 1) / ItemsPerLine;
        Content.SetSize(Direction, Padding.Total(Direction) + lines * LineSize + Math.Max(lines - 1, 0) * LineGap);
        if (Offset > MaxOffset)
            ScrollTo(MaxOffset);

        var (from, to) = RangeInSight();
        bool refresh = _needsRefresh;
        _needsRefresh = false;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].Index < from || _shown[i].Index >= to)
                ReleaseShown(i);
        }

        var (knownFrom, knownTo) = (_askedFrom, _askedTo);
        (_askedFrom, _askedTo) = (from, to);
        for (int index = from; index < to; index++)
        {
            if (refresh || index < knownFrom || index >= knownTo)
                Show(index);
        }
    }

    private (int From, int To) RangeInSight()
    {
        // Until a list has seen an item it does not know how long its lines are.
        if (LineSize <= 0)
            return (0, Math.Min(ItemCount, 1));

        float stride = LineSize + LineGap;
        float start = Offset - Padding.Start(Direction);
        int firstLine = Math.Max((int)MathF.Floor((start + LineGap) / stride), 0);
        int endLine = Math.Max((int)MathF.Ceiling((start + Viewport.SizeOn(Direction)) / stride), firstLine + 1);
        return (Math.Min(firstLine * ItemsPerLine, ItemCount), Math.Min(endLine * ItemsPerLine, ItemCount));
    }

    private void Show(int index)
    {
        int place = 0;
        while (place < _shown.Count && _shown[place].Index < index)
            place++;

        // Released just before the source asks for one, a refreshed item comes back with the same index.
        if (place < _shown.Count && _shown[place].Index == index)
            ReleaseShown(place);

        if (AskSource(index) is not { } item || !_onLoan.Remove(item))
            return;

        var rect = item.Node.RectTransform;
        item.Index = index;
        _shown.Insert(place, item);
        rect.Place(Direction, Padding.Start(Direction) + OffsetOf(index), rect.SizeOn(Direction));
        PlaceAcross(rect, index);
        item.Node.SetActive(true);
    }

    private void ReleaseShown(int place)
    {
        Release(_shown[place]);
        _shown.RemoveAt(place);
    }

    private void Release(LoopItem item)
    {
        _pools[item.Template].Push(item);
        _released.Add(item);
    }

    private void HideReleased()
    {
        foreach (var unused in _onLoan)
            Release(unused);
        _onLoan.Clear();

        while (_released.Count > 0)
        {
            var item = _released[^1];
            _released.RemoveAt(_released.Count - 1);
            if (!_shown.Contains(item))
                item.Node.SetActive(false);
        }
    }
}
