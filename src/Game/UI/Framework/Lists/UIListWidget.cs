/*
 * Passes its widgets to AdjustIconNum with the new count, then fills each by its index.
 */
namespace GameLogic;

/// <summary>A short list that keeps one widget per item under its own node.</summary>
public class UIListWidget<TItem, TData> : UIListBase<TItem, TData> where TItem : UIWidget, new()
{
    private readonly List<TItem> _items = [];

    public IReadOnlyList<TItem> Items => _items;

    public void UpdateList(Action<TItem, int>? funcItem = null)
    {
        for (var i = 0; i < _items.Count; i++)
            UpdateListItem(_items[i], i, funcItem);
    }

    /// <summary>
    /// Gives null outside the list, so the base class can ask for index -1 when nothing is
    /// selected.
    /// </summary>
    public override TItem? GetItem(int index) => _items.ElementAtOrDefault(index);

    protected override void AdjustItemNum(
        int count, IReadOnlyList<TData>? datas = null, Action<TItem, int>? funcItem = null, bool resetPos = true)
    {
        // Must come first: it stores the data that UpdateList reads through GetData.
        base.AdjustItemNum(count, datas, funcItem, resetPos);
        AdjustIconNum(_items, count, Node, ItemBase);
        UpdateList(funcItem);
    }
}
