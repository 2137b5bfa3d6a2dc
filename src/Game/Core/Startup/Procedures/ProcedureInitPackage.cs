/*
 * Opens the package asynchronously and, on success, changes to ProcedureInitResources, except in
 * the Custom play mode, where it stays in this state. A failure, whether thrown or returned in the
 * result, ends in a box that retries or quits.
 */
namespace GameLogic;

/// <summary>Opens the asset package.</summary>
public sealed class ProcedureInitPackage : ProcedureBase
{
    private const string VersionFileMissing = PackageLayout.VersionFile + " Error : HTTP/1.1 404 Not Found";

    protected override void OnEnter(Fsm<ProcedureModule> fsm) => InitPackage().Forget();

    private async Task InitPackage()
    {
        PackageResult result;
        try
        {
            result = await Package.InitPackage();
        }
        catch (Exception exception)
        {
            OnInitPackageFailed(exception.Message);
            return;
        }

        if (result.Error != null)
        {
            ShowFailure(result.Error);
        }
        else if (Package.Settings.PlayMode != PlayMode.Custom)
        {
            // A null status brings up the update screen without changing its text.
            if (Package.Settings.UsesServer)
                ShowStatus(null);
            ChangeTo<ProcedureInitResources>();
        }
    }

    /// <summary>
    /// Replaces just the message that reports the version file as not found with a hint naming the
    /// path to check; other messages are shown as they come.
    /// </summary>
    private void OnInitPackageFailed(string message) => ShowFailure(message.Contains(VersionFileMissing)
        ? $"请检查{Package.BuiltInRoot}/package/{PackageLayout.DefaultPackageName}/{PackageLayout.VersionFile}是否存在"
        : message);

    private void ShowFailure(string reason)
    {
        ShowStatus("资源初始化失败！");
        AskOrQuit($"资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因{reason}</color>", LoadStyle.StyleEnum.Style_Retry, Retry);
    }

    /// <summary>
    /// Repeats the opening without entering the state again.
    /// </summary>
    private void Retry()
    {
        ShowStatus("重新初始化资源中...");
        InitPackage().Forget();
    }
}
