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

    /// <summary>Finds the newest objects, and learns from them how many downloads are left today.</summary>
    /// <remarks>Older objects are deleted only once the newest pair has been read whole: until then they may be all there is.</remarks>
    public async Task<CloudStorageMgr.FileInfo> LookUpAsync()
    {
        try
        {
            var info = await Cloud.GetFileInfoAsync();
            if (!info.HasGameSave)
                return info;

            _accountFileKey = info.AccountDataKey;
            _gameSaveFileKey = info.GameSaveDataKey;
            if (!IsExistsAccountArchive || await DownloadAccountArchive() is not { } cloudAccount)
                return info;

            TakeDownloadCount(cloudAccount);
            if (info.OutdatedKeys.Count > 0 && await DownloadGameSaveArchive() != null)
                Cloud.DeleteOldFilesAsync(info.OutdatedKeys).Forget();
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

        return await UploadAccountArchive();
    }

    /// <summary>The limit travels with the cloud's account, so that reinstalling does not reset it.</summary>
    /// <remarks>
    /// Another device wrote it, so it is held to the rule: a count outside it would lift the limit or lock it for good, and so
    /// would a reset yet to come, which is taken for none at all.
    /// </remarks>
    private static void TakeDownloadCount(AccountData cloudAccount)
    {
        var resetTime = cloudAccount.LastResetDailySyncCountTime;
        Account.DailySyncCount = Math.Clamp(cloudAccount.DailySyncCount, 0, DailyDownloadLimit);
        Account.LastResetDailySyncCountTime = resetTime <= DateTimeUtility.NowTimeStamp ? resetTime : 0;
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
        if (await DownloadGameSaveArchive() is not { } game)
            return Fail(DownloadFailedText);

        // The identifier says whose objects are listed, replaced and deleted: a downloaded file has no say in that.
        cloudAccount.CloudSyncUserId = Account.CloudSyncUserId;
        cloudAccount.DailySyncCount = Account.DailySyncCount + 1;
        cloudAccount.LastResetDailySyncCountTime = Account.LastResetDailySyncCountTime;
        return ArchiveSwap.TryReplace(cloudAccount, game) || Fail(DownloadFailedText);
    }

    /// <summary>The archive in a cloud object, or null when it cannot be fetched or read whole.</summary>
    /// <remarks>
    /// It is fetched beside the archive, which only <see cref="ArchiveSwap"/> replaces. Clearing the way, decrypting and removing
    /// the fetched file all happen on a worker, so that neither a slow store, nor a large object, nor a slow disk holds up a
    /// frame. If the game quits first, the next load clears the fetched file.
    /// </remarks>
    private static async Task<T?> DownloadArchive<T>(string localPath, string fileKey) where T : class
    {
        var fetched = localPath + ArchiveSwap.DownloadSuffix;
        var key = ArchiveKey.Value;
        try
        {
            await Tasks.RunOnWorker(() =>
            {
                ArchiveSwap.ClearScratch(fetched);
                return true;
            });
            if (!await Cloud.DownloadFileAsync(fetched, fileKey))
                return null;

            var json = await Tasks.RunOnWorker(() => TakeDecrypted(fetched, key));
            return json == null ? null : ArchiveJsonHelper.ToObject<T>(json);
        }
        catch (Exception error)
        {
            Warn("read", error);
            return null;
        }
    }

    /// <summary>Runs on a worker, so it only says whether the file decrypted; the file is gone afterwards.</summary>
    private static string? TakeDecrypted(string path, string key)
    {
        try
        {
            return RijndaelUtility.Decrypt(PlainFile.ReadAllText(path), key);
        }
        catch (Exception)
        {
            return null;
        }
        finally
        {
            ArchiveSwap.ClearScratch(path);
        }
    }

    private Task<AccountData?> DownloadAccountArchive() =>
        DownloadArchive<AccountData>(AccountMgr.Instance.GetArchiveFilePath(), _accountFileKey!);

    private Task<GameSaveData?> DownloadGameSaveArchive() =>
        DownloadArchive<GameSaveData>(GameSaveMgr.Instance.GetArchiveFilePath(), _gameSaveFileKey!);

    /// <summary>The toasts for the upload of one archive.</summary>
    private sealed record UploadTexts(string Missing, string Done, string Failed);
}
