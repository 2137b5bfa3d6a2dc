namespace GameLogic;

/// <summary>Asks before the game quits unsaved: save again, or quit and give up what was played since the last save.</summary>
[Window(UILayer.System)]
public sealed class SaveFailedQuitWindow : UIMaskWindow
{
    public const string Message = "存档失败，最近的进度尚未保存，现在退出将会丢失。\n请清理磁盘空间后重试。";
    public const string RetryFailedMessage = "重试仍然存档失败，请清理磁盘空间后再试，或直接退出。";

    private Text _tmpMessage = null!;

    public static void Show() => GameModule.UI.ShowUIAsync<SaveFailedQuitWindow>();

    protected override void ScriptGenerator()
    {
        _tmpMessage = Bind<Text>("Panel/Note/_tmpMessage");
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Group/_btnQuit", Application.Quit);
        BindButton("Panel/Group/_btnRetry", Retry);
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        _tmpMessage.Content = Message;
    }

    private void Retry()
    {
        if (GameSaveMgr.Instance.SaveSession())
            Application.Quit();
        else
            _tmpMessage.Content = RetryFailedMessage;
    }
}
