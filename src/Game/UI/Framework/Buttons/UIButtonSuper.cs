/*
 * Pointer handlers only record what happened; OnUpdate turns it into long presses, clicks and
 * double clicks. One pointer at a time owns the button, from its press until its release or until
 * the button is disabled. A long press sets _isPress, which makes the click that follows it not
 * count. Counted clicks wait in _clickTimes until UpdateClicks decides which event they become.
 * Drag events are passed on at once.
 */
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

#pragma warning disable IDE1006 // The framework's long-standing names, which the rest of the game and its readers know.
    public event Action? onDoubleClick;

    /// <summary>Raised every frame of a long press, or once with <see cref="m_ResponseOnceByPress"/>.</summary>
    public event Action? onPress;

    public event Action<PointerEvent>? onBeginDrag;

    public event Action<PointerEvent>? onDrag;

    public event Action<PointerEvent>? onEndDrag;

    public List<ButtonSoundCell> m_ButtonUISounds { get; set; } = [new()];

    public bool m_CanClick { get; set; } = true;

    public bool m_CanDoubleClick { get; set; }

    public float m_DoubleClickIntervalTime { get; set; } = 0.1f;

    public bool m_CanLongPress { get; set; }

    public bool m_ResponseOnceByPress { get; set; }

    public float m_LongPressDurationTime { get; set; } = 1;
#pragma warning restore IDE1006

    private bool IsDown => _fingerId != NoPointer;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // While one pointer holds the button, a second one is ignored, and its release fails the
        // id check in OnPointerUp.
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
        // _isPress stays set here, because OnPointerClick still needs it to tell a long press from
        // a click.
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

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        PlaySound(ButtonSoundType.Drag);
        onDrag?.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);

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
            // Returning here also holds back UpdateClicks, so without long press the double-click
            // timer stands still while the button is down.
            if (!m_CanLongPress || (m_ResponseOnceByPress && _isPress))
                return;
            UpdateLongPress();
        }

        if (_clickTimes > 0)
            UpdateClicks();
    }

    private void UpdateLongPress()
    {
        // The time is not reset after firing, so onPress repeats each frame. With a duration of 1
        // and frames of 0.25 seconds, the fourth frame reaches exactly 1 and does nothing; the
        // fifth fires.
        _downTime += Time.DeltaTime;
        if (_downTime <= m_LongPressDurationTime)
            return;
        _isPress = true;
        onPress?.Invoke();
    }

    private void UpdateClicks()
    {
        // Only a button with neither long press nor double click answers in the next update; any
        // other waits for the interval, to see whether more clicks come.
        var isPlainButton = m_CanClick && !m_CanLongPress && !m_CanDoubleClick;
        _clickIntervalTime += Time.DeltaTime;
        if (!isPlainButton && _clickIntervalTime < m_DoubleClickIntervalTime)
            return;

        // The counters are cleared before the event, so a listener that throws does not get the
        // same clicks again. Three clicks within the interval make one double click, not a double
        // and a single.
        var clicks = _clickTimes;
        _clickTimes = 0;
        _clickIntervalTime = 0;
        if (isPlainButton || (clicks == 1 && m_CanClick))
            RaiseClicked();
        else if (clicks >= 2 && m_CanDoubleClick)
            onDoubleClick?.Invoke();
    }

    private void PlaySound(ButtonSoundType type)
    {
        // Only the first cell of a type is played; a type without a cell is silent.
        if (m_ButtonUISounds.Find(cell => cell.ButtonSoundType == type) is { } sound)
            GameModule.Audio.Play(AudioChannel.UISound, sound.ButtonUISoundName);
    }
}
