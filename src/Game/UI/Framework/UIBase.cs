using System.Diagnostics.CodeAnalysis;

namespace GameLogic;

/// <summary>What windows and widgets share: hooks, controls bound by path, subscriptions and child widgets.</summary>
/// <remarks>
/// The creation hooks run in the order <see cref="ScriptGenerator"/>, <see cref="BindMemberProperty"/>,
/// <see cref="RegisterEvent"/>, <see cref="OnCreate"/>, <see cref="OnRefresh"/>. Subscriptions, child widgets and the
/// destroy token all end with the element.
/// </remarks>
public abstract class UIBase
{
    private readonly List<UIWidget> _listChild = [];
    private readonly List<UIWidget> _listUpdateChild = [];
    private bool _updateListValid;
    private bool _hasOverrideUpdate = true;
    private UIEventSet? _eventMgr;
    private CancellationTokenSource? _cts;

    /// <summary>The two kinds of element.</summary>
    public enum UIType { None, Window, Widget }

    public abstract UIType Type { get; }

    /// <summary>The element that created this widget; null for a window.</summary>
    public UIBase? Parent { get; private protected set; }

    /// <summary>The parameters of the window's latest show; null for a widget.</summary>
    public object?[]? UserDatas { get; private protected set; }

    public object? UserData => UserDatas is [var first, ..] ? first : null;

    /// <summary>The root of the element's template, from the first creation hook on.</summary>
    public Node Node { get; private protected set; } = null!;

    public Transform Transform => Node.Transform;

    public RectTransform RectTransform => Node.RectTransform;

    /// <summary>Whether the element has its template; nothing is ticked before.</summary>
    public bool IsPrepare { get; private protected set; }

    /// <summary>True from the moment the element's destruction begins.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>The child widgets, in creation order.</summary>
    public IReadOnlyList<UIWidget> ListChild => _listChild;

    private UIEventSet? EventMgr => IsDestroyed ? null : _eventMgr ??= GameModule.UI.EventSets.Take();

    /// <summary>The node at a path such as "Panel/_btnClose", or null: for parts that a template may leave out.</summary>
    public Node? FindChild(string path) => FindChild(Node, path);

    public static Node? FindChild(Node root, string path) => root.Find(path);

    public T? FindChildComponent<T>(string path) where T : Component => FindChildComponent<T>(Node, path);

    public static T? FindChildComponent<T>(Node root, string path) where T : Component =>
        FindChild(root, path)?.GetComponent<T>();

