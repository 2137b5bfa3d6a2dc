using System.Reflection;

namespace GameLogic;

/// <summary>The window stack: it opens, orders, hides, closes and ticks every window of the game.</summary>
public sealed class UIModule : Singleton<UIModule>, IUpdate
{
    public const int LAYER_DEEP = 2000;
    public const int WINDOW_DEEP = 100;
    public const int WINDOW_HIDE_LAYER = 2;
    public const int WINDOW_SHOW_LAYER = 5;

    private const float LoadTimeout = 60;
    private const float NotchedBottom = 0.04187192f;
    private const float NotchedHeight = 0.9039409f;

    // Layers ascend from index 0; inside a layer the most recently shown window is last.
    private readonly List<UIWindow> _uiStack = new(128);
    private Node? _root;
    private IUIResourceLoader _resource = null!;
    private ErrorLogger? _errorLogger;
    private bool _isShuttingDown;

    /// <summary>Raised first thing for every show, with the window's class and its parameters.</summary>
    public event Action<Type, object?[]>? ShowRequested;

    /// <summary>The canvas under which every window's template is created.</summary>
    public static Node UIRoot => Instance._root ?? throw new InvalidOperationException("The scene has no UIRoot.");

    public static IUIResourceLoader Resource => Instance._resource;

    public Camera UICamera { get; private set; } = null!;

    /// <summary>The stack from the bottom to the top, hidden and loading windows included.</summary>
    public IReadOnlyList<UIWindow> Windows => _uiStack;

    internal UIEventSet.Pool EventSets { get; } = new();

    /// <summary>Opens a window, or brings an open one to the top of its layer and refreshes it with the new parameters.</summary>
    public void ShowUIAsync<T>(params object?[] userDatas) where T : UIWindow, new() => ShowUIAsync(typeof(T), userDatas);

    public void ShowUIAsync(Type type, params object?[] userDatas) => Show(type, isAsync: true, userDatas);

    /// <summary>The same, but a new window is created and refreshed before this returns.</summary>
    public void ShowUI<T>(params object?[] userDatas) where T : UIWindow, new() => ShowUI(typeof(T), userDatas);

    public void ShowUI(Type type, params object?[] userDatas) => Show(type, isAsync: false, userDatas);

    /// <summary>Shows a window and waits for a new one to load. One that was open is given at once, loaded or not.</summary>
    public async Task<T> ShowUIAsyncAwait<T>(params object?[] userDatas) where T : UIWindow, new()
    {
        var wasOpen = HasWindow<T>();
        var window = Show(typeof(T), isAsync: true, userDatas) ?? throw new OperationCanceledException();
        if (!wasOpen)
            await WaitForLoadAsync(window, CancellationToken.None);
        return (T)window;
    }

    public void HideUI<T>() where T : UIWindow => HideUI(typeof(T));

    /// <summary>Hides a window; unless it is shown again, it closes after its hide time.</summary>
    public void HideUI(Type type)
    {
        if (GetWindow(type) is not { IsDestroyed: false } window)
            return;
        if (window.HideTimeToClose <= 0)
        {
            Close(window);
            return;
        }

        window.CancelHideToCloseTimer();
        window.IsHide = true;
        window.HideTimerId = GameModule.Timer.AddTimer(() => Close(window), window.HideTimeToClose);
        window.Visible = false;
        if (window.FullScreen)
            OnSetWindowVisible();
    }

    public void CloseUI<T>() where T : UIWindow => CloseUI(typeof(T));

    public void CloseUI(Type type)
    {
        if (GetWindow(type) is { } window)
            Close(window);
    }

    /// <summary>With <paramref name="isShutDown"/> no window can be opened afterwards, not even by a destroy hook.</summary>
    public void CloseAll(bool isShutDown = false)
    {
        _isShuttingDown |= isShutDown;
        foreach (var window in _uiStack.ToArray())
            Destroy(window, isShutDown);
    }

    public void CloseAllWithOut(UIWindow? kept)
    {
        foreach (var window in FromTheTop().Where(window => window != kept))
            Destroy(window, isShutDown: false);
    }

    public void CloseAllWithOut<T>() where T : UIWindow => CloseAllWithOut(GetWindow<T>());

    /// <summary>Whether the window is in the stack, shown or hidden.</summary>
    public bool HasWindow<T>() where T : UIWindow => HasWindow(typeof(T));

    public bool HasWindow(Type type) => GetWindow(type) != null;

    public bool IsContains(string windowName) => GetWindow(windowName) != null;

    public T? GetWindow<T>() where T : UIWindow => (T?)GetWindow(typeof(T));

    public UIWindow? GetWindow(string windowName)
    {
        foreach (var window in _uiStack)
        {
            if (window.WindowName == windowName)
                return window;
        }

        return null;
    }

    /// <summary>The name of the top window, hidden or not; "" when there is none.</summary>
    public string GetTopWindow() => _uiStack.Count > 0 ? _uiStack[^1].WindowName : "";

    public string GetTopWindow(int layer) => _uiStack.FindLast(window => window.WindowLayer == layer)?.WindowName ?? "";

    public bool IsAnyLoading() => _uiStack.Exists(window => !window.IsLoadDone);

    /// <summary>Whether a window of the layer is about to appear.</summary>
    public bool IsAnyArriving(UILayer layer) =>
        _uiStack.Exists(window => window.IsAwaitingTemplate && window.WindowLayer == (int)layer);

    /// <summary>Calls back once an open window has loaded; does nothing when it is not open.</summary>
    public void GetUIAsync<T>(Action<T> callback) where T : UIWindow
    {
        CallBackAsync().Forget();

        async Task CallBackAsync()
        {
            if (await GetUIAsyncAwait<T>() is { } window)
                callback(window);
        }
    }

