namespace GameLogic;

/// <summary>Asks before the game quits unsaved: save again, or quit and give up what was played since the last save.</summary>
/// <remarks>A quit that the player asked for may also be taken back; one that the game demands may not.</remarks>
[Window(UILayer.System)]
public sealed class SaveFailedQuitWindow : UIMaskWindow
{
    public const string Message = "存档失败，最近的进度尚未保存，现在退出将会丢失。\n请清理磁盘空间后重试。";
    public const string RetryFailedMessage = "重试仍然存档失败，请清理磁盘空间后再试，或直接退出。";

    private Text _tmpMessage = null!;
    private Node _btnClose = null!;
    private bool _canGoBack;

    public static void Show(bool canGoBack) => GameModule.UI.ShowUIAsync<SaveFailedQuitWindow>(canGoBack);

    protected override void ScriptGenerator()
    {
        _tmpMessage = Bind<Text>("Panel/Note/_tmpMessage");
        BindButton("_btnMask", GoBack);
        _btnClose = BindButton("Panel/_btnClose", GoBack).Node;
        BindButton("Panel/Group/_btnQuit", Application.Quit);
        BindButton("Panel/Group/_btnRetry", Retry);
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        _tmpMessage.Content = Message;
        // Shown without a word, as for the pictures of every window, it asks as for the player's own close.
        _canGoBack = UserData is not false;
        _btnClose.SetActive(_canGoBack);
    }

    private void GoBack()
    {
        if (_canGoBack)
            Close();
    }

    private void Retry()
    {
        if (GameSaveMgr.Instance.SaveSession())
            Application.Quit();
        else
            _tmpMessage.Content = RetryFailedMessage;
    }
}
