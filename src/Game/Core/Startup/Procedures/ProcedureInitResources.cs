/*
 * Requests the package version and then its manifest in a routine, while OnUpdate waits for a flag
 * that the routine sets once both have succeeded. Host mode without updating during play then goes
 * on to ProcedureCreateDownloader, and other settings go to ProcedurePreload. An error leaves the
 * flag false, so the state waits until the player retries, quits or, for an optional update, goes
 * on with the recorded version.
 */
namespace GameLogic;

/// <summary>Learns the newest package version and fetches its manifest.</summary>
public sealed class ProcedureInitResources : ProcedureBase
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    private bool _initResourcesComplete;

    private ResourceSettings Settings => Package.Settings;

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        // Cleared on entry, or a second visit to this state would move on before its own requests
        // had finished.
        _initResourcesComplete = false;
        ShowStatus("初始化资源中...");
        StartInitResources();
    }

    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!_initResourcesComplete)
            return;

        if (Settings.PlayMode == PlayMode.Host && !Settings.UpdatableWhilePlaying)
            ChangeTo<ProcedureCreateDownloader>();
        else
            ChangeTo<ProcedurePreload>();
    }

    private void StartInitResources() => Routine.Start(InitResources());

    private IEnumerable<Wait> InitResources()
    {
        ShowStatus("更新清单文件...");
        var version = Package.RequestVersion(RequestTimeout);
        // Result is read after the wait, so the routine gives way to other work instead of
        // blocking on the request.
        yield return Tasks.WaitUntil(() => version.IsCompleted);
        if (version.Result.Error is { } versionError)
        {
            OnInitResourcesError(versionError);
            yield break;
        }

        Package.Version = version.Result.Version;
        // Refreshes an existing record only. A device without one gets it in
        // ProcedureDownloadOver, and until then IsNeedUpdate can tell that no version was
        // recorded.
        if (Prefs.HasKey(GameVersionKey))
        {
            Prefs.SetString(GameVersionKey, Package.Version);
            Prefs.Save();
        }

        var manifest = Package.UpdateManifest(Package.Version, RequestTimeout);
        yield return Tasks.WaitUntil(() => manifest.IsCompleted);
        if (manifest.Result.Error is { } manifestError)
            OnInitResourcesError(manifestError);
        else
            _initResourcesComplete = true;
    }

    /// <summary>
    /// When IsNeedUpdate returns false, nothing more may be shown here, since it has already opened
    /// a box or changed state.
    /// </summary>
    private void OnInitResourcesError(string message)
    {
        if (Settings.PlayMode != PlayMode.Host)
            OfferRetry($"初始化资源失败！点击确认重试 \n <color=#FF0000>{message}</color>");
        else if (IsNeedUpdate())
            OfferRetry($"获取远程版本失败！点击确认重试\n <color=#FF0000>{message}</color>");
    }

    /// <summary>False when the update is optional, in which case this has already shown or done what follows.</summary>
    private bool IsNeedUpdate()
    {
        if (Settings.UpdateStyle != UpdateStyle.Optional || Settings.UpdatableWhilePlaying)
            return true;

        var storedVersion = Prefs.GetString(GameVersionKey);
        if (storedVersion.Length == 0)
        {
            ShowStatus(LoadText.Instance.Label_Net_UnReachable);
            OfferRetry("没有找到本地版本记录，需要更新资源！");
            return false;
        }

        // Goes on with the recorded version; unless a notice is wanted, the game is entered
        // without asking.
        Package.Version = storedVersion;
        if (Settings.UpdateNotice != UpdateNotice.Notice)
        {
            ChangeTo<ProcedurePreload>();
            return false;
        }

        ShowStatus(LoadText.Instance.Label_Load_Notice);
        LauncherMgr.ShowMessageBox(
            "更新失败，检测到可选资源更新，推荐完成更新提升游戏体验！ \n \n 确定再试一次，取消进入游戏",
            MessageShowType.TwoButton, LoadStyle.StyleEnum.Style_Retry, StartInitResources, ChangeTo<ProcedurePreload>);
        return false;
    }

    /// <summary>
    /// Retrying starts the routine afresh inside the same state; the flag is still false, because
    /// only a complete run sets it.
    /// </summary>
    private void OfferRetry(string text) => AskOrQuit(text, LoadStyle.StyleEnum.Style_Retry, StartInitResources);
}