    public async Task<T?> GetUIAsyncAwait<T>(CancellationToken token = default) where T : UIWindow
    {
        var window = GetWindow<T>();
        if (window != null)
            await WaitForLoadAsync(window, token);
        return window;
    }

    /// <summary>Fits all windows into a rectangle of the screen, in whole units.</summary>
    public static void ApplyScreenSafeRect(Rect safeRect) => UIRoot.GetComponent<Canvas>()!.ScreenArea =
        new Rect(Vector2.Truncate(safeRect.Min), Vector2.Truncate(safeRect.Size));

    /// <summary>Leaves room for a phone's notch and home bar, to try a layout against them.</summary>
    /// <remarks>The game's screen is always portrait, so there is no landscape notch to try.</remarks>
    public static void SimulateIPhoneXNotchScreen() =>
        ApplyScreenSafeRect(new Rect(0, NotchedBottom * Screen.Height, Screen.Width, NotchedHeight * Screen.Height));

    /// <summary>A window opened or closed during the tick leaves the rest of the stack for the next frame.</summary>
    public void OnUpdate()
    {
        var count = _uiStack.Count;
        for (var i = 0; i < count && _uiStack.Count == count; i++)
            _uiStack[i].InternalUpdate();
    }

    protected override void OnInit()
    {
        if (Node.FindRoot("UIRoot") is not { IsMarkedForDestruction: false } scene)
            return;

        _root = scene.GetComponentInChildren<Canvas>()!.Node;
        _resource = new UIResourceLoader();
        UICamera = scene.GetComponentInChildren<Camera>()!;
        scene.KeepAcrossScenes = true;
        _root.Layer = Constant.Layer.UILayerIndex;
        if (GameModule.Debugger.ShowErrors)
            _errorLogger = new ErrorLogger(this);
    }

    protected override void OnRelease()
    {
        _errorLogger?.Dispose();
        _errorLogger = null;
        CloseAll(isShutDown: true);
        _root?.Parent?.Destroy();
    }

    private static UIWindow CreateInstance(Type type)
    {
        if (!type.IsSubclassOf(typeof(UIWindow)) || Activator.CreateInstance(type) is not UIWindow window)
            throw new InvalidOperationException($"Window {type.FullName} create instance failed.");

        var declared = type.GetCustomAttribute<WindowAttribute>() ?? new WindowAttribute(fullScreen: window.FullScreen);
        var assetName = declared.Location.Length > 0 ? declared.Location : type.Name;
        window.Init(
            type.FullName!, declared.WindowLayer, declared.FullScreen, assetName, declared.FromResources, declared.HideTimeToClose);
        return window;
    }

    private static async Task WaitForLoadAsync(UIWindow window, CancellationToken token)
    {
        for (var waited = 0f; !window.IsLoadDone && waited <= LoadTimeout; waited += Time.DeltaTime)
            await Tasks.NextFrame(token);
    }

    private UIWindow? GetWindow(Type type) => GetWindow(type.FullName!);

    private UIWindow? Show(Type type, bool isAsync, object?[]? userDatas)
    {
        ShowRequested?.Invoke(type, userDatas ?? []);

        // Without a root the rules run on their own, as they do while a save is being prepared.
        if (_isShuttingDown || _root == null)
            return null;
        if (TryGetWindow(type, userDatas) is { } open)
            return open;

        var window = CreateInstance(type);
        Push(window);
        window.InternalLoad(OnWindowPrepare, isAsync, userDatas).Forget();
        return window;
    }

    private UIWindow? TryGetWindow(Type type, object?[]? userDatas)
    {
        if (GetWindow(type) is not { } window)
            return null;

        // A window that its own destroy hook asks for again makes way for a new one.
        Pop(window);
        if (window.IsDestroyed)
            return null;

        Push(window);
        window.TryInvoke(OnWindowPrepare, userDatas);
        return window;
    }

    private void Push(UIWindow window)
    {
        if (IsContains(window.WindowName))
            throw new InvalidOperationException($"Window {window.WindowName} is exist.");
        _uiStack.Insert(_uiStack.FindLastIndex(other => other.WindowLayer <= window.WindowLayer) + 1, window);
    }

    private void Pop(UIWindow window) => _uiStack.Remove(window);

    private void Close(UIWindow window)
    {
        if (window.IsDestroyed)
            return;
        Destroy(window, _isShuttingDown);
        OnSortWindowDepth(window.WindowLayer);
        OnSetWindowVisible();
    }

    private void Destroy(UIWindow window, bool isShutDown)
    {
        window.InternalDestroy(isShutDown);
        Pop(window);
    }

    private void OnWindowPrepare(UIWindow window)
    {
        OnSortWindowDepth(window.WindowLayer);
        window.InternalCreate();
        window.InternalRefresh();
        OnSetWindowVisible();
        if (window.IsHide)
            window.Visible = false;
    }

    private void OnSortWindowDepth(int layer)
    {
        var depth = layer * LAYER_DEEP;
        foreach (var window in _uiStack.FindAll(window => window.WindowLayer == layer))
        {
            window.Depth = depth;
            depth += WINDOW_DEEP;
        }
    }

    private void OnSetWindowVisible()
    {
        var isCovered = false;
        foreach (var window in FromTheTop().Where(window => !window.IsDestroyed))
        {
            if (isCovered)
            {
                window.Visible = false;
            }
            else if (!window.IsHide)
            {
                window.Visible = true;
                isCovered = window.IsPrepare && window.FullScreen;
            }
        }
    }

    // A copy, because the hooks that run during a walk may open and close windows.
    private UIWindow[] FromTheTop() => [.. Enumerable.Reverse(_uiStack)];
}
