/*
 * Scrolls as a normal view, then reports each drag phase to its listeners and repeats it on the
 * registered outer views. The outer views come from ParentScrollRectList at creation or from
 * AddParentScrollRect later, and both ways fill the one list that the drag handlers walk.
 */
namespace GameLogic;

/// <summary>A scroll view that hands its drags on to outer scroll views, so that a list does not stop its page scrolling.</summary>
public sealed class TScrollRect : ScrollView
{
#pragma warning disable IDE1006 // The framework's long-standing name, which the rest of the game and its readers know.
    /// <summary>
    /// Holds no null and no duplicate; a view listed twice would receive each drag event twice.
    /// </summary>
    private readonly List<ScrollView> m_listParentScrollRect = [];
#pragma warning restore IDE1006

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
        if (outer != null && !m_listParentScrollRect.Contains(outer))
            m_listParentScrollRect.Add(outer);
    }

    /// <summary>
    /// The view itself moves first, then the listeners run, then the outer views get the same
    /// pointer event. All three phases are passed on, so an outer view that sees a drag begin also
    /// sees it end.
    /// </summary>
    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        ActionBeginDrag?.Invoke();
        foreach (var outer in m_listParentScrollRect)
            outer.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        ActionOnDrag?.Invoke();
        foreach (var outer in m_listParentScrollRect)
            outer.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        ActionEndDrag?.Invoke();
        foreach (var outer in m_listParentScrollRect)
            outer.OnEndDrag(pointer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The array is read only here, so later changes to it have no effect; use
        // AddParentScrollRect after creation.
        foreach (var outer in ParentScrollRectList)
            AddParentScrollRect(outer);
    }
}
