namespace Quorvane.Engine;

/// <summary>How a control shows that it is pressed or cannot be used.</summary>
public enum Transition
{
    None,
    ColorTint,
}

/// <summary>What buttons, toggles, sliders and fields share: being usable or not, and looking pressed.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool _isHeld;
    private bool _isUnderPointer;
    private Graphic? _tinted;

    /// <summary>Off, the control does nothing, but still keeps the pointer from what lies behind it.</summary>
    public bool Interactable { get; set => Restyle(ref field, value); } = true;

    public Transition Transition { get; set => Restyle(ref field, value); } = Transition.ColorTint;

    /// <summary>The graphic that is tinted; without one, that of the control's own node.</summary>
    public Graphic? TargetGraphic { get; set => Restyle(ref field, value); }

    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledColor { get; set => Restyle(ref field, value); } = new(0.6f, 0.6f, 0.6f);

    /// <summary>How far the control is drawn from its place while pressed. Its transform and hit area stay as they are.</summary>
    public Vector2 PressedOffset { get; set; }

    /// <summary>Like <see cref="PressedOffset"/>, a scale about the control's centre.</summary>
    public float PressedScale { get; set; } = 1;

    public bool IsPressed => _isHeld && _isUnderPointer && Interactable;

    internal Matrix3x2 PressedLook =>
        Matrix3x2.CreateScale(PressedScale, RectTransform.WorldRect.Center)
        * Matrix3x2.CreateTranslation(PressedOffset * Transform.WorldScale);

    public virtual bool Accepts(PointerEventKind kind) => true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _isUnderPointer = true;
        Restyle(ref _isHeld, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Restyle(ref _isHeld, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Restyle(ref _isUnderPointer, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Restyle(ref _isUnderPointer, false);

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _isHeld = _isUnderPointer = false;
        ApplyTint();
    }

    private void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        ApplyTint();
    }

    private void ApplyTint()
    {
        _tinted?.Tint = Color.White;
        _tinted = Transition == Transition.ColorTint && IsActiveAndEnabled ? TargetGraphic ?? GetComponent<Graphic>() : null;
        _tinted?.Tint = !Interactable ? DisabledColor : IsPressed ? PressedColor : Color.White;
    }
}
