/*
 * Turns raw pointer positions into events for nodes, using the hit test it is given and
 * PointerRouting to find and call handlers. Press picks the nodes for the whole gesture, Move
 * updates hover and starts or continues a drag, and Release or Cancel finishes through End. All
 * events share one PointerEvent, so its fields must be set before each send.
 */
namespace Quorvane.Engine;

/// <summary>What lies under a screen point, and the camera that shows it.</summary>
public readonly record struct PointerHit(Node? Node, Camera? Camera);

/// <summary>Follows the pointer from press to release and turns its movements into events for nodes.</summary>
internal sealed class PointerGesture(Func<Vector2, PointerHit> hitTest)
{
    private readonly PointerEvent _pointer = new();
    private Node? _hovered;
    private Node? _pressed;
    private Node? _clickable;
    private Node? _draggable;
    /// <summary>
    /// Infinite when nothing under the press can be dragged.
    /// </summary>
    private float _dragThreshold;
    private bool _isDragging;

    public Vector2 Position => _pointer.Position;

    public void Move(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        Hover(hitTest(position).Node);
        // Checked after Hover, because a handler called there may cancel the gesture and clear the
        // draggable node.
        if (_draggable is null || _pointer.Delta == Vector2.Zero)
            return;

        // With a threshold of 16 and a press at (100, 100), a move to (110, 100) sends nothing; a
        // further one to (120, 100) begins the drag with a Delta of (20, 0), and the same step
        // also sends Drag.
        if (!_isDragging && Vector2.Distance(position, _pointer.PressPosition) > _dragThreshold)
            BeginDrag();
        if (_isDragging)
            PointerRouting.Send(_draggable, PointerEventKind.Drag, _pointer);
    }

    public void Press(Vector2 position)
    {
        // Must precede Move, or a press still open would be dragged to the new position.
        Cancel();
        Move(position);
        var hit = hitTest(position);
        _pointer.Delta = Vector2.Zero;
        _pointer.PressPosition = position;
        _pointer.PressCamera = hit.Camera;
        _pressed = PointerRouting.FindHandler(hit.Node, PointerEventKind.Down);
        _clickable = PointerRouting.FindHandler(hit.Node, PointerEventKind.Click);
        _draggable = PointerRouting.FindHandler(hit.Node, PointerEventKind.Drag);
        _dragThreshold = PointerRouting.PrepareDrag(_draggable, _pointer);
        PointerRouting.Send(_pressed, PointerEventKind.Down, _pointer);
    }

    public void Release(Vector2 position)
    {
        Move(position);
        // Move may just have begun a drag that cleared the clickable node. Two nulls compare
        // equal, but then End gets null and sends no click.
        bool isClick = _clickable == PointerRouting.FindHandler(hitTest(position).Node, PointerEventKind.Click);
        End(isClick ? _clickable : null);
    }

    /// <summary>Ends the press, if there is one, without a click.</summary>
    public void Cancel() => End(clicked: null);

    public void TurnWheel(Vector2 position, float notches)
    {
        Move(position);
        _pointer.Wheel = notches;
        var handler = PointerRouting.FindHandler(hitTest(position).Node, PointerEventKind.Wheel);
        PointerRouting.Send(handler, PointerEventKind.Wheel, _pointer);
        _pointer.Wheel = 0;
    }

    private void End(Node? clicked)
    {
        // Copied and cleared before any send, so a handler that cancels from within finds nothing
        // left to end and no event goes out twice.
        var pressed = _pressed;
        var dragged = _isDragging ? _draggable : null;
        _pressed = _clickable = _draggable = null;
        _isDragging = false;
        PointerRouting.Send(pressed, PointerEventKind.Up, _pointer);
        PointerRouting.Send(clicked, PointerEventKind.Click, _pointer);
        PointerRouting.Send(dragged, PointerEventKind.EndDrag, _pointer);
    }

    private void BeginDrag()
    {
        _isDragging = true;
        _pointer.Delta = _pointer.Position - _pointer.PressPosition;
        // A node that takes both clicks and drags keeps its click, even after a drag, if the
        // release is over it.
        if (_clickable != _draggable)
            _clickable = null;

        if (_pressed != _draggable)
        {
            PointerRouting.Send(_pressed, PointerEventKind.Up, _pointer);
            // Cleared so that End does not send a second Up.
            _pressed = null;
        }

        PointerRouting.Send(_draggable, PointerEventKind.BeginDrag, _pointer);
    }

    private void Hover(Node? hit)
    {
        var hovered = PointerRouting.FindHandler(hit, PointerEventKind.Enter);
        if (hovered == _hovered)
            return;

        PointerRouting.Send(_hovered, PointerEventKind.Exit, _pointer);
        _hovered = hovered;
        PointerRouting.Send(hovered, PointerEventKind.Enter, _pointer);
    }
}
