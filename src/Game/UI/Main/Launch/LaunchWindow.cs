namespace GameLogic;

/// <summary>The title screen: it brings the outside services up, and leads into the game or to a cloud archive.</summary>
[Window(fullScreen: true)]
public sealed class LaunchWindow : UIWindow
{
    /// <summary>Logged once the window has been drawn; its time stamp tells how long the start took.</summary>
    public const string ReadyMessage = "The launch window is up.";

    private const float LoadingLeadSeconds = 0.9f;
    private const float MainWindowLeadSeconds = 0.1f;
    private const float LoadingLingerSeconds = 0.5f;

    private readonly CloudAccountBinding _accountBinding = new(isEnterGame: false);
    private bool _isEntering;

    /// <summary>Offers to throw the downloaded assets away, as a last resort for a broken installation.</summary>
    public static void OnClickClearBtn() => AlertDialogWindow.Show(new AlertDialogParams
    {
        Message = "是否确定清理本地资源以修复游戏？此功能只在游戏发生问题时使用，清理完成后会关闭游戏且重新下载最新资源。",
        OnConfirm = () =>
        {
            GameModule.Resource.Package.ClearUnusedCacheFiles().Forget();
            GameModule.Resource.Package.ClearAllCacheFiles();
            Application.Quit();
        },
    });

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnEnterGame", OnClickEnterGameBtn);
        BindButton("SafeAreaPanel/_btnCloudSync", OnClickCloudSyncBtn);
    }

    protected override void OnCreate()
    {
        FrameRates.ApplyPreferred();
        NetTimeMgr.Instance.Start();
        VersionMgr.Instance.Start();
        LoadingScreenWindow.Init();
        FadeScreenWindow.Init();
        StoreSdkMgr.Instance.InitStoreSdk();
        UIModule.UIRoot.GetOrAddComponent<GuideMgr>();
        LogReadyAsync().Forget();
    }

    protected override void OnUpdate() => _accountBinding.Update();

    private static async Task LogReadyAsync()
    {
        await Tasks.NextFrame();
        Log.Info(ReadyMessage);
    }

    private static bool CheckNetTime()
    {
        if (NetTimeMgr.Instance.IsNetTimeReady)
            return true;

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Cancelable = false,
            Message = "防沉迷实名系统认证需要连接网络，请检查网络连接或稍后重试。",
            OnConfirm = () => NetTimeMgr.Instance.ForceFetchNetworkTime(),
        });
        return false;
    }

    private static bool LoadArchives() => AccountMgr.Instance.LoadArchive() && GameSaveMgr.Instance.LoadArchive();

    private static void ShowCrashAlert(Exception error)
    {
        Log.Warning($"Entering the game failed: {error}");
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = $"游戏崩溃: {error.GetType().Name}\n{error.Message}",
            OnConfirm = Application.Quit,
        });
    }

    private void OnClickEnterGameBtn()
    {
        if (_isEntering || !CheckNetTime())
            return;

        try
        {
            if (!LoadArchives())
                return;
            AccountMgr.Instance.SaveToArchiveFile();
            GameSaveMgr.Instance.StartGameSession();
            StoreSdkMgr.Instance.Startup(() => EnterGameAsync().Forget());
        }
        catch (Exception error)
        {
            ShowCrashAlert(error);
        }
    }

    /// <summary>Only the account is loaded: the game archive may be the damaged one that the cloud's copy is to mend.</summary>
    private void OnClickCloudSyncBtn()
    {
        if (!_isEntering && CheckNetTime() && AccountMgr.Instance.LoadArchive())
            _accountBinding.OpenCloudSyncWindow();
    }

    private async Task EnterGameAsync()
    {
        if (_isEntering)
            return;
        _isEntering = true;
        try
        {
            AdsMgr.Instance.Init();
            LoadingScreenWindow.ShowAsync(isAutoHide: false);
            await Tasks.Delay(LoadingLeadSeconds);
            await GameModule.Scene.LoadSceneAsync(GameScene.Name);

            // The scene reads its battle art ahead by itself, in the background, so the main screen can follow at once.
            GameModule.UI.ShowUIAsync<MainWindow>();
            await Tasks.Delay(MainWindowLeadSeconds);
            LoadingScreenWindow.HideAsync(LoadingLingerSeconds);
            Close();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The loading screen lies above the alerts.
            _isEntering = false;
            LoadingScreenWindow.HideAsync();
            ShowCrashAlert(error);
        }
    }
}
