/*
 * Links a hit node to the components that handle an event. FindHandler climbs from the node to the
 * first one with a willing component, and Send then calls each willing component on that node
 * alone. Handles is the shared test for both, so a node that was found and the calls made on it
 * follow the same rule.
 */
namespace Quorvane.Engine;

/// <summary>Finds the node that handles a pointer event, and calls its handlers.</summary>
internal static class PointerRouting
{
    /// <summary>The node itself or its nearest ancestor that handles this kind of event.</summary>
    public static Node? FindHandler(Node? node, PointerEventKind kind)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (Handles(component, kind))
                    return node;
            }
        }

        return null;
    }

    public static void Send(Node? node, PointerEventKind kind, PointerEvent pointer)
    {
        // A null node is simply skipped, so callers need no check. The node and its component
        // count are read again on each turn, because a handler may destroy the node or change its
        // components.
        for (int i = 0; node is { IsDestroyed: false } && i < node.Components.Length; i++)
        {
            if (!Handles(node.Components[i], kind))
                continue;

            try
            {
                Call(node.Components[i], kind, pointer);
            }
            catch (Exception exception)
            {
                // One failing handler stops neither the node's other handlers nor the gesture that
                // sent the event.
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Tells a node's drag handlers of a press, and gives the movement at which they want the drag.</summary>
    public static float PrepareDrag(Node? node, PointerEvent pointer)
    {
        // Stays infinite when no handler is found, and no distance exceeds that, so no drag
        // begins.
        float threshold = float.PositiveInfinity;
        for (int i = 0; node is not null && i < node.Components.Length; i++)
        {
            if (node.Components[i] is IDragHandler handler && Handles(node.Components[i], PointerEventKind.Drag))
            {
                handler.OnPrepareDrag(pointer);
                // The most eager handler decides: thresholds of 16 and 8 give 8.
                threshold = MathF.Min(threshold, handler.DragThreshold);
            }
        }

        return threshold;
    }

    private static bool Handles(Component component, PointerEventKind kind)
    {
        // The last arm serves BeginDrag, Drag and EndDrag.
        bool implements = kind switch
        {
            PointerEventKind.Down or PointerEventKind.Up => component is IPressHandler,
            PointerEventKind.Click => component is IClickHandler,
            PointerEventKind.Enter or PointerEventKind.Exit => component is IHoverHandler,
            PointerEventKind.Wheel => component is IWheelHandler,
            _ => component is IDragHandler,
        };
        // The interface test must come first, since the cast would throw on a component that
        // handles no pointer events. The cast is needed to reach the default body of Accepts.
        return implements && component.Enabled && ((IPointerHandler)component).Accepts(kind);
    }

    /// <summary>
    /// Its casts rely on Handles having passed for the same component and kind.
    /// </summary>
    private static void Call(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPressHandler)component).OnPointerDown(pointer);
                break;
            case PointerEventKind.Up:
                ((IPressHandler)component).OnPointerUp(pointer);
                break;
            case PointerEventKind.Click:
                ((IClickHandler)component).OnPointerClick(pointer);
                break;
            case PointerEventKind.Enter:
                ((IHoverHandler)component).OnPointerEnter(pointer);
                break;
            case PointerEventKind.Exit:
                ((IHoverHandler)component).OnPointerExit(pointer);
                break;
            case PointerEventKind.BeginDrag:
                ((IDragHandler)component).OnBeginDrag(pointer);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)component).OnDrag(pointer);
                break;
            case PointerEventKind.EndDrag:
                ((IDragHandler)component).OnEndDrag(pointer);
                break;
            case PointerEventKind.Wheel:
                ((IWheelHandler)component).OnWheel(pointer);
                break;
        }
    }
}
