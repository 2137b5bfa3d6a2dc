namespace GameLogic;

/// <summary>A button with long press, double click, drag events and sounds; its click is raised from its update.</summary>
public sealed class UIButtonSuper : Button, IDragHandler
{
    private const int NoPointer = int.MinValue;

    private int _fingerId = NoPointer;
    private bool _isPress;
    private float _downTime;
    private float _clickIntervalTime;
    private int _clickTimes;

    public event Action? DoubleClicked;

    /// <summary>Raised every frame of a long press, or once with <see cref="ResponseOnceByPress"/>.</summary>
    public event Action? Pressed;

    public event Action<PointerEvent>? DragBegun;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public List<ButtonSoundCell> ButtonUISounds { get; set; } = [new()];

    public bool CanClick { get; set; } = true;

    public bool CanDoubleClick { get; set; }

    public float DoubleClickIntervalTime { get; set; } = 0.1f;

    public bool CanLongPress { get; set; }

    public bool ResponseOnceByPress { get; set; }

    public float LongPressDurationTime { get; set; } = 1;

    private bool IsDown => _fingerId != NoPointer;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsDown || !Interactable || pointer.PointerId < PointerEvent.LeftMouseButton)
            return;
        _fingerId = pointer.PointerId;
        _downTime = 0;
        PlaySound(ButtonSoundType.Down);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.PointerId != _fingerId)
            return;
        _fingerId = NoPointer;
        PlaySound(ButtonSoundType.Up);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        PlaySound(ButtonSoundType.Enter);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (pointer.PointerId != _fingerId)
            return;
        _isPress = false;
        PlaySound(ButtonSoundType.Exit);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        if (!_isPress)
            _clickTimes++;
        _isPress = false;
        PlaySound(ButtonSoundType.Click);
    }

    public void OnBeginDrag(PointerEvent pointer) => DragBegun?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        PlaySound(ButtonSoundType.Drag);
        Dragged?.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    // A disabled button never hears the release of the pointer that held it.
    protected override void OnDisable()
    {
        base.OnDisable();
        _fingerId = NoPointer;
        _isPress = false;
    }

    protected override void OnUpdate()
    {
        if (IsDown)
        {
            if (!CanLongPress || (ResponseOnceByPress && _isPress))
                return;
            UpdateLongPress();
        }

        if (_clickTimes > 0)
            UpdateClicks();
    }

    private void UpdateLongPress()
    {
        _downTime += Time.DeltaTime;
        if (_downTime <= LongPressDurationTime)
            return;
        _isPress = true;
        Pressed?.Invoke();
    }

    private void UpdateClicks()
    {
        var isPlainButton = CanClick && !CanLongPress && !CanDoubleClick;
        _clickIntervalTime += Time.DeltaTime;
        if (!isPlainButton && _clickIntervalTime < DoubleClickIntervalTime)
            return;

        var clicks = _clickTimes;
        _clickTimes = 0;
        _clickIntervalTime = 0;
        if (isPlainButton || (clicks == 1 && CanClick))
            RaiseClicked();
        else if (clicks >= 2 && CanDoubleClick)
            DoubleClicked?.Invoke();
    }

    private void PlaySound(ButtonSoundType type)
    {
        if (ButtonUISounds.Find(cell => cell.ButtonSoundType == type) is { } sound)
            GameModule.Audio.Play(AudioChannel.UISound, sound.ButtonUISoundName);
    }
}
