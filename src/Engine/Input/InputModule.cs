namespace Quorvane.Engine;

/// <summary>Reads the host's input once a frame and hands it to the canvases, the world and the focused text field.</summary>
public sealed class InputModule : Module
{
    /// <summary>How far a press may wander, in screen units, before it becomes a drag.</summary>
    public const float DragThreshold = 16;

    private readonly PointerGesture _gesture;
    private readonly List<Key> _keysDown = [];

    public InputModule() => _gesture = new PointerGesture(Hit);

    /// <summary>In screen units.</summary>
    public Vector2 PointerPosition => _gesture.Position;

    /// <summary>Where the pointer went down in this frame, if it did, even if it is already up again.</summary>
    public Vector2? PressedThisFrame { get; private set; }

    public bool IsPointerOverUI => HitTest(PointerPosition) is not null;

    internal List<WorldPointerInput> WorldReceivers { get; } = [];

    internal InputField? FocusedField
    {
        get;
        set
        {
            field?.SetFocused(false);
            field = value;
            field?.SetFocused(true);
            Runtime.Host.SetTextInput(field?.RectTransform.ScreenRect);
        }
    }

    /// <summary>Whether the key went down in this frame.</summary>
    public bool IsKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>The topmost hit target of any canvas at a screen point.</summary>
    public Graphic? HitTest(Vector2 screenPoint) => ModuleSystem.Get<CanvasModule>().HitTest(screenPoint);

    /// <summary>The node that would get an event of this kind at a screen point.</summary>
    public Node? FindHandler(Vector2 screenPoint, PointerEventKind kind = PointerEventKind.Click) =>
        PointerRouting.FindHandler(Hit(screenPoint).Node, kind);

    internal PointerHit HitWorld() => new(WorldReceivers.Count > 0 ? WorldReceivers[^1].Node : null, Camera.Main);

    protected internal override void OnInit()
    {
        Application.FocusChanged += OnFocusChanged;
        Application.PauseChanged += OnPauseChanged;
    }

    protected internal override void OnInput()
    {
        _keysDown.Clear();
        PressedThisFrame = null;

        // A release ends the frame's input: what a click started must get its turn before a second click arrives.
        while (Runtime.Host.TryReadInput(out var input))
        {
            Deliver(input);
            if (input.Kind == InputKind.PointerUp)
                break;
        }
    }

    private void Deliver(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                PressedThisFrame = input.Position;
                if (FocusedField is { } focused && FindHandler(input.Position, PointerEventKind.Down) != focused.Node)
                    FocusedField = null;
                _gesture.Press(input.Position);
                break;
            case InputKind.PointerMove:
                _gesture.Move(input.Position);
                break;
            case InputKind.PointerUp:
                _gesture.Release(input.Position);
                break;
            case InputKind.Wheel:
                _gesture.TurnWheel(input.Position, input.Wheel.Y != 0 ? input.Wheel.Y : -input.Wheel.X);
                break;
            case InputKind.KeyDown:
                _keysDown.Add(input.Key);
                FocusedField?.PressKey(input.Key);
                break;
            case InputKind.Text:
                FocusedField?.Insert(input.Text);
                break;
            case InputKind.Composition:
                FocusedField?.Compose(input.Text);
                break;
        }
    }

    private PointerHit Hit(Vector2 screenPoint) =>
        HitTest(screenPoint) is { } graphic
            ? new PointerHit(graphic.Node, graphic.Node.GetComponentInParent<Canvas>()?.ViewCamera)
            : HitWorld();

    // The release may go to another program, and a held upgrade button would go on spending.
    // A press that the player can no longer see ends without a click, so that a held button stops repeating.
    private void OnFocusChanged(bool focused)
    {
        if (!focused)
            _gesture.Cancel();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            _gesture.Cancel();
    }
}
