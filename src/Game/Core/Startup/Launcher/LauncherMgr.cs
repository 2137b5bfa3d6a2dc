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

        list.TryAdd(UILoadUpdate, TemplateFolder + UILoadUpdate);
        list.TryAdd(UILoadTip, TemplateFolder + UILoadTip);
    }
}

/// <summary>Shows the screens that the start-up needs before the asset package and the game's windows are ready.</summary>
public static class LauncherMgr
{
    private static readonly Dictionary<string, string> UiList = [];
    private static readonly Dictionary<string, Launcher.UIBase> UiMap = [];
    private static Node? _uiRoot;

    public static void Initialize()
    {
        _uiRoot = Node.FindRoot("UIRoot/UICanvas");
        if (_uiRoot == null)
        {
            Log.Error("Failed to Find UIRoot. Please check the resource path");
            return;
        }

        UIDefine.RegisterUI(UiList);
        Runtime.OnStop(Reset);
    }

    /// <summary>Creates the screen if need be and makes it visible; without a parameter it keeps what it shows.</summary>
    public static void Show(string uiInfo, object? param = null)
    {
        if (string.IsNullOrEmpty(uiInfo))
            return;
        if (!UiList.TryGetValue(uiInfo, out var path))
        {
            Log.Error($"not define ui:{uiInfo}");
            return;
        }

        if (!UiMap.TryGetValue(uiInfo, out var screen))
            screen = UiMap[uiInfo] = Create(path);

        screen.Node.SetActive(true);
        if (param != null)
            screen.OnEnter(param);
    }

    public static void Hide(string uiName)
    {
        if (!UiMap.Remove(uiName, out var screen))
            return;

        screen.Node.SetActive(false);
        screen.Node.DestroyNow();
    }

    public static void HideAll()
    {
        foreach (var screen in UiMap.Values)
            screen.Node.Destroy();
        UiMap.Clear();
    }

    public static Launcher.UIBase? GetActiveUI(string uiName) => UiMap.GetValueOrDefault(uiName);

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
        box.OnEnter(desc);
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

    private static void Reset()
    {
        _uiRoot = null;
        UiList.Clear();
        UiMap.Clear();
    }
}