    /// <summary>The token that ends the element's loops and pending loads when it is destroyed.</summary>
    public CancellationToken GetCancellationTokenOnDestroy() =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_cts ??= new CancellationTokenSource()).Token;

    /// <summary>Ends the running loops now; the next token is a fresh one.</summary>
    public void CancelCancellationToken()
    {
        using var source = _cts;
        _cts = null;
        source?.Cancel();
    }

    /// <summary>Creates a widget on an existing node; it has run all its creation hooks when this returns.</summary>
    [return: NotNullIfNotNull(nameof(node))]
    public T? CreateWidget<T>(Node? node, bool visible = true) where T : UIWidget, new()
    {
        var widget = new T();
        return widget.Create(this, node, visible) ? widget : null;
    }

    /// <summary>Null when the path names no node; <see cref="BindWidget{T}"/> is for a widget that must be there.</summary>
    public T? CreateWidget<T>(string path, bool visible = true) where T : UIWidget, new() => CreateWidget<T>(Node, path, visible);

    public T? CreateWidget<T>(Node root, string path, bool visible = true) where T : UIWidget, new()
    {
        var node = FindChild(root, path);
        if (node == null)
            BindingFailures.Record(this, path, typeof(T));
        return CreateWidget<T>(node, visible);
    }

    /// <summary>Creates a widget on a new instance of an asset.</summary>
    public T CreateWidgetByPath<T>(Node parent, string assetLocation, bool visible = true) where T : UIWidget, new()
    {
        var widget = new T();
        widget.CreateByPath(assetLocation, this, parent, visible);
        return widget;
    }

    /// <summary>Cancelled, with nothing created, when this element is destroyed first.</summary>
    public async Task<T> CreateWidgetByPathAsync<T>(Node parent, string assetLocation, bool visible = true)
        where T : UIWidget, new()
    {
        var node = await UIModule.Resource.LoadSceneObjectAsync(assetLocation, parent, CancellationToken.None);
        if (!IsDestroyed)
            return CreateWidget<T>(node, visible);
        node.Destroy();
        throw new OperationCanceledException();
    }

    /// <summary>Creates a widget on a copy of a template node, by default directly under this element.</summary>
    public T CreateWidgetByTemplate<T>(Node template, Node? parent = null, bool visible = true) where T : UIWidget, new()
    {
        var widget = new T();
        widget.CreateByTemplate(this, template, parent, visible);
        return widget;
    }

    /// <summary>Creates a widget from the asset named like its class.</summary>
    public T CreateWidgetByType<T>(Node parent, bool visible = true) where T : UIWidget, new() =>
        CreateWidgetByPath<T>(parent, typeof(T).Name, visible);

    public Task<T> CreateWidgetByTypeAsync<T>(Node parent, bool visible = true) where T : UIWidget, new() =>
        CreateWidgetByPathAsync<T>(parent, typeof(T).Name, visible);

    /// <summary>Grows or shrinks a list of like widgets; without a template they come from the asset named like the class.</summary>
    public void AdjustIconNum<T>(List<T> widgets, int number, Node parent, Node? template = null) where T : UIWidget, new()
    {
        while (widgets.Count < number)
            widgets.Add(template != null ? CreateWidgetByTemplate<T>(template, parent) : CreateWidgetByType<T>(parent));
        RemoveUnUseItem(widgets, number);
    }

    /// <summary>The same over several frames, calling <paramref name="updateAction"/> for each widget as it is ready.</summary>
    public void AsyncAdjustIconNum<T>(
        List<T> widgets, int number, Node parent, Node? template = null, string? assetPath = null, int maxNumPerFrame = 5,
        Action<T, int>? updateAction = null) where T : UIWidget, new()
    {
        AdjustAsync().Forget();

        async Task AdjustAsync()
        {
            for (var i = 0; i < number && !IsDestroyed; i++)
            {
                while (i >= widgets.Count)
                {
                    widgets.Add(template != null
                        ? CreateWidgetByTemplate<T>(template, parent)
                        : await CreateWidgetByPathAsync<T>(parent, assetPath ?? typeof(T).Name));
                }

                updateAction?.Invoke(widgets[i], i);
                if (maxNumPerFrame > 0 && (i + 1) % maxNumPerFrame == 0)
                    await Tasks.NextFrame();
            }

            RemoveUnUseItem(widgets, number);
        }
    }

    /// <summary>Destroys the widgets of the list from that index on.</summary>
    public static void RemoveUnUseItem<T>(List<T> widgets, int number) where T : UIWidget
    {
        while (widgets.Count > number)
        {
            var widget = widgets[number];
            widgets.RemoveAt(number);
            widget.Destroy();
        }
    }

    internal void AddChild(UIWidget widget)
    {
        _listChild.Add(widget);
        SetUpdateDirty();
    }

    internal void RemoveChild(UIWidget widget)
    {
        _listChild.Remove(widget);
        SetUpdateDirty();
    }

    /// <summary>Binds the template's controls to fields and handlers.</summary>
    protected virtual void ScriptGenerator()
    {
    }

    /// <summary>Creates child widgets and lists.</summary>
    protected virtual void BindMemberProperty()
    {
    }

    /// <summary>Subscribes to the event bus with <c>AddUIEvent</c>.</summary>
    protected virtual void RegisterEvent()
    {
    }

    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs on every show of a window, and once for a widget.</summary>
    protected virtual void OnRefresh()
    {
    }

    /// <summary>An override must not call this base hook: that is how an element says it needs no tick.</summary>
    protected virtual void OnUpdate() => _hasOverrideUpdate = false;

    /// <summary>A widget's hook runs before its children's, a window's after its widgets'.</summary>
    protected virtual void OnDestroy() => CancelCancellationToken();

    protected virtual void OnSortDepth(int depth)
    {
    }

    protected virtual void OnSetVisible(bool visible)
    {
    }

    /// <summary>A node that the template must have. A missing one is reported and a detached stand-in returned.</summary>
    protected Node BindNode(string path) => FindChild(path) ?? BindingFailures.StandIn(this, path, typeof(Node));

    protected RectTransform BindRect(string path) => BindNode(path).RectTransform;

    /// <summary>A control that the template must have; "" is the element's own node.</summary>
    protected T Bind<T>(string path = "") where T : Component, new() =>
        FindChildComponent<T>(path) ?? BindingFailures.StandIn(this, path, typeof(T)).AddComponent<T>();

    /// <summary>A child widget on a node that the template must have.</summary>
    protected T BindWidget<T>(string path, bool visible = true) where T : UIWidget, new() =>
        CreateWidget<T>(BindNode(path), visible);

    /// <summary>Child widgets on numbered nodes: the path with 1 to <paramref name="count"/> after it.</summary>
    protected List<T> BindWidgets<T>(string path, int count) where T : UIWidget, new() =>
        [.. Enumerable.Range(1, count).Select(number => BindWidget<T>($"{path}{number}"))];

    /// <summary>Binds a button whose handler runs one frame after each tap, unless the element is gone by then.</summary>
    protected Button BindButton(string path, Action handler) => BindButton(path, AsTask(handler));

    /// <inheritdoc cref="BindButton(string, Action)"/>
    protected Button BindButton(string path, Func<Task> handler)
    {
        var button = Bind<Button>(path);
        button.Clicked += () =>
        {
            // The second half of a double click must not slip in under the popup that the first has asked for.
            if (!GameModule.UI.IsAnyArriving(UILayer.UI))
                RunNextFrameAsync(handler).Forget();
        };
        return button;
    }

    /// <summary>Binds a button that runs its handler on a tap and again and again while it is held.</summary>
    protected ExButton BindHoldButton(string path, Action handler)
    {
        var button = Bind<ExButton>(path);
        button.OnClickEx += handler;
        button.OnPressEx += handler;
        return button;
    }

    /// <summary>Lets a button open a panel, and the same button or the mask over the screen close it.</summary>
    protected RulePanel BindRulePanel(string button = "_btnRule", string panel = "_rectRule", string topMask = "_btnTopMask")
    {
        var rules = new RulePanel(BindNode(panel), BindNode(topMask));
        BindButton(button, rules.Toggle);
        BindButton(topMask, rules.Toggle);
        return rules;
    }

    /// <summary>Runs <paramref name="tick"/> now and then each second of real time, until the destroy token is cancelled.</summary>
    protected void EverySecond(Action tick)
    {
        LoopAsync(GetCancellationTokenOnDestroy()).Forget();

        async Task LoopAsync(CancellationToken token)
        {
            while (!token.IsCancellationRequested)
            {
                tick();
                await Tasks.DelayUnscaled(1, token);
            }
        }
    }

    protected void AddUIEvent(EventId id, Action handler) => EventMgr?.Add(id.Value, handler);

    protected void AddUIEvent<T>(EventId<T> id, Action<T> handler) => EventMgr?.Add(id.Value, handler);

    protected void AddUIEvent<T, U>(EventId<T, U> id, Action<T, U> handler) => EventMgr?.Add(id.Value, handler);

    protected void AddUIEvent<T, U, V>(EventId<T, U, V> id, Action<T, U, V> handler) => EventMgr?.Add(id.Value, handler);

    protected void AddUIEvent<T, U, V, W>(EventId<T, U, V, W> id, Action<T, U, V, W> handler) => EventMgr?.Add(id.Value, handler);

    /// <summary>Runs the four one-time hooks, stopping if one of them destroys the element.</summary>
    private protected void RunCreationHooks()
    {
        ScriptGenerator();
        if (!IsDestroyed)
            BindMemberProperty();
        if (!IsDestroyed)
            RegisterEvent();
        if (!IsDestroyed)
            OnCreate();
    }

    /// <summary>A failing hook is logged, so that it cannot leave a half-closed window on the screen.</summary>
    private protected void RunDestroyHook()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        CancelCancellationToken();
    }

    private protected void RemoveAllUIEvent()
    {
        _eventMgr?.Release();
        _eventMgr = null;
    }

    private protected void DestroyChildren()
    {
        while (_listChild.Count > 0)
            _listChild[0].Destroy();
    }

    /// <summary>Ticks the children, then this element; false when none of them has per-frame work.</summary>
    private protected bool Tick()
    {
        TickChildren();
        if (IsDestroyed)
            return false;
        _hasOverrideUpdate = true;
        OnUpdate();
        return _hasOverrideUpdate || _listUpdateChild.Count > 0;
    }

    private static Func<Task> AsTask(Action action) => () =>
    {
        action();
        return Task.CompletedTask;
    };

    private async Task RunNextFrameAsync(Func<Task> handler)
    {
        await Tasks.NextFrame();
        if (!IsDestroyed)
            await handler();
    }

    private void TickChildren()
    {
        // The list is marked current before the walk, so that a widget created or destroyed during it dirties it again.
        var isRebuilding = !_updateListValid;
        if (isRebuilding)
        {
            _updateListValid = true;
            _listUpdateChild.Clear();
            _listUpdateChild.AddRange(_listChild);
        }

        for (var i = 0; i < _listUpdateChild.Count; i++)
        {
            if (!_listUpdateChild[i].InternalUpdate() && isRebuilding)
                _listUpdateChild.RemoveAt(i--);
        }
    }

    private void SetUpdateDirty()
    {
        for (var element = this; element != null; element = element.Parent)
            element._updateListValid = false;
    }
}
