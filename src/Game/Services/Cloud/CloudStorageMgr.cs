namespace GameLogic;

/// <summary>Moves archive files between the device and the player's objects in the cloud.</summary>
public sealed class CloudStorageMgr : Singleton<CloudStorageMgr>
{
    public const string Bucket = "marrowfen";

    private const string AccountKind = "AccountData";
    private const string GameSaveKind = "GameSaveData";
    private const int ListLimit = 5;
    private const int LinkValidSeconds = 3600;
    private const int StatusOk = 200;

    private static string? CloudSyncUserId => AccountMgr.Instance.Data.CloudSyncUserId;

    private static IObjectStorage Storage => OutsideServices.Get<IObjectStorage>();

    public string GetAccountDataFileKeyPrefix() => $"{CloudSyncUserId}-{AccountKind}";

    public string GetGameSaveDataFileKeyPrefix() => $"{CloudSyncUserId}-{GameSaveKind}";

    /// <summary>Finds the newest object of each kind, and deletes the older ones that it sees.</summary>
    public async Task<FileInfo> GetFileInfoAsync()
    {
        // An empty prefix would list, and then delete, other players' archives.
        if (CloudSyncUserId is not { Length: > 0 } prefix)
            return new FileInfo { IsFailed = true };

        var storage = Storage;
        var listing = await Tasks.RunOnWorker(() => storage.ListAsync(Bucket, prefix, ListLimit));
        if (listing.StatusCode != StatusOk)
        {
            Log.Warning($"The cloud listing failed with status {listing.StatusCode}.");
            return new FileInfo { IsFailed = true };
        }

        var outdated = new List<string>();
        var byKind = listing.Items.ToLookup(item => item.Key.Contains(AccountKind, StringComparison.Ordinal) ? AccountKind
            : item.Key.Contains(GameSaveKind, StringComparison.Ordinal) ? GameSaveKind
            : null);
        var (accountKey, accountTime) = FindNewest(byKind[AccountKind], outdated);
        var (gameSaveKey, gameSaveTime) = FindNewest(byKind[GameSaveKind], outdated);
        if (outdated.Count > 0)
            DeleteOldFilesAsync(outdated).Forget();
        return new FileInfo(accountKey, gameSaveKey, accountTime, gameSaveTime);
    }

    /// <summary>The time of the upload in Beijing, or <see cref="DateTime.MinValue"/> when it failed.</summary>
    public async Task<DateTime> UploadFileAsync(string localPath, string fileKey)
    {
        var storage = Storage;
        var token = storage.CreateUploadToken($"{Bucket}:{fileKey}");
        var reply = await Tasks.RunOnWorker(() => storage.UploadAsync(localPath, fileKey, token));
        if (reply.StatusCode == StatusOk)
            return ParseUploadTimeFromRefInfo(reply.Headers);

        Log.Warning($"The cloud upload failed with status {reply.StatusCode}.");
        return DateTime.MinValue;
    }

    /// <summary>True when the object has replaced the local file; otherwise that file is untouched.</summary>
    public async Task<bool> DownloadFileAsync(string localPath, string fileKey)
    {
        var temporaryPath = localPath + ".tmp";
        try
        {
            var url = Storage.CreatePrivateUrl(Bucket, fileKey, LinkValidSeconds);
            if (Path.GetDirectoryName(temporaryPath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            if (!await OutsideServices.Get<IWebClient>().DownloadAsync(url, temporaryPath))
                return false;

            await Tasks.NextFrame();
            FileUtility.PutInPlace(temporaryPath, localPath);
            return true;
        }
        catch (Exception error)
        {
            // The message could quote the signed link.
            Log.Warning($"The cloud download failed: {error.GetType().Name}.");
            return false;
        }
        finally
        {
            FileUtility.TryDelete(temporaryPath);
        }
    }

    public Task DeleteOldFilesAsync(IReadOnlyList<string> keys)
    {
        var storage = Storage;
        return Tasks.RunOnWorker(async () =>
        {
            await storage.DeleteAsync(Bucket, keys);
            return true;
        });
    }

    public static DateTime ParseUploadTimeFromRefInfo(IReadOnlyDictionary<string, string>? headers) =>
        headers?.GetValueOrDefault("Date") is { } date ? DateTimeUtility.ParseGmtDate(date).DateTime : DateTimeUtility.NowDateTime;

    /// <summary>Of two objects from the same second, the one listed first stays.</summary>
    private static (string? Key, long PutTime) FindNewest(IEnumerable<StoredObject> items, List<string> outdated)
    {
        (string? Key, long PutTime) newest = (null, 0);
        foreach (var item in items)
        {
            var seconds = item.PutTime / TimeSpan.TicksPerSecond;
            if (seconds <= newest.PutTime)
            {
                outdated.Add(item.Key);
                continue;
            }

            if (newest.Key is not null)
                outdated.Add(newest.Key);
            newest = (item.Key, seconds);
        }

        return newest;
    }

    /// <summary>The player's newest objects and their Unix seconds; null and 0 for a kind that was not found.</summary>
    public sealed record FileInfo(
        string? AccountDataKey = null, string? GameSaveDataKey = null, long AccountDataPutTime = 0, long GameSaveDataPutTime = 0)
    {
        /// <summary>The store could not be asked, so nothing is known about what it holds.</summary>
        public bool IsFailed { get; init; }

        public bool HasGameSave => GameSaveDataPutTime != 0 && !string.IsNullOrEmpty(GameSaveDataKey);
    }
}
