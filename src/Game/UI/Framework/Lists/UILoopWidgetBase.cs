namespace GameLogic;

/// <summary>A list over a recycling view: a screenful of item widgets is bound to whichever elements are in sight.</summary>
public abstract class UILoopWidgetBase<TView, TItem, TData> : UIListBase<TItem, TData>
    where TView : LoopView, new()
    where TItem : UIRecycledItemWidget, new()
{
    private readonly List<TItem> _items = [];
    private LoopItemCache<TItem> _itemCache = null!;
    private Action<TItem, int>? _tpFuncItem;

    public TView LoopRectView { get; private set; } = null!;

    /// <summary>The result of the latest <see cref="GetItemList"/>.</summary>
    public IReadOnlyList<TItem> Items => _items;

    /// <summary>The first widget that shows the item or, pooled and hidden now, showed it last.</summary>
    public override TItem? GetItem(int index) => GetItemList().FirstOrDefault(item => item.GetItemIndex() == index);

    /// <summary>Every widget, pooled ones included, in creation order. The list is reused by the next call.</summary>
    public IReadOnlyList<TItem> GetItemList() => _itemCache.CopyTo(_items);

    /// <summary>The widget at a position in creation order, whatever item it shows.</summary>
    public TItem? GetItemByIndex(int position) => position >= 0 && position < _itemCache.Count ? _itemCache[position] : null;

    public TItem? CreateItem() => CreateItem(typeof(TItem).Name);

    public TItem? CreateItem(string templateName) => _itemCache.Create(templateName);

    public TItem? CreateItem(Node template) => _itemCache.Create(template);

    public TItem? CreateItem(LoopItem loopItem) => _itemCache.Create(loopItem);

    public void UpdateAllItemSelect()
    {
        for (var position = 0; position < _itemCache.Count; position++)
            _itemCache[position].SetSelected(_itemCache[position].GetItemIndex() == SelectIndex);
    }

    protected override void BindMemberProperty()
    {
        LoopRectView = Node.GetComponent<TView>()
            ?? ScrollView.AddTo<TView>(BindingFailures.StandIn(this, Node.Name, typeof(TView)));
        _itemCache = new LoopItemCache<TItem>(this, LoopRectView);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _itemCache.Clear();
    }

    protected override void AdjustItemNum(
        int count, IReadOnlyList<TData>? datas = null, Action<TItem, int>? funcItem = null, bool resetPos = true)
    {
        base.AdjustItemNum(count, datas, funcItem, resetPos);
        _tpFuncItem = funcItem;
        LoopRectView.SetItemCount(count, resetPos);
        LoopRectView.RefreshShownItems();
        _tpFuncItem = null;
        UpdateAllItemSelect();
    }

    /// <summary>What the view asks when an item comes into sight.</summary>
    protected LoopItem? OnGetItemByIndex(int index)
    {
        // The view outlives a closed window until the end of the frame.
        if (index < 0 || index >= Num || IsDestroyed)
            return null;
        if ((ItemBase != null ? CreateItem(ItemBase) : CreateItem()) is not { } item)
            return null;

        item.SetItemIndex(index);
        UpdateListItem(item, index, _tpFuncItem);
        return item.LoopItem;
    }
}

/// <summary>A long list of rows, on a node with a <see cref="LoopListView"/>.</summary>
public class UILoopListWidget<TItem, TData> : UILoopWidgetBase<LoopListView, TItem, TData>
    where TItem : UILoopItemWidget, new()
{
    /// <summary>The index of the first row in sight, or 0.</summary>
    public int GetItemStartIndex() => LoopRectView.FirstShownIndex;

    protected override void OnCreate() => LoopRectView.Init(0, (_, index) => OnGetItemByIndex(index));

    protected override void UpdateSnapTargetItem()
    {
        if (LoopRectView.SnapEnabled)
            LoopRectView.SetSnapTarget(SelectIndex);
    }
}

/// <summary>A long grid of cells, on a node with a <see cref="LoopGridView"/>.</summary>
public class UILoopGridWidget<TItem, TData> : UILoopWidgetBase<LoopGridView, TItem, TData>
    where TItem : UILoopGridItemWidget, new()
{
    protected override void OnCreate() => LoopRectView.Init(0, (_, index, _, _) => OnGetItemByIndex(index));
}
