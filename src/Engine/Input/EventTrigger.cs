/*
 * Keeps one delegate per event kind and invokes it when PointerRouting calls the matching handler
 * method. Before each call PointerRouting asks Accepts, which answers from the listeners present
 * at that moment, so adding or removing one changes where later events go. A refused kind lets the
 * search climb on from this node.
 */
namespace Quorvane.Engine;

/// <summary>Hands a node's pointer events to listeners; kinds that nobody listens to pass on to the ancestors.</summary>
public sealed class EventTrigger : Component, IPressHandler, IClickHandler, IHoverHandler, IDragHandler, IWheelHandler
{
    /// <summary>
    /// Indexed by the numeric value of the kind, so the enum must keep counting from 0 without
    /// gaps. A null slot means no listener.
    /// </summary>
    private readonly Action<PointerEvent>?[] _listeners = new Action<PointerEvent>?[Enum.GetValues<PointerEventKind>().Length];

    public void AddListener(PointerEventKind kind, Action<PointerEvent> listener) => _listeners[(int)kind] += listener;

    /// <summary>
    /// Removing the last listener turns the slot back to null, which is what makes Has false again.
    /// </summary>
    public void RemoveListener(PointerEventKind kind, Action<PointerEvent> listener) => _listeners[(int)kind] -= listener;

    // The events of one gesture all go to one node, so listening to any of them claims the rest.
    bool IPointerHandler.Accepts(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down or PointerEventKind.Up => Has(PointerEventKind.Down) || Has(PointerEventKind.Up),
        PointerEventKind.Enter or PointerEventKind.Exit => Has(PointerEventKind.Enter) || Has(PointerEventKind.Exit),
        PointerEventKind.Click or PointerEventKind.Wheel => Has(kind),
        _ => Has(PointerEventKind.BeginDrag) || Has(PointerEventKind.Drag) || Has(PointerEventKind.EndDrag),
    };

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    public void OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    public void OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    public void OnWheel(PointerEvent pointer) => Raise(PointerEventKind.Wheel, pointer);

    private bool Has(PointerEventKind kind) => _listeners[(int)kind] is not null;

    /// <summary>
    /// The slot can be null for an accepted kind: with a listener for Up alone, Down is claimed too
    /// and ends here without a call.
    /// </summary>
    private void Raise(PointerEventKind kind, PointerEvent pointer) => _listeners[(int)kind]?.Invoke(pointer);
}
