namespace GameLogic;

/// <summary>Stops the player at an archive that cannot be read, so that no new game is ever saved over it.</summary>
internal static class UnreadableArchiveAlert
{
    public const string Message = "存档读取失败，如您不是最新版本，请尝试更新游戏后重试。";

    public static void Show(Exception cause)
    {
        Log.Warning($"An archive was not loaded: {cause}");
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Cancelable = false,
            Message = Message,
            ConfirmText = "退出游戏",
            OnConfirm = Application.Quit,
        });
    }
}
