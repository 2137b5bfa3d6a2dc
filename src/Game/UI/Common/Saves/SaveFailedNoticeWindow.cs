namespace GameLogic;

/// <summary>Stays above everything while the disk refuses the archives, and lets the game be played beneath it.</summary>
[Window(UILayer.System, hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class SaveFailedNoticeWindow : UIWindow
{
    public const string Message = "最近的进度尚未保存，请检查磁盘空间，游戏会自动重试。";

    private static bool IsSaveFailing =>
        (GameSaveMgr.IsValid && GameSaveMgr.Instance.HasFailedToWrite) || (AccountMgr.IsValid && AccountMgr.Instance.HasFailedToWrite);

    /// <summary>Puts the notice up after a failed save and takes it down after a good one.</summary>
    /// <remarks>A notice that the player closed is only hidden, so that it stays away until the saves have recovered.</remarks>
    public static void Follow()
    {
        if (!IsSaveFailing)
            GameModule.UI.CloseUI<SaveFailedNoticeWindow>();
        else if (!GameModule.UI.HasWindow<SaveFailedNoticeWindow>())
            GameModule.UI.ShowUIAsync<SaveFailedNoticeWindow>();
    }

    protected override void ScriptGenerator() => BindButton("_rectPanel/_btnClose", Hide);
}
