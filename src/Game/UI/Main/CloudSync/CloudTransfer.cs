namespace GameLogic;

/// <summary>The steps of moving the two archives to and from the cloud. None throws; a failed transfer shows a toast.</summary>
internal sealed class CloudTransfer
{
    private const int DailyDownloadLimit = 2;
    private const string DownloadFailedText = "存档下载失败";

    private static readonly UploadTexts AccountTexts = new("账户存档不存在，无法上传", "账户存档上传成功", "账户存档上传失败");
    private static readonly UploadTexts GameTexts = new("游戏存档不存在，无法上传", "游戏存档上传成功", "游戏存档上传失败");

    private string? _accountFileKey;
    private string? _gameSaveFileKey;

    public static int RemainingDownloadCount => DailyDownloadLimit - Account.DailySyncCount;

    public bool IsExistsAccountArchive => !string.IsNullOrEmpty(_accountFileKey);

    public bool IsExistsGameArchive => !string.IsNullOrEmpty(_gameSaveFileKey);

    private static AccountData Account => AccountMgr.Instance.Data;

    private static CloudStorageMgr Cloud => CloudStorageMgr.Instance;

    private static string AccountScratchPath => AccountMgr.Instance.GetArchiveFilePath() + ".download";

    private static string GameScratchPath => GameSaveMgr.Instance.GetArchiveFilePath() + ".download";

    /// <summary>Finds the newest objects, and learns from them how many downloads are left today.</summary>
    public async Task<CloudStorageMgr.FileInfo> LookUpAsync()
    {
        try
        {
            var info = await Cloud.GetFileInfoAsync();
            if (!info.HasGameSave)
                return info;

            _accountFileKey = info.AccountDataKey;
            _gameSaveFileKey = info.GameSaveDataKey;
            if (IsExistsAccountArchive && await DownloadAccountArchive() is { } cloudAccount)
                TakeDownloadCount(cloudAccount);
            return info;
        }
        catch (Exception error)
        {
            Warn("lookup", error);
            return new CloudStorageMgr.FileInfo { IsFailed = true };
        }
    }

    public async Task<bool> UploadArchive()
    {
        try
        {
            if (GameSaveMgr.Instance.SaveToArchiveFile())
                return await UploadAccountArchive() && await UploadGameSaveArchive();
        }
        catch (Exception error)
        {
            Warn("upload", error);
        }

        return Fail(GameTexts.Failed);
    }

    /// <summary>The cloud's account carries the new count afterwards; if only that fails, the download stays.</summary>
    public async Task<bool> DownloadArchive()
    {
        try
        {
            if (!await ReplaceLocalArchives())
                return false;
        }
        catch (Exception error)
        {
            Warn("download", error);
            return Fail(DownloadFailedText);
        }
        finally
        {
            FileUtility.TryDelete(GameScratchPath);
        }

        return await UploadAccountArchive();
    }

    /// <summary>The limit travels with the cloud's account, so that reinstalling does not reset it.</summary>
    private static void TakeDownloadCount(AccountData cloudAccount)
    {
        Account.DailySyncCount = cloudAccount.DailySyncCount;
        Account.LastResetDailySyncCountTime = cloudAccount.LastResetDailySyncCountTime;
        AccountMgr.Instance.SaveToArchiveFile();
        Account.TryResetDailySyncCount();
    }

    /// <summary>The key of the new object, or null.</summary>
    private static async Task<string?> UploadFile(string path, string keyPrefix, UploadTexts texts)
    {
        if (!FileUtility.IsFileExists(path))
        {
            FlashTextWindow.Show(texts.Missing);
            return null;
        }

        var key = SmartFormatter.Format("{0}-{1}", keyPrefix, DateTimeUtility.NowTimeStamp);
        try
        {
            if (await Cloud.UploadFileAsync(path, key) != DateTime.MinValue)
            {
                FlashTextWindow.Show(texts.Done);
                return key;
            }
        }
        catch (Exception error)
        {
            Warn("upload", error);
        }

        FlashTextWindow.Show(texts.Failed);
        return null;
    }

    private static bool Fail(string toast)
    {
        FlashTextWindow.Show(toast);
        return false;
    }

    // Only the kind of error: its message could quote a token or a signed link.
    private static void Warn(string step, Exception error) => Log.Warning($"The cloud {step} failed: {error.GetType().Name}.");

    private async Task<bool> UploadAccountArchive()
    {
        var key = await UploadFile(AccountMgr.Instance.GetArchiveFilePath(), Cloud.GetAccountDataFileKeyPrefix(), AccountTexts);
        _accountFileKey = key ?? _accountFileKey;
        return key != null;
    }

    private async Task<bool> UploadGameSaveArchive()
    {
        var key = await UploadFile(GameSaveMgr.Instance.GetArchiveFilePath(), Cloud.GetGameSaveDataFileKeyPrefix(), GameTexts);
        _gameSaveFileKey = key ?? _gameSaveFileKey;
        return key != null;
    }

    /// <summary>Neither local archive is replaced before both objects have been fetched and read.</summary>
    private async Task<bool> ReplaceLocalArchives()
    {
        if (!IsExistsAccountArchive)
            return Fail("账户存档不存在，无法下载");
        if (!IsExistsGameArchive)
            return Fail("游戏存档不存在，无法下载");
        if (await DownloadAccountArchive() is not { } cloudAccount)
            return Fail(DownloadFailedText);

        TakeDownloadCount(cloudAccount);
        if (RemainingDownloadCount <= 0)
            return Fail("存档下载失败，今日下载次数已用完");
        if (!await DownloadGameSaveArchive())
            return Fail(DownloadFailedText);

        // The identifier says whose objects are listed, replaced and deleted: a downloaded file has no say in that.
        cloudAccount.CloudSyncUserId = Account.CloudSyncUserId;
        cloudAccount.DailySyncCount = Account.DailySyncCount + 1;
        cloudAccount.LastResetDailySyncCountTime = Account.LastResetDailySyncCountTime;
        return ArchiveSwap.TryReplace(cloudAccount, GameScratchPath) || Fail(DownloadFailedText);
    }

    /// <summary>The cloud's account, or null when it cannot be fetched or read.</summary>
    private async Task<AccountData?> DownloadAccountArchive()
    {
        var path = AccountScratchPath;
        try
        {
            return await Cloud.DownloadFileAsync(path, _accountFileKey!) ? FileUtility.ReadData<AccountData>(path) : null;
        }
        finally
        {
            FileUtility.TryDelete(path);
        }
    }

    private Task<bool> DownloadGameSaveArchive() => Cloud.DownloadFileAsync(GameScratchPath, _gameSaveFileKey!);

    /// <summary>The toasts for the upload of one archive.</summary>
    private sealed record UploadTexts(string Missing, string Done, string Failed);
}
