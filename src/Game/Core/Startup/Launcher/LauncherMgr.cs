/*
 * Opens, fills and closes the launcher's screens by name. Initialize finds the canvas and has
 * UIDefine fill _uiList with name-to-path pairs; Show logs an error for a name that is not in it.
 * Show creates a screen on first use, keeps it in _uiMap and hands it the parameter, while the
 * message box and progress helpers call Show and then fetch the typed screen from that map. Hide
 * and HideAll take screens out of the map, so the next Show builds a new one.
 */
namespace GameLogic;

/// <summary>The names of the launcher's two screens.</summary>
public static class UIDefine
{
    public const string UILoadUpdate = "UILoadUpdate";
    public const string UILoadTip = "UILoadTip";
    public const string TemplateFolder = "AssetLoad/";

    public static void RegisterUI(Dictionary<string, string>? list)
    {
        if (list == null)
        {
            Log.Error("[UIManager]list is null");
            return;
        }

        // TryAdd leaves an existing entry alone, so running Initialize twice does not throw. The
        // name UILoadTip maps to "AssetLoad/UILoadTip", the same string that the screen's Template
        // attribute is built from.
        list.TryAdd(UILoadUpdate, TemplateFolder + UILoadUpdate);
        list.TryAdd(UILoadTip, TemplateFolder + UILoadTip);
    }
}

/// <summary>Shows the screens that the start-up needs before the asset package and the game's windows are ready.</summary>
public static class LauncherMgr
{
#pragma warning disable IDE1006 // The framework's long-standing names, which the rest of the game and its readers know.
    private static readonly Dictionary<string, string> _uiList = [];
    private static readonly Dictionary<string, Launcher.UIBase> _uiMap = [];
#pragma warning restore IDE1006
    private static Node? _uiRoot;

    public static void Initialize()
    {
        _uiRoot = Node.FindRoot("UIRoot/UICanvas");
        if (_uiRoot == null)
        {
            Log.Error("Failed to Find UIRoot. Please check the resource path");
            return;
        }

        UIDefine.RegisterUI(_uiList);
        Runtime.OnStop(Reset);
    }

    /// <summary>Creates the screen if need be and makes it visible; without a parameter it keeps what it shows.</summary>
    public static void Show(string uiInfo, object? param = null)
    {
        if (string.IsNullOrEmpty(uiInfo))
            return;
        if (!_uiList.TryGetValue(uiInfo, out var path))
        {
            Log.Error($"not define ui:{uiInfo}");
            return;
        }

        // If Create throws, nothing has been stored in the map yet, so a later Show tries again.
        if (!_uiMap.TryGetValue(uiInfo, out var screen))
            screen = _uiMap[uiInfo] = Create(path);

        screen.Node.SetActive(true);
        if (param != null)
            screen.OnEnter(param);
    }

    public static void Hide(string uiName)
    {
        // A screen that is not in the map is ignored, so hiding twice does no harm.
        if (!_uiMap.Remove(uiName, out var screen))
            return;

        screen.Node.SetActive(false);
        screen.Node.DestroyNow();
    }

    public static void HideAll()
    {
        foreach (var screen in _uiMap.Values)
            screen.Node.Destroy();
        _uiMap.Clear();
    }

    public static Launcher.UIBase? GetActiveUI(string uiName) => _uiMap.GetValueOrDefault(uiName);

    /// <summary>There is one box: a second message takes it over. Its third button runs <paramref name="onOk"/> too.</summary>
    public static void ShowMessageBox(
        string desc, MessageShowType showtype = MessageShowType.OneButton,
        LoadStyle.StyleEnum style = LoadStyle.StyleEnum.Style_Default,
        Action? onOk = null, Action? onCancel = null, Action? onPackage = null)
    {
        Show(UIDefine.UILoadTip, desc);
        if (GetActiveUI(UIDefine.UILoadTip) is not UILoadTip box)
            return;

        box.OnOk = onOk;
        box.OnCancel = onCancel;
        box.Showtype = showtype;
        // Show has already run OnEnter, but with the Showtype the box had before, which is None
        // for a new box and hides its buttons. The second run makes the buttons match the type
        // just set.
        box.OnEnter(desc);
        // Comes after OnEnter because a configured style sets the buttons' visibility again and
        // has to win.
        box.GetComponent<LoadStyle>()?.SetStyle(style);
    }

    public static void UpdateUIProgress(float progress) => ShowUpdateScreen()?.OnUpdateUIProgress(progress);

    public static void UpdateUILabel(string label) => Show(UIDefine.UILoadUpdate, label);

    public static void RefreshVersion(string appId, string resId) => ShowUpdateScreen()?.ShowVersions(appId, resId);

    private static UILoadUpdate? ShowUpdateScreen()
    {
        Show(UIDefine.UILoadUpdate);
        return GetActiveUI(UIDefine.UILoadUpdate) as UILoadUpdate;
    }

    private static Launcher.UIBase Create(string path)
    {
        var node = BuiltInResources.LoadSceneObject(path, _uiRoot) ?? throw new AssetNotFoundException(path);
        node.Transform.LocalScale = Vector2.One;
        node.Transform.LocalPosition = Vector3.Zero;
        node.RectTransform.SizeDelta = Vector2.Zero;
        return node.GetComponent<Launcher.UIBase>()!;
    }

    /// <summary>
    /// Forgets the screens without destroying their nodes; Initialize must run again before Show
    /// can find a path.
    /// </summary>
    private static void Reset()
    {
        _uiRoot = null;
        _uiList.Clear();
        _uiMap.Clear();
    }
}
