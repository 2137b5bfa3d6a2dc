namespace Quorvane.Engine;

/// <summary>The things a pointer can do to a node.</summary>
public enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}

/// <summary>The pointer's state as handlers see it; the object is reused, so copy what must outlive the call.</summary>
public sealed class PointerEvent
{
    public const int LeftMouseButton = -1;

    public int PointerId { get; set; } = LeftMouseButton;

    /// <summary>In screen units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event; the first step of a drag covers the whole way from the press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera that shows what was pressed; null on a screen canvas that has none.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Wheel { get; set; }
}
