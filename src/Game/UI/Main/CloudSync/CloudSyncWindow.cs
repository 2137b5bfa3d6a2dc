/*
 * Looks up the player's cloud archives through CloudTransfer and lets them be uploaded or
 * downloaded, depending on the parameters. OnCreate starts the first lookup, and the panel stays
 * hidden until one succeeds. A transfer goes from a button through a confirmation to RunAsync,
 * which looks the cloud up again after a success. The flags _isInitialized and _isTransferring
 * hold the state, and UpdateUI derives the controls from them, so it has to follow each change.
 */
namespace GameLogic;

/// <summary>Which way the transfer window moves the archives.</summary>
public sealed class CloudSyncParams
{
    /// <summary>A running game can only be uploaded; a download is offered before the game is entered.</summary>
    public bool IsEnterGame { get; init; }
}

/// <summary>Shows what the cloud holds for the player, and uploads or downloads their archives.</summary>
public sealed class CloudSyncWindow : UIMaskWindow
{
    private readonly CloudTransfer _transfer = new();
    private Node _rectPanel = null!;
    private Node _goBusy = null!;
    private Text _tmpLastUploadTime = null!;
    private Text _tmpCloudSyncUserId = null!;
    private Text _tmpDownloadTips = null!;
    private Button _btnUpload = null!;
    private Button _btnDownload = null!;
    private CloudSyncParams? _params;
    /// <summary>
    /// Set by the first successful lookup and never cleared, so later lookups leave the panel in
    /// view.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// Locks both buttons and keeps the window from being closed while RunAsync is at work.
    /// </summary>
    private bool _isTransferring;

    /// <summary>The lookup after the last transfer. It shares its scratch file, keys and count with the next one.</summary>
    private Task _lastLookUp = Task.CompletedTask;

    private static AccountData Account => AccountMgr.Instance.Data;

    /// <summary>Leaving during a download would let the old game be entered, and saved over the new one.</summary>
    private bool IsBusy => _params != null && (!_isInitialized || _isTransferring);

    protected override void ScriptGenerator()
    {
        _rectPanel = BindNode("_rectPanel");
        _goBusy = BindNode("_goBusy");
        _tmpLastUploadTime = Bind<Text>("_rectPanel/_tmpLastUploadTime");
        _tmpCloudSyncUserId = Bind<Text>("_rectPanel/_btnCloudSyncUserId/_tmpCloudSyncUserId");
        _tmpDownloadTips = Bind<Text>("_rectPanel/_tmpDownloadTips");
        _btnUpload = BindButton("_rectPanel/Group/_btnUpload", OnClickUploadBtn);
        _btnDownload = BindButton("_rectPanel/Group/_btnDownload", OnClickDownloadBtn);
        BindButton("_rectPanel/_btnCloudSyncUserId", OnClickCloudSyncUserIdBtn);
        BindButton("_rectPanel/_btnClose", OnClickMaskBtn);
        // The mask and the close button share a handler, so both are refused while the window is
        // busy.
        BindButton("_btnMask", OnClickMaskBtn);
    }

    protected override void OnCreate()
    {
        _params = UserData as CloudSyncParams;
        // Without parameters no lookup starts and the panel stays hidden. IsBusy is then false, so
        // a tap on the mask can still close the window.
        if (_params == null)
            return;
        // Runs before the lookup so that the busy sign shows during the wait.
        UpdateUI();
        GetFileInfo().Forget();
    }

    private static void SetAvailable(Button button, bool isAvailable)
    {
        button.Interactable = isAvailable;
        button.SetTone(isAvailable ? Tone.Primary : Tone.Disabled);
    }

    private static void Confirm(string message, Func<Task> transfer) =>
        AlertDialogWindow.Show(new AlertDialogParams { Message = message, OnConfirm = () => transfer().Forget() });

    private static void OnClickCloudSyncUserIdBtn()
    {
        Application.Clipboard = Account.CloudSyncUserId ?? "";
        FlashTextWindow.Show("复制存档标识成功");
    }

