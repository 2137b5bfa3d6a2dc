namespace Quorvane.Engine;

/// <summary>A component that takes pointer events aimed at its node, or at a descendant that has no use for them.</summary>
public interface IPointerHandler
{
    /// <summary>False lets this kind of event pass on to the ancestors.</summary>
    bool Accepts(PointerEventKind kind) => true;
}

/// <summary>Takes a press and its end, which comes wherever the pointer is, or when another node takes the drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Takes a press that also ends on its node.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Is told when the pointer comes and goes.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }
}

/// <summary>Takes the movement of a pressed pointer.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>How far the pointer must move before a press becomes a drag, in screen units.</summary>
    float DragThreshold => InputModule.DragThreshold;

    /// <summary>The pointer went down, and a drag may follow.</summary>
    void OnPrepareDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Takes turns of the mouse wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
