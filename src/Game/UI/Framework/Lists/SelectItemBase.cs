namespace GameLogic;

/// <summary>A list item that knows its index and whether it is selected.</summary>
public interface IListSelectItem
{
    int GetItemIndex();

    void SetItemIndex(int index);

    bool IsSelected();

    void SetSelected(bool selected);
}

/// <summary>A list that wants to hear of taps on its items.</summary>
public interface IUISelectList
{
    void OnItemClick(object item, int index);
}

/// <summary>A list item that fills itself from one element of the list's data.</summary>
public interface IListDataItem<in TData>
{
    void SetItemData(TData data);
}

/// <summary>A widget that reports taps to the list it is in; the list decides what is selected.</summary>
public abstract class SelectItemBase : UIEventItem<SelectItemBase>, IListSelectItem
{
    private int _itemIndex;
    private bool _isSelected;

    public virtual int GetItemIndex() => _itemIndex;

    public virtual void SetItemIndex(int index) => _itemIndex = index;

    public virtual bool IsSelected() => _isSelected;

    public virtual void SetSelected(bool selected)
    {
        if (_isSelected == selected)
            return;
        _isSelected = selected;
        UpdateSelect();
    }

    /// <summary>Shows or hides the selected look.</summary>
    public virtual void UpdateSelect()
    {
    }

    protected override void RegisterEvent()
    {
        base.RegisterEvent();
        AddSelectEvt();
    }

    protected virtual void AddSelectEvt()
    {
        if (Parent is not IUISelectList)
            return;

        // An invisible image lets the whole node be tapped.
        if (Node.GetComponent<Image>() == null)
            Node.AddComponent<Image>().Color = Color.Clear;
        Node.GetOrAddComponent<Button>().Clicked += OnSelectClick;
    }

    protected virtual void OnSelectClick() => (Parent as IUISelectList)?.OnItemClick(this, _itemIndex);
}