    /// <summary>
    /// Can be called after an await, when the window may already be gone, hence the check at the
    /// top.
    /// </summary>
    private void UpdateUI()
    {
        if (IsDestroyed)
            return;

        var remaining = CloudTransfer.RemainingDownloadCount;
        // A download needs both the account archive and the game archive in the cloud; one alone
        // leaves the button disabled.
        var hasCloudSave = _transfer.IsExistsAccountArchive && _transfer.IsExistsGameArchive;
        _rectPanel.SetActive(_isInitialized);
        _goBusy.SetActive(IsBusy);
        _btnUpload.Node.SetActive(_params!.IsEnterGame);
        _btnDownload.Node.SetActive(!_params.IsEnterGame);
        SetAvailable(_btnUpload, !_isTransferring);
        // With both archives present and 2 downloads left the button works; at 0 left, or during a
        // transfer, it is greyed.
        SetAvailable(_btnDownload, !_isTransferring && hasCloudSave && remaining > 0);
        _tmpDownloadTips.Content = SmartFormatter.Format("今日还可下载<color=#46B94C> {0} </color>次存档，上传不受限制", remaining);
        _tmpCloudSyncUserId.Content = "存档标识: " + Account.CloudSyncUserId;
    }

    /// <summary>
    /// Used for the first lookup and again after each successful transfer. Only a successful answer
    /// changes the time shown.
    /// </summary>
    private async Task GetFileInfo()
    {
        var info = await _transfer.LookUpAsync();
        if (IsDestroyed)
            return;

        // Showing a failure as "never uploaded" would invite an upload over the real archive.
        if (info.IsFailed)
        {
            FlashTextWindow.Show("云存档查询失败，请稍后重试");
            // After a transfer the player can start another while this lookup still runs. Closing
            // then would take the window away from that transfer. With none under way the window
            // closes, which also ends a failed first lookup, whose busy sign the player could not
            // dismiss.
            if (!_isTransferring)
                Close();
            return;
        }

        _tmpLastUploadTime.Content = info.HasGameSave
            ? SmartFormatter.Format(
                "云存档: <color=#46B94C>{0:yyyy-MM-dd HH:mm:ss}</color>", DateTimeUtility.GetDateTime(info.GameSaveDataPutTime))
            : "云存档: <color=#46B94C>还未上传过存档</color>";
        // Must precede UpdateUI, which shows the panel and drops the busy sign because of it.
        _isInitialized = true;
        UpdateUI();
    }

    private void OnClickMaskBtn()
    {
        if (!IsBusy)
            Close();
    }

    private void OnClickUploadBtn()
    {
        if (GameSaveMgr.Instance.IsArchiveExists())
            Confirm("确定上传本地存档到云端吗？如果存在旧的云端存档，则会被覆盖。", () => RunAsync(_transfer.UploadArchive, "存档上传成功"));
        else
            FlashTextWindow.Show("本地存档不存在，无法上传");
    }

    private void OnClickDownloadBtn()
    {
        // Comes before the count is read, so that the decision rests on the current allowance and
        // not on the number last shown.
        Account.TryResetDailySyncCount();
        if (CloudTransfer.RemainingDownloadCount > 0)
            Confirm("确定下载云端存档到本地吗？如果本地存在旧的存档，则会被覆盖。", () => RunAsync(_transfer.DownloadArchive, "存档下载成功"));
        else
            FlashTextWindow.Show("今日下载次数已用完");
    }

    private async Task RunAsync(Func<Task<bool>> transfer, string successText)
    {
        // Checked again here because the confirmation is answered later: by then the window may be
        // gone or another transfer running.
        if (IsDestroyed || _isTransferring)
            return;

        // Set before the first await, so that a second confirmation is turned away even while this
        // one is still waiting for the earlier lookup.
        _isTransferring = true;
        UpdateUI();
        await _lastLookUp;
        var isDone = await transfer();
        _isTransferring = false;
        UpdateUI();
        // A failed transfer only unlocks the buttons; what the window shows about the cloud stays
        // as it was.
        if (!isDone)
            return;
        FlashTextWindow.Show(successText);
        // Stored before it is awaited. The buttons already work again, so the next transfer may
        // begin during this lookup and needs the task to wait for.
        _lastLookUp = GetFileInfo();
        await _lastLookUp;
    }
}
