namespace GameLogic;

/// <summary>A button that also reports a long press, and repeats while it is held, the faster the longer it is held.</summary>
/// <remarks>It runs on game time, so it repeats faster at a higher battle speed and not at all during a pause.</remarks>
public sealed class ExButton : Button, IDragHandler
{
    private const float AllowedDragForPress = 50;
    private const float ShrinkPeriod = 1;
    private const float ShrinkFactor = 0.9f;
    private const float ShortestInterval = 0.01f;

    private EnumExButtonState _buttonState;
    private double _pointerDownTime;
    private Vector2 _pointerDownPosition;
    private float _pressCacheTime;
    private float _timeSinceLastReduction;
    private float _pressIntervalTime;

    /// <summary>A press that ended before it became a long one.</summary>
    public event Action? OnClickEx;

    public event Action? OnPressBeginEx;

    /// <summary>One repeat while held; the first comes an interval after the long press began.</summary>
    public event Action? OnPressEx;

    /// <summary>Not raised for a press that a drag cancelled.</summary>
    public event Action? OnPressEndEx;

    private enum EnumExButtonState { None, PointerDown, PointerUp, Click, PressBegin, Press, PressEnd }

    /// <summary>The seconds after which a press is a long one.</summary>
    public float PressBeginTime { get; set; } = 0.5f;

    /// <summary>The seconds between the first repeats.</summary>
    public float PressIntervalTime { get; set; } = 0.1f;

    /// <summary>Ends a running long press, for when its action can no longer be done.</summary>
    public void StopLongPress()
    {
        if (_buttonState is not (EnumExButtonState.PressBegin or EnumExButtonState.Press))
            return;
        ResetButtonState();
        _buttonState = EnumExButtonState.PressEnd;
    }

    public void ResetButtonState()
    {
        _buttonState = EnumExButtonState.None;
        _pressIntervalTime = PressIntervalTime;
        _pressCacheTime = 0;
        _timeSinceLastReduction = 0;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Interactable)
            return;
        _pointerDownTime = Time.Elapsed;
        _pointerDownPosition = pointer.Position;
        _buttonState = EnumExButtonState.PointerDown;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _buttonState = _buttonState switch
        {
            EnumExButtonState.Press => EnumExButtonState.PressEnd,
            EnumExButtonState.PointerDown => EnumExButtonState.PointerUp,
            _ => _buttonState,
        };
    }

    // The shrunken interval is kept, so the next press starts at the speed this one had reached.
    public void OnDrag(PointerEvent pointer)
    {
        var isHeld = _buttonState is EnumExButtonState.PointerDown or EnumExButtonState.PressBegin or EnumExButtonState.Press;
        if (isHeld && Vector2.Distance(pointer.Position, _pointerDownPosition) > AllowedDragForPress)
            _buttonState = EnumExButtonState.None;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetButtonState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetButtonState();
    }

    protected override void OnUpdate()
    {
        Advance();
        Respond();
    }

    private void Advance()
    {
        if (_buttonState == EnumExButtonState.PointerUp)
        {
            _buttonState = EnumExButtonState.Click;
        }
        else if (_buttonState == EnumExButtonState.PointerDown && Time.Elapsed - _pointerDownTime > PressBeginTime)
        {
            _pressCacheTime = 0;
            _timeSinceLastReduction = 0;
            _buttonState = EnumExButtonState.PressBegin;
        }
    }

    // The state moves on before each event, so that a listener may stop the press and one that throws is not run again.
    private void Respond()
    {
        switch (_buttonState)
        {
            case EnumExButtonState.Click:
                _buttonState = EnumExButtonState.None;
                OnClickEx?.Invoke();
                break;
            case EnumExButtonState.PressBegin:
                _buttonState = EnumExButtonState.Press;
                OnPressBeginEx?.Invoke();
                break;
            case EnumExButtonState.Press:
                Repeat();
                break;
            case EnumExButtonState.PressEnd:
                ResetButtonState();
                OnPressEndEx?.Invoke();
                break;
        }
    }

    private void Repeat()
    {
        _pressCacheTime += Time.DeltaTime;
        _timeSinceLastReduction += Time.DeltaTime;
        if (_timeSinceLastReduction >= ShrinkPeriod)
        {
            _timeSinceLastReduction -= ShrinkPeriod;
            if (_pressIntervalTime > ShortestInterval)
                _pressIntervalTime *= ShrinkFactor;
        }

        if (_pressCacheTime >= _pressIntervalTime)
        {
            _pressCacheTime = 0;
            OnPressEx?.Invoke();
        }
    }
}
