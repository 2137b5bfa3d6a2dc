namespace GameLogic;

/// <summary>A recycling list view with its item widgets and nothing more, for an owner that drives the view itself.</summary>
public class UILoopListViewWidget<T> : UIWidget where T : UILoopItemWidget, new()
{
    private LoopItemCache<T> _itemCache = null!;

    public LoopListView LoopRectView { get; private set; } = null!;

    public T? CreateItem() => CreateItem(typeof(T).Name);

    public T? CreateItem(string templateName) => _itemCache.Create(templateName);

    public T? CreateItem(Node template) => _itemCache.Create(template);

    public T? CreateItem(LoopItem loopItem) => _itemCache.Create(loopItem);

    public List<T> GetItemList() => _itemCache.CopyTo([]);

    public int GetItemCount() => _itemCache.Count;

    /// <summary>The widget at a position in creation order, whatever item it shows.</summary>
    public T? GetItemByIndex(int position) => position >= 0 && position < _itemCache.Count ? _itemCache[position] : null;

    protected override void BindMemberProperty()
    {
        LoopRectView = Bind<LoopListView>();
        _itemCache = new LoopItemCache<T>(this, LoopRectView);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _itemCache.Clear();
    }
}
