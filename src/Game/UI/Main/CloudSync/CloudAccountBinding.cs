/*
 * Decides what happens when the player asks for the transfer window. With a bound account it opens
 * directly; otherwise a dialog offers a login, through Apple if a sign-in object was passed and
 * through TapTap if not. A successful login stores the account's identifier and calls
 * OpenCloudSyncWindow again, which now finds it and opens the window.
 */
namespace GameLogic;

/// <summary>The way to the transfer window from the launch and settings windows: it binds an account first if none is.</summary>
/// <param name="isEnterGame">Whether the game has been entered, which decides between upload and download.</param>
public sealed class CloudAccountBinding(bool isEnterGame, IAppleSignIn? appleSignInManager = null)
{
    private static AccountData Account => AccountMgr.Instance.Data;

    /// <summary>Call every frame.</summary>
    public void Update() => appleSignInManager?.Update();

    public void OpenCloudSyncWindow()
    {
        if (!string.IsNullOrEmpty(Account.CloudSyncUserId))
            GameModule.UI.ShowUIAsync<CloudSyncWindow>(new CloudSyncParams { IsEnterGame = isEnterGame });
        else if (appleSignInManager is null)
            Offer("使用存档迁移功能，需要先绑定TapTap账号！可在多台设备上绑定同一个TapTap账号，实现存档迁移。", "绑定", BindTapTap);
        else
            Offer("使用存档迁移功能，需要先绑定Apple ID！可在多台iOS设备上绑定同一个Apple ID，实现存档迁移。", "绑定", BindAppleId);
    }

    private static void Offer(string message, string confirmText, Func<Task> bind) => AlertDialogWindow.Show(
        new AlertDialogParams { Message = message, ConfirmText = confirmText, OnConfirm = () => bind().Forget() });

    private Task BindTapTap() => BindAsync(StoreSdkMgr.Instance.GetTapTapOpenIdAsync, "TapTap账号绑定失败，请检查网络连接或稍后重试");

    private Task BindAppleId() => BindAsync(appleSignInManager!.LoginAsync, "Apple ID绑定失败，请检查网络连接或稍后重试");

    /// <summary>
    /// Both kinds of login share this path and differ only in the call and the failure text.
    /// </summary>
    private async Task BindAsync(Func<Task<string>> logIn, string failureText)
    {
        try
        {
            var accountId = await logIn();
            // The hash is the same for the same account id, so another device bound to that
            // account arrives at the same identifier.
            Account.CloudSyncUserId = Md5Hash.ComputeHash(accountId);
            // Saved before the window opens, so the binding outlasts the session even if no
            // transfer follows.
            AccountMgr.Instance.SaveToArchiveFile();
            FlashTextWindow.Show("存档标识: " + Account.CloudSyncUserId);
            OpenCloudSyncWindow();
        }
        catch (Exception error)
        {
            Log.Warning($"The account was not bound: {error.GetType().Name}.");
            // Retry repeats the whole binding with the same login, and a further failure offers it
            // again.
            Offer(failureText, "重试", () => BindAsync(logIn, failureText));
        }
    }
}
