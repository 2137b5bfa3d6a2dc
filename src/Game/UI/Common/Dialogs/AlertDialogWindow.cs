namespace GameLogic;

/// <summary>What an alert says and what its buttons do.</summary>
public sealed class AlertDialogParams
{
    /// <summary>Off, the alert stays whatever is tapped.</summary>
    public bool Closeable { get; set; } = true;

    /// <summary>Off, there is no cancel button and the mask does nothing.</summary>
    public bool Cancelable { get; set; } = true;

    public string Title { get; set; } = "温馨提醒";
    public string Message { get; set; } = "";
    public string ConfirmText { get; set; } = "确认";
    public string CancelText { get; set; } = "取消";
    public Action? OnConfirm { get; set; }
    public Action? OnCancel { get; set; }
}

/// <summary>The game's one box for questions and failures; the latest alert replaces the one on screen.</summary>
/// <remarks>It hides before it calls back, so a callback may open the next alert.</remarks>
[Window(hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class AlertDialogWindow : UIMaskWindow
{
    private Text _tmpTitle = null!;
    private Text _tmpMessage = null!;
    private Text _tmpCancel = null!;
    private Text _tmpConfirm = null!;
    private Button _btnCancel = null!;
    private AlertDialogParams? _params;

    public static void Show(AlertDialogParams alertDialogParams) => GameModule.UI.ShowUIAsync<AlertDialogWindow>(alertDialogParams);

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _tmpMessage = Bind<Text>("Panel/_tmpMessage");
        _tmpCancel = Bind<Text>("Panel/Group/_btnCancel/_tmpCancel");
        _tmpConfirm = Bind<Text>("Panel/Group/_btnConfirm/_tmpConfirm");
        _btnCancel = BindButton("Panel/Group/_btnCancel", OnClickCancelBtn);
        BindButton("Panel/Group/_btnConfirm", OnClickConfirmBtn);
        BindButton("_btnMask", OnClickCancelBtn);
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        _params = UserData as AlertDialogParams;
        if (_params == null)
            return;
        _tmpTitle.Content = _params.Title;
        _tmpMessage.Content = _params.Message;
        _tmpCancel.Content = _params.CancelText;
        _tmpConfirm.Content = _params.ConfirmText;
        _btnCancel.Node.SetActive(_params.Cancelable);
    }

    private void OnClickConfirmBtn()
    {
        if (_params is not { Closeable: false })
            Hide();
        _params?.OnConfirm?.Invoke();
    }

    private void OnClickCancelBtn()
    {
        if (_params is { Cancelable: false } or { Closeable: false })
            return;
        Hide();
        _params?.OnCancel?.Invoke();
    }
}
