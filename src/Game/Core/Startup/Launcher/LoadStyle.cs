namespace GameLogic;

/// <summary>Captions the launcher box's buttons, and can restyle them for a kind of message.</summary>
public sealed class LoadStyle : Component
{
    /// <summary>The kinds of message.</summary>
    public enum StyleEnum
    {
        Style_Default = 0,
        Style_QuitApp = 1,
        Style_RestartApp = 2,
        Style_Retry = 3,
        Style_StartUpdate_Notice = 4,
        Style_DownLoadApk = 5,
        Style_Clear = 6,
        Style_DownZip = 7,
    }

    /// <summary>The box's buttons.</summary>
    public enum BtnEnum { BtnOK = 0, BtnIgnore = 1, BtnOther = 2 }

    /// <summary>A button's place in the row.</summary>
    public enum Alignment { Left = 0, Middle = 1, Right = 2 }

#pragma warning disable IDE1006 // The framework's long-standing name, which the rest of the game and its readers know.
    /// <summary>The styles. The game ships none, so every box keeps the plain captions.</summary>
    public Dictionary<StyleEnum, Dictionary<BtnEnum, StyleItem>> loadConfig { get; } = [];
#pragma warning restore IDE1006

    public void SetStyle(StyleEnum style)
    {
        if (style == StyleEnum.Style_Default)
            return;
        if (loadConfig.Count == 0)
        {
            Log.Info("LoadConfig is null");
            return;
        }

        if (!loadConfig.TryGetValue(style, out var items))
        {
            Log.Error($"LoadConfig, Can not find type:{style},please check it");
            return;
        }

        foreach (var (button, item) in items.OrderBy(entry => entry.Key))
        {
            SetCaption(button, item.Desc);
            ButtonNode(button).SetActive(item.Show);
            ButtonNode(button).SiblingIndex = (int)item.Align;
        }
    }

    protected override void OnCreate()
    {
        SetCaption(BtnEnum.BtnIgnore, LoadText.Instance.Label_Btn_Ignore);
        SetCaption(BtnEnum.BtnOK, LoadText.Instance.Label_Btn_Update);
        SetCaption(BtnEnum.BtnOther, LoadText.Instance.Label_Btn_Package);
    }

    private void SetCaption(BtnEnum button, string caption) => ButtonNode(button).GetComponentInChildren<Text>()!.Content = caption;

    private Node ButtonNode(BtnEnum button) => Node.Find(button switch
    {
        BtnEnum.BtnOK => UILoadTip.OkButton,
        BtnEnum.BtnIgnore => UILoadTip.CancelButton,
        _ => UILoadTip.ThirdButton,
    })!;

    /// <summary>How one button looks in one style.</summary>
    public sealed record StyleItem(Alignment Align, bool Show, string Desc);
}
