namespace GameLogic;

/// <summary>A screen or popup on the window stack, bound to the template that is named like its class.</summary>
public abstract class UIWindow : UIBase
{
    private const int ChildCanvasStep = 5;

    private Action<UIWindow>? _prepareCallback;
    private bool _isCreate;
    private bool _fullScreen;
    private IReadOnlyList<Canvas> _childCanvas = [];
    private IReadOnlyList<PointerInput> _childRaycaster = [];

    public sealed override UIType Type => UIType.Window;

    /// <summary>The class's full name, by which the stack knows the window.</summary>
    public string WindowName { get; private set; } = "";

    public int WindowLayer { get; private set; }

    public string AssetName { get; private set; } = "";

    public virtual bool FullScreen => _fullScreen;

    public bool FromResources { get; private set; }

    public int HideTimeToClose { get; private set; }

    /// <summary>The running hide-to-close timer, or 0.</summary>
    public int HideTimerId { get; internal set; }

    public bool IsLoadDone { get; private set; }

    /// <summary>The template is on its way. A window whose load has failed is neither this nor done.</summary>
    internal bool IsAwaitingTemplate { get; private set; }

    /// <summary>Hidden on request. A window that is only covered by a full-screen one is not hidden.</summary>
    public bool IsHide { get; internal set; }

    public Canvas? Canvas { get; private set; }

    public PointerInput? Raycaster { get; private set; }

    /// <summary>The drawing order; canvases inside the window follow just above it.</summary>
    public int Depth
    {
        get => Canvas?.SortingOrder ?? 0;
        set
        {
            if (Canvas == null || Canvas.SortingOrder == value)
                return;

            Canvas.SortingOrder = value;
            var order = value;
            foreach (var child in _childCanvas.Where(child => child != Canvas))
                child.SortingOrder = order += ChildCanvasStep;
            if (_isCreate)
                OnSortDepth(value);
        }
    }

    /// <summary>Whether the window is drawn and takes input. Its nodes stay active either way.</summary>
    public bool Visible
    {
        get => Canvas?.Node.Layer == UIModule.WINDOW_SHOW_LAYER;
        set
        {
            var layer = value ? UIModule.WINDOW_SHOW_LAYER : UIModule.WINDOW_HIDE_LAYER;
            if (Canvas == null || Canvas.Node.Layer == layer)
                return;

            foreach (var canvas in _childCanvas)
                canvas.Node.Layer = layer;
            Interactable = value;
            if (_isCreate)
                OnSetVisible(value);
        }
    }

    public bool Interactable
    {
        get => Raycaster is { Enabled: true };
        set
        {
            foreach (var raycaster in _childRaycaster)
                raycaster.Enabled = value;
        }
    }

    public virtual void Hide()
    {
        if (!IsDestroyed)
            GameModule.UI.HideUI(GetType());
    }

    /// <summary>Does nothing for a window that is already closed, so a late callback cannot close its successor.</summary>
    public virtual void Close()
    {
        if (!IsDestroyed)
            GameModule.UI.CloseUI(GetType());
    }

    internal void Init(string name, int layer, bool fullScreen, string assetName, bool fromResources, int hideTimeToClose)
    {
        WindowName = name;
        WindowLayer = layer;
        _fullScreen = fullScreen;
        AssetName = assetName;
        FromResources = fromResources;
        HideTimeToClose = hideTimeToClose;
    }

    internal async Task InternalLoad(Action<UIWindow> prepareCallback, bool isAsync, object?[]? userDatas)
    {
        _prepareCallback = prepareCallback;
        UserDatas = userDatas;
        if (FromResources)
            Handle_Completed(BuiltInResources.LoadSceneObject(AssetName, UIModule.UIRoot));
        else if (isAsync)
            Handle_Completed(await LoadTemplateAsync());
        else
            Handle_Completed(UIModule.Resource.LoadSceneObject(AssetName, UIModule.UIRoot));
    }

    /// <summary>Shows the window again with new parameters, now or as soon as its template arrives.</summary>
    internal void TryInvoke(Action<UIWindow> prepareCallback, object?[]? userDatas)
    {
        CancelHideToCloseTimer();
        UserDatas = userDatas;
        if (IsPrepare)
            prepareCallback(this);
        else
            _prepareCallback = prepareCallback;
    }

    internal void InternalCreate()
    {
        if (_isCreate || IsDestroyed)
            return;
        _isCreate = true;
        RunCreationHooks();
    }

    internal void InternalRefresh()
    {
        if (!IsDestroyed)
            OnRefresh();
    }

    internal bool InternalUpdate() => IsPrepare && Visible && Tick();

    internal void InternalDestroy(bool isShutDown)
    {
        if (IsDestroyed)
            return;

        var wasCreated = _isCreate;
        IsDestroyed = true;
        _isCreate = false;
        _prepareCallback = null;
        RemoveAllUIEvent();
        DestroyChildren();
        if (wasCreated)
            RunDestroyHook();
        else
            CancelCancellationToken();

        Node?.Destroy();
        if (!isShutDown)
            CancelHideToCloseTimer();
    }

    internal void CancelHideToCloseTimer()
    {
        IsHide = false;
        if (HideTimerId > 0)
            GameModule.Timer.RemoveTimer(HideTimerId);
        HideTimerId = 0;
    }

    private async Task<Node> LoadTemplateAsync()
    {
        IsAwaitingTemplate = true;
        try
        {
            return await UIModule.Resource.LoadSceneObjectAsync(AssetName, UIModule.UIRoot, CancellationToken.None);
        }
        finally
        {
            IsAwaitingTemplate = false;
        }
    }

    private void Handle_Completed(Node? panel)
    {
        if (panel == null)
            return;
        IsLoadDone = true;
        if (IsDestroyed)
        {
            panel.Destroy();
            return;
        }

        Node = panel;
        panel.Name = GetType().Name;
        panel.Transform.LocalPosition = Vector3.Zero;
        Canvas = panel.GetComponent<Canvas>() ?? throw new InvalidOperationException($"Not found Canvas in panel {WindowName}");
        Canvas.OverrideSorting = true;
        Canvas.SortingOrder = 0;
        Canvas.SortingLayer = Constant.Sorting.DefaultSortingLayerId;
        Raycaster = panel.GetComponent<PointerInput>();
        _childCanvas = panel.GetComponentsInChildren<Canvas>(includeInactive: true);
        _childRaycaster = panel.GetComponentsInChildren<PointerInput>(includeInactive: true);
        IsPrepare = true;
        _prepareCallback?.Invoke(this);
    }
}
