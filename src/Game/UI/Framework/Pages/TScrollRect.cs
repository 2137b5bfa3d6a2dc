namespace GameLogic;

/// <summary>A scroll view that hands its drags on to outer scroll views, so that a list does not stop its page scrolling.</summary>
public sealed class TScrollRect : ScrollView
{
    private readonly List<ScrollView> _listParentScrollRect = [];

    public event Action? ActionBeginDrag;

    public event Action? ActionOnDrag;

    public event Action? ActionEndDrag;

    /// <summary>The outer scroll views that the template names.</summary>
    public ScrollView?[] ParentScrollRectList { get; set; } = [];

    public void AddBeginDragListener(Action listener) => ActionBeginDrag += listener;

    public void RemoveBeginDragListener(Action listener) => ActionBeginDrag -= listener;

    public void AddOnDragListener(Action listener) => ActionOnDrag += listener;

    public void RemoveOnDragListener(Action listener) => ActionOnDrag -= listener;

    public void AddEndDragListener(Action listener) => ActionEndDrag += listener;

    public void RemoveEndDragListener(Action listener) => ActionEndDrag -= listener;

    public void AddParentScrollRect(ScrollView? outer)
    {
        if (outer != null && !_listParentScrollRect.Contains(outer))
            _listParentScrollRect.Add(outer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        ActionBeginDrag?.Invoke();
        foreach (var outer in _listParentScrollRect)
            outer.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        ActionOnDrag?.Invoke();
        foreach (var outer in _listParentScrollRect)
            outer.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        ActionEndDrag?.Invoke();
        foreach (var outer in _listParentScrollRect)
            outer.OnEndDrag(pointer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var outer in ParentScrollRectList)
            AddParentScrollRect(outer);
    }
}
