namespace GameLogic;

/// <summary>Turns a short touch on the scene into a click on the object under it.</summary>
public sealed class ObjectClicker : Component, IPressHandler
{
    private const float ClickDuration = 0.5f;

    private Camera? _mainCamera;
    private Vector2 _pointerDownPosition;
    private double _pointerDownTime;

    /// <summary>The layers that can be clicked.</summary>
    public LayerMask LayerMask { get; set; }

    /// <summary>How far the pointer may travel during a click, in screen units.</summary>
    public float ClickThreshold { get; set; } = 5;

    public void OnPointerDown(PointerEvent pointer)
    {
        _pointerDownPosition = pointer.Position;
        _pointerDownTime = Time.UnscaledElapsed;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var isStill = Vector2.Distance(_pointerDownPosition, pointer.Position) <= ClickThreshold;
        if (isStill && Time.UnscaledElapsed - _pointerDownTime <= ClickDuration)
            HandleClick(pointer.Position);
    }

    public void HandleClick(Vector2 screenPosition)
    {
        if (_mainCamera == null || Physics.OverlapPoint(_mainCamera.ScreenToWorldPoint(screenPosition).XY(), LayerMask) is not { } hit)
            return;
        foreach (var component in hit.Node.Components)
        {
            if (component is IObjectClickable clickable)
            {
                clickable.OnClick();
                return;
            }
        }
    }

    protected override void OnStart() => _mainCamera = Camera.Main;
}
