namespace GameLogic;

/// <summary>Moves archive files between the device and the player's objects in the cloud.</summary>
public sealed class CloudStorageMgr : Singleton<CloudStorageMgr>
{
    public const string Bucket = "marrowfen";

    /// <summary>In bytes: a larger object is no archive, and is not even read.</summary>
    public const long MaxObjectBytes = FileUtility.MaxArchiveBytes;

    private const string AccountKind = "AccountData";
    private const string GameSaveKind = "GameSaveData";
    private const int ListPageSize = 1000;

    /// <summary>Far more pages than any player fills; a store that goes on past them is not believed.</summary>
    private const int MaxListPages = 100;

    private const int LinkValidSeconds = 3600;
    private const int StatusOk = 200;
    private const int StatusBadListing = 502;

    /// <summary>Stops the downloads at quitting. Never disposed: a worker that has not yet seen it may still hold its token.</summary>
    private readonly CancellationTokenSource _quitting = new();

    private static string? CloudSyncUserId => AccountMgr.Instance.Data.CloudSyncUserId;

    private static IObjectStorage Storage => OutsideServices.Get<IObjectStorage>();

    public string GetAccountDataFileKeyPrefix() => $"{CloudSyncUserId}-{AccountKind}";

    public string GetGameSaveDataFileKeyPrefix() => $"{CloudSyncUserId}-{GameSaveKind}";

    /// <summary>Looks at all of the player's objects for the newest of each kind, and names the older ones.</summary>
    /// <remarks>It deletes nothing: only a caller that has read the newest objects whole knows that the older may go.</remarks>
    public async Task<FileInfo> GetFileInfoAsync()
    {
        // An empty prefix would list, and then delete, other players' archives.
        if (CloudSyncUserId is not { Length: > 0 } prefix)
            return new FileInfo { IsFailed = true };

        var storage = Storage;
        var timeout = ServiceSettings.Current.CloudTimeout;
        var listing = await Tasks.RunOnWorker(() => ListAllAsync(storage, prefix, timeout));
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
        return new FileInfo(accountKey, gameSaveKey, accountTime, gameSaveTime)
        {
            OutdatedKeys = outdated.Count > 0 ? outdated : Array.Empty<string>(),
        };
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
    /// <remarks>If the game quits first, the transfer is told to stop and the next load clears what it leaves.</remarks>
    public async Task<bool> DownloadFileAsync(string localPath, string fileKey)
    {
        var temporaryPath = localPath + FileUtility.TemporarySuffix;
        try
        {
            var url = Storage.CreatePrivateUrl(Bucket, fileKey, LinkValidSeconds);
            var web = OutsideServices.Get<IWebClient>();
            var quitting = _quitting.Token;
            var isFetched = await Tasks.RunOnWorker(async () =>
            {
                if (Path.GetDirectoryName(temporaryPath) is { Length: > 0 } folder)
                    ScratchFile.CreateFolder(folder);
                return await web.DownloadAsync(url, temporaryPath, MaxObjectBytes, quitting).ConfigureAwait(false);
            });
            if (!isFetched)
                return false;

            // The rename is a durable one, and flushing the folder can take a slow disk a while: not on the frame thread.
            return await Tasks.RunOnWorker(() =>
            {
                FileUtility.PutInPlace(temporaryPath, localPath);
                return true;
            });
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

    /// <summary>Tells the downloads to stop, and does not wait: the next load clears whatever file one leaves.</summary>
    /// <remarks>A worker may still be writing or reading its file, so quitting neither waits for it nor takes the file away.</remarks>
    protected override void OnRelease() => _quitting.Cancel();

    /// <summary>Every page of the listing, or the first failed one.</summary>
    /// <remarks>The pages are one transfer, so that a store cannot hold the lookup for a deadline per page.</remarks>
    private static async Task<ObjectListing> ListAllAsync(IObjectStorage storage, string prefix, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        var items = new List<StoredObject>();
        var marker = "";
        for (var page = 0; page < MaxListPages; page++)
        {
            var listing = await storage.ListAsync(Bucket, prefix, marker, ListPageSize, deadline.Token);
            if (listing.StatusCode != StatusOk)
                return listing;
            items.AddRange(listing.Items);
            if (listing.NextMarker == null)
                return new ObjectListing(StatusOk, items);

            // A marker that does not move on would give the same page for ever.
            if (string.CompareOrdinal(listing.NextMarker, marker) <= 0)
                break;
            marker = listing.NextMarker;
        }

        return new ObjectListing(StatusBadListing, []);
    }

    /// <summary>The newest by the time the store took it; of two from the same moment, the one listed first stays.</summary>
    private static (string? Key, long PutTime) FindNewest(IEnumerable<StoredObject> items, List<string> outdated)
    {
        StoredObject? newest = null;
        foreach (var item in items)
        {
            if (newest != null && item.PutTime <= newest.PutTime)
            {
                outdated.Add(item.Key);
                continue;
            }

            if (newest != null)
                outdated.Add(newest.Key);
            newest = item;
        }

        return newest == null ? (null, 0) : (newest.Key, newest.PutTime / TimeSpan.TicksPerSecond);
    }

    /// <summary>The player's newest objects and their Unix seconds; null and 0 for a kind that was not found.</summary>
    public sealed record FileInfo(
        string? AccountDataKey = null, string? GameSaveDataKey = null, long AccountDataPutTime = 0, long GameSaveDataPutTime = 0)
    {
        /// <summary>The store could not be asked, so nothing is known about what it holds.</summary>
        public bool IsFailed { get; init; }

        /// <summary>The player's objects that are older than the newest of their kind.</summary>
        public IReadOnlyList<string> OutdatedKeys { get; init; } = [];

        public bool HasGameSave => GameSaveDataPutTime != 0 && !string.IsNullOrEmpty(GameSaveDataKey);
    }
}
