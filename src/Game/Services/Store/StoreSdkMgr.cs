namespace GameLogic;

/// <summary>The game's dealings with the store: the anti-addiction check, the review page and the player's account.</summary>
public sealed class StoreSdkMgr : Singleton<StoreSdkMgr>
{
    private const string LoginScope = "public_profile";

    private bool _hasInit;
    private bool _hasCheckedCompliance;
    private Action? _onComplianceSuccess;

    private static IStoreSdk Sdk => OutsideServices.Get<IStoreSdk>();

    /// <summary>Initialises the SDK on the next frame, once per run.</summary>
    public void InitStoreSdk() => InitAsync().Forget();

    /// <summary>Calls back when the compliance check has passed; a later call replaces a callback that still waits.</summary>
    public void Startup(Action? onComplianceSuccess)
    {
        _onComplianceSuccess = onComplianceSuccess;
        if (_hasCheckedCompliance)
            RunWaitingCallback();
        else
            Sdk.StartComplianceCheck(AccountMgr.Instance.Data.UserIdentifier ?? "");
    }

    public void OnComplianceCallback(int code, string errorMsg)
    {
        if (_hasCheckedCompliance)
            return;

        if (code == ComplianceCode.Passed)
        {
            _hasCheckedCompliance = true;
            RunWaitingCallback();
        }
        else if (RefusalText(code) is { } message)
        {
            ShowAlert(message);
        }
    }

    public void ShowAlert(string message) =>
        AlertDialogWindow.Show(new AlertDialogParams { Cancelable = false, Message = message, ConfirmText = "我知道了" });

    /// <summary>Asks once, and ends the game if no play time is left.</summary>
    public void CheckComplianceRemainingTimeAsync() => EnforceRemainingTimeAsync().Forget();

    public void OpenReview() => Sdk.OpenReview();

    /// <summary>Logs in if nobody is. Throws when that fails, is cancelled or gives no id.</summary>
    public async Task<string> GetTapTapOpenIdAsync()
    {
        if (await TryGetCurrentAccountAsync() is { OpenId: { Length: > 0 } current })
            return current;

        // An empty id would name one cloud archive that all such players share.
        return await Sdk.LoginAsync([LoginScope]) is { OpenId: { Length: > 0 } loggedIn }
            ? loggedIn
            : throw new InvalidOperationException("The store's login gave no open id.");
    }

    private static string? RefusalText(int code) => code switch
    {
        ComplianceCode.OutsidePlayHours => "用户当前时间无法进行游戏",
        ComplianceCode.NoPlayTimeLeft => "用户无可玩时长",
        ComplianceCode.AgeRestricted => "当前用户因触发应用设置的年龄限制无法进入游戏",
        ComplianceCode.RequestFailed => "数据请求失败，游戏需检查当前设置的应用信息是否正确及判断当前网络连接是否正常",
        _ => null,
    };

    private async Task InitAsync()
    {
        await Tasks.NextFrame();
        if (_hasInit)
            return;
        _hasInit = true;

        var settings = ServiceSettings.Current;
        Sdk.Initialize(new StoreOptions { ClientId = settings.StoreClientId, ClientToken = settings.StoreClientToken });
        Sdk.ComplianceChecked += OnComplianceCallback;
    }

    private void RunWaitingCallback()
    {
        var callback = _onComplianceSuccess;
        _onComplianceSuccess = null;
        callback?.Invoke();
    }

    private static async Task EnforceRemainingTimeAsync()
    {
        await Tasks.NextFrame();
        try
        {
            if (await Sdk.GetRemainingTimeAsync() >= 1)
                return;
        }
        catch (Exception)
        {
            // A service that cannot be asked does not keep the player out.
            return;
        }

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Cancelable = false,
            Message = "您的游戏时长已用完，请退出游戏。",
            // Saved first, as the window's close is, so that a save that fails is told before the game ends.
            OnConfirm = GameSaveMgr.Instance.DemandQuit,
        });
    }

    private static async Task<StoreAccount?> TryGetCurrentAccountAsync()
    {
        try
        {
            return await Sdk.GetCurrentAccountAsync();
        }
        catch (Exception)
        {
            // The login that follows reports what is really wrong.
            return null;
        }
    }
}
