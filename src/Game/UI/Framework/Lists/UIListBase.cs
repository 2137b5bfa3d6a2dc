namespace GameLogic;

/// <summary>What every list widget has: a count, the bound data, and a single selection.</summary>
public abstract class UIListBase<TItem, TData> : UIWidget, IUISelectList where TItem : UIWidget, new()
{
#pragma warning disable IDE1006 // The framework's long-standing name, which the rest of the game and its readers know.
    private int m_selectIndex = -1;
#pragma warning restore IDE1006

    /// <summary>The node that items are copied from; without one they come from the template named like their class.</summary>
    public Node? ItemBase { get; set; }

    public IReadOnlyList<TData>? Datas { get; private set; }

    public int DataNum => Datas?.Count ?? 0;

    /// <summary>The number of items.</summary>
    public int Num { get; private set; }

    /// <summary>Added to an item's index to find its data element.</summary>
    public int DataStartOffset { get; set; }

    public Action<int>? FuncOnItemClick { get; set; }

    public Action? FuncOnSelectChange { get; set; }

    public Action? FuncNoSelectChange { get; set; }

    public bool SelectByClick { get; set; } = true;

    /// <summary>The selected item, or -1.</summary>
    public int SelectIndex
    {
        get => m_selectIndex;
        set => SetSelectIndex(value);
    }

    /// <summary>Shows a data list: all of it, unless a count is given.</summary>
    public void SetDatas(IReadOnlyList<TData>? datas, int count = -1, bool resetPos = true)
    {
        if (count < 0)
            count = datas == null ? 0 : Math.Max(0, datas.Count - DataStartOffset);
        AdjustItemNum(count, datas, null, resetPos);
    }

    /// <summary>Shows items without data. In a recycling list the callback binds only the items shown right now.</summary>
    public void SetDataNum(int count, Action<TItem, int>? funcItem = null) => AdjustItemNum(count, null, funcItem);

    public void SetSelectIndex(int index, bool forceUpdate = false, bool triggerEvent = true)
    {
        if (index == m_selectIndex && !forceUpdate)
        {
            FuncNoSelectChange?.Invoke();
            return;
        }

        var oldIndex = m_selectIndex;
        m_selectIndex = index;
        (GetItem(oldIndex) as IListSelectItem)?.SetSelected(false);
        (GetItem(index) as IListSelectItem)?.SetSelected(true);
        UpdateSnapTargetItem();
        if (triggerEvent)
            FuncOnSelectChange?.Invoke();
    }

    public TData? GetData(int index)
    {
        var position = index + DataStartOffset;
        return position >= 0 && position < DataNum ? Datas![position] : default;
    }

    public TData? GetSelectData() => GetData(m_selectIndex);

    /// <summary>The widget that shows an item, or null.</summary>
    public virtual TItem? GetItem(int index) => null;

    public virtual void OnItemClick(object item, int index)
    {
        FuncOnItemClick?.Invoke(index);
        if (SelectByClick)
            SetSelectIndex(index);
    }

    protected virtual void AdjustItemNum(
        int count, IReadOnlyList<TData>? datas = null, Action<TItem, int>? funcItem = null, bool resetPos = true)
    {
        Num = count;
        Datas = datas;
        ItemBase?.SetActive(false);
    }

    protected virtual void UpdateListItem(TItem? item, int index, Action<TItem, int>? funcItem)
    {
        if (item == null)
            return;
        if (funcItem != null)
            funcItem(item, index);
        else if (item is IListDataItem<TData> dataItem)
            dataItem.SetItemData(GetData(index)!);
        else if (Datas != null)
            BindingFailures.Record(this, item.Name, typeof(IListDataItem<TData>));
    }

    protected virtual void UpdateSnapTargetItem()
    {
    }
}
