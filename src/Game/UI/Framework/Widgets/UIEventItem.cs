namespace GameLogic;

/// <summary>A widget whose clicks, presses and drags can be bound to actions, with three parameters kept for them.</summary>
/// <remarks>Each kind of input is listened to once; binding it again only swaps the action.</remarks>
public abstract class UIEventItem<T> : UIWidget where T : UIEventItem<T>
{
    private Binding<Action<T>> _clickAction;
    private Binding<Action<T, bool>> _pressAction;
    private Binding<Action<T, PointerEvent>> _beginDragAction;
    private Binding<Action<T, PointerEvent>> _dragAction;
    private Binding<Action<T, PointerEvent>> _endDragAction;

    public object? EventParam1 { get; private set; }

    public object? EventParam2 { get; private set; }

    public object? EventParam3 { get; private set; }

    private T Self => (T)this;

    public void BindClickEvent(
        Action<T>? clickAction, object? param1 = null, object? param2 = null, object? param3 = null,
        Transition transition = Transition.ColorTint)
    {
        if (!_clickAction.IsListening)
            Node.GetOrAddComponent<Button>().Transition = transition;
        BindClickEventEx(clickAction, param1, param2, param3);
    }

    /// <summary>Like <see cref="BindClickEvent"/>, but leaves the button's transition as it is.</summary>
    public void BindClickEventEx(Action<T>? clickAction, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (_clickAction.Swap(clickAction))
            Node.GetOrAddComponent<Button>().Clicked += OnTriggerBtnEvent;
        SetEventParam(param1, param2, param3);
    }

    /// <summary>The action is told true when the pointer goes down and false when it goes up.</summary>
    public void BindPressEvent(Action<T, bool>? pressAction, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (_pressAction.Swap(pressAction))
        {
            Listen(PointerEventKind.Down, _ => _pressAction.Action?.Invoke(Self, true));
            Listen(PointerEventKind.Up, _ => _pressAction.Action?.Invoke(Self, false));
        }

        SetEventParam(param1, param2, param3);
    }

    /// <summary>A long press, without a release call; the template must turn <see cref="UIButtonSuper.m_CanLongPress"/> on.</summary>
    public void BindPressEventEx(
        Action<T, bool>? pressAction, object? param1 = null, object? param2 = null, object? param3 = null,
        float durationThreshold = 1)
    {
        if (_pressAction.Swap(pressAction))
        {
            var button = Node.GetOrAddComponent<UIButtonSuper>();
            button.m_LongPressDurationTime = durationThreshold;
            button.onPress += () => _pressAction.Action?.Invoke(Self, true);
        }

        SetEventParam(param1, param2, param3);
    }

    public void BindBeginDragEvent(
        Action<T, PointerEvent>? action, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (_beginDragAction.Swap(action))
            Listen(PointerEventKind.BeginDrag, pointer => _beginDragAction.Action?.Invoke(Self, pointer));
        SetEventParam(param1, param2, param3);
    }

    public void BindDragEvent(Action<T, PointerEvent>? action, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (_dragAction.Swap(action))
            Listen(PointerEventKind.Drag, pointer => _dragAction.Action?.Invoke(Self, pointer));
        SetEventParam(param1, param2, param3);
    }

    public void BindEndDragEvent(
        Action<T, PointerEvent>? action, object? param1 = null, object? param2 = null, object? param3 = null)
    {
        if (_endDragAction.Swap(action))
            Listen(PointerEventKind.EndDrag, pointer => _endDragAction.Action?.Invoke(Self, pointer));
        SetEventParam(param1, param2, param3);
    }

    public void SetEventParam(object? param1, object? param2 = null, object? param3 = null) =>
        (EventParam1, EventParam2, EventParam3) = (param1, param2, param3);

    /// <summary>Runs the click action as if the item had been clicked.</summary>
    public void OnTriggerBtnEvent() => _clickAction.Action?.Invoke(Self);

    private void Listen(PointerEventKind kind, Action<PointerEvent> listener) =>
        Node.GetOrAddComponent<EventTrigger>().AddListener(kind, listener);

    /// <summary>The current action of one kind of input, and whether that input is listened to yet.</summary>
    private struct Binding<TAction> where TAction : Delegate
    {
        public TAction? Action { get; private set; }

        public bool IsListening { get; private set; }

        /// <summary>True the first time, when the caller must add the listener.</summary>
        public bool Swap(TAction? action)
        {
            var isFirst = !IsListening;
            Action = action;
            IsListening = true;
            return isFirst;
        }
    }
}
