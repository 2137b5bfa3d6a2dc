namespace Quorvane.Engine;

/// <summary>One step of a pan, in screen units.</summary>
public readonly record struct PanGesture(Vector2 Position, Vector2 Delta);

/// <summary>Reports the drags and wheel turns on its node's hit area, while presses on it go through to the world.</summary>
public sealed class PanRecognizer : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 150;

    private Node? _pressedInWorld;

    public event Action<PanGesture>? Recognized;

    public void OnPointerDown(PointerEvent pointer)
    {
        var hit = ModuleSystem.Get<InputModule>().HitWorld();
        _pressedInWorld = PointerRouting.FindHandler(hit.Node, PointerEventKind.Down);
        PointerRouting.Send(_pressedInWorld, PointerEventKind.Down, pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => EndWorldPress(pointer);

    // Ended here, away from the press, a pan that comes back to where it began is not taken for a tap.
    public void OnBeginDrag(PointerEvent pointer) => EndWorldPress(pointer);

    public void OnDrag(PointerEvent pointer) => Recognized?.Invoke(new PanGesture(pointer.Position, pointer.Delta));

    public void OnWheel(PointerEvent pointer) =>
        Recognized?.Invoke(new PanGesture(pointer.Position, new Vector2(0, -pointer.Wheel * WheelStep)));

    private void EndWorldPress(PointerEvent pointer)
    {
        var pressed = _pressedInWorld;
        _pressedInWorld = null;
        PointerRouting.Send(pressed, PointerEventKind.Up, pointer);
    }
}
