namespace Quorvane.Engine;

/// <summary>Shows a value in a range: a progress bar, or with a handle one that the player can set.</summary>
public class Slider : Control, IDragHandler
{
    /// <summary>A decimal holds every 64-bit count exactly.</summary>
    private decimal _value;
    private decimal _max = 1;
    private decimal _min;

    public Slider() => Transition = Transition.None;

    /// <summary>Raised by drags and by code alike. For large counts, read <see cref="WholeValue"/> instead.</summary>
    public event Action<float>? ValueChanged;

    public decimal MinValue
    {
        get => _min;
        set => SetRange(value, _max);
    }

    public decimal MaxValue
    {
        get => _max;
        set => SetRange(_min, value);
    }

    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Set(_value);
        }
    }

    public float Value
    {
        get => (float)_value;
        set => Set(decimal.CreateSaturating(value));
    }

    [NotCopied]
    public long WholeValue
    {
        get => (long)_value;
        set => Set(value);
    }

    /// <summary>From 0 to 1; 0 in an empty range.</summary>
    public float NormalizedValue => _max > _min ? (float)((_value - _min) / (_max - _min)) : 0;

    /// <summary>An image with a fill method is filled to the value; anything else is stretched that far.</summary>
    public RectTransform? FillRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Travels over the width of its parent.</summary>
    public RectTransform? HandleRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    float IDragHandler.DragThreshold => 0;

    public void SetRange(decimal min, decimal max)
    {
        _min = min;
        _max = max;
        Set(_value);
    }

    public void SetValueWithoutNotify(float value) => Set(decimal.CreateSaturating(value), notify: false);

    public override bool Accepts(PointerEventKind kind) => HandleRect is not null;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Interactable && HandleRect?.Parent is RectTransform { Size.X: > 0 } track
            && track.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var local))
        {
            float share = Math.Clamp((local.X - track.Rect.X) / track.Size.X, 0, 1);
            Set(_min + (_max - _min) * (decimal)share);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Set(decimal value, bool notify = true)
    {
        value = Math.Max(_min, Math.Min(WholeNumbers ? Math.Round(value) : value, _max));
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
            ValueChanged?.Invoke(Value);
    }

    private void ShowValue()
    {
        float share = NormalizedValue;
        HandleRect?.SetAnchors(HandleRect.AnchorMin with { X = share }, HandleRect.AnchorMax with { X = share });

        // Until the slider is active, a copy's fill image may not have its settings yet.
        if (FillRect?.Node.GetComponent<Image>() is { Fill: not FillMethod.None } image)
            image.FillAmount = share;
        else if (IsActiveAndEnabled)
            FillRect?.SetAnchors(FillRect.AnchorMin with { X = 0 }, FillRect.AnchorMax with { X = share });
    }
}
