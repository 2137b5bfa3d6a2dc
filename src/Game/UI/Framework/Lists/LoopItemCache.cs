namespace GameLogic;

/// <summary>Keeps one widget for each item object of a recycling view, in the order they were created.</summary>
internal sealed class LoopItemCache<TItem>(UIWidget owner, LoopView view) where TItem : UIRecycledItemWidget, new()
{
    private readonly IndexedDictionary<int, TItem> _itemCache = new();

    public int Count => _itemCache.Count;

    public TItem this[int position] => _itemCache.GetValueByIndex(position);

    /// <summary>From the view's template of that name; a view that has none adopts the asset of that name.</summary>
    public TItem? Create(string templateName)
    {
        if (view.Node.Find(templateName) == null && GameModule.Resource.HasTemplate(templateName))
            view.AddTemplate(UIModule.Resource.LoadSceneObject(templateName, view.Node));

        var item = Create(view.NewItem(templateName));
        if (item == null)
            BindingFailures.Record(owner, templateName, typeof(TItem));
        return item;
    }

    public TItem? Create(Node template) => Create(view.NewItem(template));

    public TItem? Create(LoopItem? loopItem)
    {
        if (loopItem == null)
            return null;
        if (_itemCache.TryGetValue(loopItem.Id, out var widget))
            return widget;

        widget = new TItem { LoopItem = loopItem };
        widget.Create(owner, loopItem.Node);
        _itemCache.Add(loopItem.Id, widget);
        return widget;
    }

    public List<TItem> CopyTo(List<TItem> items)
    {
        items.Clear();
        for (var position = 0; position < Count; position++)
            items.Add(this[position]);
        return items;
    }

    public void Clear() => _itemCache.Clear();
}
