namespace GameLogic;

/// <summary>What the input dialog asks for and who gets the answer.</summary>
public sealed class InputDialogParams
{
    public string Title { get; set; } = "请输入内容";

    /// <summary>Also the toast for an empty answer.</summary>
    public string PlaceholderText { get; set; } = "请输入内容";

    public string ConfirmText { get; set; } = "确认";

    /// <summary>Gets the text as it was typed: neither trimmed nor checked.</summary>
    public Action<string>? OnConfirm { get; set; }
}

/// <summary>Asks for one line of text. It reads its parameters once, when it is created.</summary>
public sealed class InputDialogWindow : UIMaskWindow
{
    private Text _tmpTitle = null!;
    private Text _tmpConfirm = null!;
    private InputField _tinputContent = null!;
    private InputDialogParams? _params;

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _tmpConfirm = Bind<Text>("Panel/_btnConfirm/_tmpConfirm");
        _tinputContent = Bind<InputField>("Panel/_tinputContent");
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnConfirm", OnClickConfirmBtn);
        _tinputContent.Submitted += _ => OnClickConfirmBtn();
    }

    protected override void OnCreate()
    {
        _tinputContent.Focus();
        _params = UserData as InputDialogParams;
        if (_params == null)
            return;
        _tmpTitle.Content = _params.Title;
        _tmpConfirm.Content = _params.ConfirmText;
        (_tinputContent.Placeholder as Text)?.Content = _params.PlaceholderText;
    }

    private void OnClickConfirmBtn()
    {
        var text = _tinputContent.Content;
        if (_params != null && text.Length == 0)
        {
            FlashTextWindow.Show(_params.PlaceholderText);
            return;
        }
        Close();
        _params?.OnConfirm?.Invoke(text);
    }
}
