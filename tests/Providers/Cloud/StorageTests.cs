/*
 * Tests the game's cloud client against several stores: a folder, an S3 server, and servers that
 * refuse, stall or limit what they accept. The shared abstract tests run once for each working
 * store, whose subclass starts the game on it and lets its clock pass a second. Failure is read
 * from results and not from exceptions: a listing has a failed flag, an upload gives
 * DateTime.MinValue and a download gives false. Asynchronous calls are finished by running the
 * game's engine, so the game must be started before any of them.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Tests;

/// <summary>What every store must do, through the game's own cloud client.</summary>
public abstract class StorageTests : ServiceTest
{
    /// <summary>
    /// The server outlives a single test, so a fresh player keeps each test's objects apart from
    /// those of the others.
    /// </summary>
    private readonly string _player = Guid.NewGuid().ToString("N");

    protected static CloudStorageMgr Cloud => CloudStorageMgr.Instance;

    /// <summary>
    /// The folder does not exist at first, so the download has to create it.
    /// </summary>
    private string LocalPath => Path.Combine(Host.DataFolder, "new folder", "local.dat");

    [SkippableFact]
    public void AnUploadComesBackWholeAndAFailedDownloadLeavesTheLocalFile()
    {
        Open();
        // An empty store is a successful listing with no keys, not a failed one.
        Assert.Equal(new CloudStorageMgr.FileInfo(), Finish(Cloud.GetFileInfoAsync()));
        // The character takes three bytes in UTF-8, so the object is 300,000 bytes long and a
        // count of characters taken for bytes would cut it short.
        var content = new string('存', 100_000);
        var uploadedAt = Upload("GameSaveData-1", content);
        var info = Finish(Cloud.GetFileInfoAsync());
        Assert.Equal((null, $"{_player}-GameSaveData-1"), (info.AccountDataKey, info.GameSaveDataKey));
        Assert.Equal(uploadedAt, DateTimeUtility.GetDateTime(info.GameSaveDataPutTime), TimeSpan.FromSeconds(5));

        Assert.True(Finish(Cloud.DownloadFileAsync(LocalPath, info.GameSaveDataKey!)));
        // Different content shows both that the failed download leaves the file alone and that the
        // next good one replaces it.
        File.WriteAllText(LocalPath, "old");
        Assert.False(Finish(Cloud.DownloadFileAsync(LocalPath, _player + "-missing")));
        Assert.Equal("old", File.ReadAllText(LocalPath));
        Assert.True(Finish(Cloud.DownloadFileAsync(LocalPath, info.GameSaveDataKey!)));
        Assert.Equal(content, File.ReadAllText(LocalPath));
        // No partly written file may stay beside the finished one.
        Assert.Equal([LocalPath], Directory.GetFiles(Path.GetDirectoryName(LocalPath)!));
    }

    [SkippableFact]
    public void AListingSeesAllOfThePlayersObjectsPageByPageAndDeletesNone()
    {
        Open();
        // Uploaded before AccountData-1, so that the newest by time is not the last by name.
        Upload("AccountData-2");
        LetASecondPass();
        foreach (var name in new[] { "AccountData-1", "Diary", "GameSaveData-1" })
            Upload(name);
        LetASecondPass();
        Upload("GameSaveData-2");
        // May share a second with the upload before it. That does no harm, since a later one is
        // the newest.
        Upload("GameSaveData-3");
        LetASecondPass();
        Upload("GameSaveData-4");

        foreach (var stranger in new[] { "", "someone" })
        {
            AccountMgr.Instance.Data.CloudSyncUserId = stranger;
            // An empty user id makes the listing fail, while an unknown player simply has no
            // objects. Neither may see this player's.
            Assert.Equal(new CloudStorageMgr.FileInfo { IsFailed = stranger == "" }, Finish(Cloud.GetFileInfoAsync()));
        }

        AccountMgr.Instance.Data.CloudSyncUserId = _player;
        var real = OutsideServices.Get<IObjectStorage>();
        // The second round cuts the seven objects into pages of 2, 2, 2 and 1, so the client must
        // follow the markers to the end to give the same answer.
        foreach (var storage in new[] { real, new TwoAPage(real) })
        {
            OutsideServices.Register(storage);
            var info = Finish(Cloud.GetFileInfoAsync());
            Assert.Equal(($"{_player}-AccountData-1", $"{_player}-GameSaveData-4"), (info.AccountDataKey, info.GameSaveDataKey));
            // Six of the seven objects are archives; less the newest of each kind, four are
            // outdated. Diary is of neither kind and must not be offered for deletion. The range
            // cuts off the player's id and the dash after it.
            Assert.Equal(
                ["AccountData-2", "GameSaveData-1", "GameSaveData-2", "GameSaveData-3"],
                info.OutdatedKeys.Select(key => key[(_player.Length + 1)..]).Order(StringComparer.Ordinal));
        }

        // All seven are still there, in the order the store lists them, so listing and sorting out
        // the outdated ones deleted nothing.
        Assert.Equal(
            ["AccountData-1", "AccountData-2", "Diary", "GameSaveData-1", "GameSaveData-2", "GameSaveData-3", "GameSaveData-4"],
            Stored());
    }

    protected abstract void StartOnStore();

    protected abstract void LetASecondPass();

    /// <summary>
    /// The user id is set after the start because it lives in the running game's account data.
    /// </summary>
    protected void Open()
    {
        StartOnStore();
        AccountMgr.Instance.Data.CloudSyncUserId = _player;
    }

    /// <summary>
    /// Uploads by way of one scratch file that each call overwrites, and returns the time the
    /// upload reported. A failed upload fails the test here, so callers need no check of their own.
    /// </summary>
    protected DateTime Upload(string name, string content = "content")
    {
        var path = Path.Combine(Host.DataFolder, "upload.dat");
        File.WriteAllText(path, content);
        var time = Finish(Cloud.UploadFileAsync(path, $"{_player}-{name}"));
        Assert.NotEqual(DateTime.MinValue, time);
        return time;
    }

    /// <summary>The player's objects, asked for two at a time.</summary>
    private string[] Stored()
    {
        var storage = OutsideServices.Get<IObjectStorage>();
        var keys = new List<string>();
        // An empty marker asks for the first page, and a null one says that there are no more.
        for (string? marker = ""; marker != null;)
        {
            var from = marker;
            var page = Task.Run(() => storage.ListAsync(CloudStorageMgr.Bucket, _player, from, limit: 2, default)).Result;
            Assert.Equal(200, page.StatusCode);
            keys.AddRange(page.Items.Select(item => item.Key[(_player.Length + 1)..]));
            marker = page.NextMarker;
        }

        return [.. keys];
    }

    /// <summary>A store that gives at most two objects a page, however many are asked for.</summary>
    private sealed class TwoAPage(IObjectStorage real) : IObjectStorage
    {
        /// <summary>
        /// Caps the page but passes the marker on, so the real store still decides where the next
        /// page begins.
        /// </summary>
        public Task<ObjectListing> ListAsync(
            string bucket, string prefix, string marker, int limit, CancellationToken cancellation) =>
            real.ListAsync(bucket, prefix, marker, Math.Min(limit, 2), cancellation);

        public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) => real.DeleteAsync(bucket, keys);

        public string CreateUploadToken(string scope) => real.CreateUploadToken(scope);

        public Task<UploadReply> UploadAsync(string localPath, string key, string token) =>
            real.UploadAsync(localPath, key, token);

        public string CreatePrivateUrl(string bucket, string key, int validSeconds) =>
            real.CreatePrivateUrl(bucket, key, validSeconds);
    }
}

/// <summary>The built-in folder.</summary>
public sealed class FolderStorageTests : StorageTests
{
    [Fact]
    public void OfTwoFromOneSecondTheLaterIsTheNewestAndSoIsAnUploadFromASlowClock()
    {
        Open();
        // The clock is set once, so the next three uploads fall in one second and their stamps
        // alone cannot order them.
        Host.UtcNow = HeadlessHost.DefaultStart;
        Upload("AccountData-2");
        Upload("AccountData-1");
        Upload("GameSaveData-1");
        // The next upload is stamped an hour before GameSaveData-1 and must still come out as the
        // newest.
        Host.UtcNow -= TimeSpan.FromHours(1);
        Upload("GameSaveData-2");

        var info = Finish(Cloud.GetFileInfoAsync());
        Assert.EndsWith("AccountData-1", info.AccountDataKey);
        Assert.EndsWith("GameSaveData-2", info.GameSaveDataKey);
    }

    [Fact]
    public void NoKeyLeadsOutOfTheFolder()
    {
        // Objects lie two folders below the data folder, in the bucket's folder inside cloud, so
        // two steps up would reach the player's own account file.
        const string key = "../../" + AccountMgr.FileName;
        Open();
        // Creates the store's folders, so that the calls below are not refused merely because the
        // path leads nowhere.
        Upload("AccountData-1");
        var account = AccountMgr.Instance.GetArchiveFilePath();

        Assert.Equal(DateTime.MinValue, Finish(Cloud.UploadFileAsync(account, key)));
        Assert.False(Finish(Cloud.DownloadFileAsync(account + ".copy", key)));
        // Deleting gives no result to check, so the account file's survival is the proof.
        Game.Engine.Finish(Cloud.DeleteOldFilesAsync([key]));
        Assert.True(File.Exists(account));
    }

    /// <summary>A named pipe would hold a download or an upload until something wrote to it, and /dev/zero never ends.</summary>
    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.Zeros)]
    public void AnObjectOrALocalFileThatIsNoFileFailsAsAMissingOne(string kind)
    {
        Open();
        Upload("GameSaveData-1");
        // The key is taken while the object is still a proper file; its place is then given to the
        // odd one.
        var key = Finish(Cloud.GetFileInfoAsync()).GameSaveDataKey!;
        var stored = Path.Combine(Host.DataFolder, "cloud", CloudStorageMgr.Bucket, key);
        File.Delete(stored);
        NotAFile.Put(stored, kind);
        var local = Path.Combine(Host.DataFolder, "local.dat");
        File.WriteAllText(local, "old");
        var odd = Path.Combine(Host.DataFolder, "odd.dat");
        NotAFile.Put(odd, kind);

        // A call stuck on the pipe or the endless device runs into this limit and fails the test
        // instead of hanging it.
        Assert.False(Game.Engine.Finish(Cloud.DownloadFileAsync(local, key), seconds: 60));
        Assert.Equal("old", File.ReadAllText(local));
        // The odd one is now on the local side, as the source of an upload.
        Assert.Equal(DateTime.MinValue, Game.Engine.Finish(Cloud.UploadFileAsync(odd, key), seconds: 60));
    }

    /// <summary>A data folder whose disk went away leads to the disk beneath, where the stand-in makes no folder, neither
    /// its own nor one for a download: every call fails as on a full disk.</summary>
    [Fact]
    public void NoFolderIsMadeInADataFolderThatIsNotWhereItWas()
    {
        Open();
        Upload("GameSaveData-1");
        var key = Finish(Cloud.GetFileInfoAsync()).GameSaveDataKey!;
        var stored = Path.Combine(Host.DataFolder, "cloud");
        var local = Path.Combine(Host.DataFolder, "new folder", "local.dat");
        // Removed first, so that a cloud folder found afterwards can only have been made by the
        // calls below.
        Directory.Delete(stored, recursive: true);
        Host.IsDataFolderInPlace = false;

        var listing = Finish(Cloud.GetFileInfoAsync());
        var uploadedAt = Finish(Cloud.UploadFileAsync(Path.Combine(Host.DataFolder, "upload.dat"), key));
        var isFetched = Finish(Cloud.DownloadFileAsync(local, key));
        // ToArray looks for the folders now, while the disk is still away. Left lazy, the query
        // would run after the flag is set back.
        var made = new[] { stored, Path.GetDirectoryName(local)! }.Where(Directory.Exists).ToArray();

        // The disk is back for the save as the game stops.
        Host.IsDataFolderInPlace = true;
        // Asserted after the disk is back, so that a failure here does not leave the game to stop
        // without its data folder.
        Assert.Equal((true, DateTime.MinValue, false), (listing.IsFailed, uploadedAt, isFetched));
        Assert.Empty(made);
    }

    protected override void StartOnStore() => Start();

    /// <summary>
    /// This store stamps by the host's clock, so no real waiting is needed.
    /// </summary>
    protected override void LetASecondPass() => Host.Advance(1);
}

/// <summary>An S3 server.</summary>
public sealed class S3StorageTests(MotoServer server) : StorageTests, IClassFixture<MotoServer>
{
    protected override void StartOnStore()
    {
        // Skips before the game starts, since there is no address to give it.
        Skip.If(server.Url == null, "moto_server is not installed.");
        Start(("Cloud:Url", server.Url!), ("Cloud:Domain", server.Url!), ("Cloud:AccessKey", "access"), ("Cloud:SecretKey", "secret"));
    }

    // The server stamps objects by the real clock.
    protected override void LetASecondPass() => Thread.Sleep(1050);
}

/// <summary>A store that misbehaves, or is set up wrongly.</summary>
public sealed class BrokenStorageTests : ServiceTest
{
    /// <summary>
    /// An error that repeats the access key, as a server's message can, so that logging the reply
    /// as it came would give the key away.
    /// </summary>
    private const string Refusal = "<Error><Code>SignatureDoesNotMatch</Code><Message>hush-access</Message></Error>";

    /// <summary>
    /// The cases are a refusal, a server error, a reply that promises 900 bytes and closes after
    /// 18, a login page sent as a success, and no answer at all. The login page is the one that a
    /// download accepts.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 403 Forbidden", Refusal, false)]
    [InlineData("HTTP/1.1 500 Oops", "", false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 900", "<ListBucketResult>", false)]
    [InlineData("HTTP/1.1 200 OK", "<html><p>Please log in to the hotel's network.</p></html>", true)]
    [InlineData(null, "", false)]
    public void EveryCallFailsAndNoSecretIsLogged(string? head, string body, bool isAFile)
    {
        using var server = new CannedServer(head, body);
        Start(
            ("Cloud:Url", server.Url), ("Cloud:AccessKey", "hush-access"), ("Cloud:SecretKey", "hush-secret"),
            ("Cloud:TimeoutSeconds", head == null ? "0.2" : "60"));
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
        var cloud = CloudStorageMgr.Instance;
        var path = Path.Combine(Host.DataFolder, "local.dat");
        // Doubles as the upload's source and the download's target, so the old text must survive
        // each failed call.
        File.WriteAllText(path, "old");

        var clock = Stopwatch.StartNew();
        // The login page arrives with status 200, so the listing has to fail on its content and
        // not on its status.
        Assert.True(Finish(cloud.GetFileInfoAsync()).IsFailed);

        // A server that takes the connection and never answers is given up on at the deadline.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, head == null ? 5 : 60);
        Assert.Equal(DateTime.MinValue, Finish(cloud.UploadFileAsync(path, "player-AccountData-1")));
        Game.Engine.Finish(cloud.DeleteOldFilesAsync(["player-AccountData-1"]));

        // Only reading it can tell a whole page from an archive, and that is the transfer's job.
        Assert.Equal(isAFile, Finish(cloud.DownloadFileAsync(path, "player-AccountData-1")));
        // On failure the local file is untouched; on success it holds exactly what the server
        // sent.
        Assert.Equal(isAFile ? body : "old", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
        // Both keys begin with "hush", so one search covers the two of them, and "Signature" would
        // show that the server's error text was copied into the log.
        Assert.DoesNotContain(Logged, line => line.Contains("hush") || line.Contains("Signature"));
    }

    [Fact]
    public void AListingThatGoesOnPageAfterSlowPageIsGivenUpOnAtTheDeadline()
    {
        const double timeoutSeconds = 1;
        var pages = 0;
        // Answers come a quarter of a second apart, so a one-second deadline passes after about
        // four pages. A limit applied to each request alone would never be reached.
        using var server = CannedServer.Answering(_ =>
        {
            // Each page alone comes well inside the deadline, and there is always one more.
            Thread.Sleep(TimeSpan.FromSeconds(timeoutSeconds / 4));
            // A new and higher key on each page lets the listing move forward; the padding to six
            // digits keeps the keys in text order.
            var key = $"player-GameSaveData-{Interlocked.Increment(ref pages):D6}";
            return ("HTTP/1.1 200 OK\r\nContent-Type: application/xml", $"""
                <ListBucketResult><Name>{CloudStorageMgr.Bucket}</Name><IsTruncated>true</IsTruncated>
                <Contents><Key>{key}</Key><LastModified>2024-05-01T08:00:00.000Z</LastModified><Size>9</Size></Contents>
                </ListBucketResult>
                """);
        });
        Start(
            ("Cloud:Url", server.Url), ("Cloud:AccessKey", "access"), ("Cloud:SecretKey", "secret"),
            ("Cloud:TimeoutSeconds", timeoutSeconds.ToString(CultureInfo.InvariantCulture)));
        AccountMgr.Instance.Data.CloudSyncUserId = "player";

        var clock = Stopwatch.StartNew();
        Assert.True(Finish(CloudStorageMgr.Instance.GetFileInfoAsync()).IsFailed);

        // Not sooner: the pages were taken for a listing that goes on, and it went on until the deadline.
        Assert.InRange(clock.Elapsed.TotalSeconds, timeoutSeconds, timeoutSeconds + 2);
    }

    [Theory]
    [InlineData("Cloud:Url", "http://store.example")]
    [InlineData("Cloud:Url", "https://store.example")]
    [InlineData("Cloud:TimeoutSeconds", "-3")]
    [InlineData("GiftCodes:Url", "gifts.example")]
    [InlineData("Store:ComplianceCode", "yes")]
    public void ASettingThatCannotWorkIsNamedAtTheStart(string key, string value)
    {
        // Set before registration, which is the step that reads and checks the settings.
        Host.Settings[key] = value;
        using var engine = new HeadlessEngine(Host);
        // The message must contain the setting's key, so that whoever runs the game knows which
        // one to correct.
        Assert.Contains(key, Assert.Throws<SettingsException>(ServiceWiring.Register).Message);
    }
}

/// <summary>An S3 server that holds to a real store's limit on deleting, which the other server does not.</summary>
public sealed class DeleteLimitTests : ServiceTest
{
    /// <param name="keptKey">One that the store keeps, which holds up none of the batches after its own.</param>
    [Theory]
    [InlineData(StrictS3Server.MaxKeysPerDelete, new[] { 1000 }, null)]
    [InlineData(2 * StrictS3Server.MaxKeysPerDelete + 1, new[] { 1000, 1000, 1 }, null)]
    [InlineData(2 * StrictS3Server.MaxKeysPerDelete + 1, new[] { 1000, 1000, 1 }, "player-GameSaveData-0")]
    public void OutdatedObjectsAreDeletedInBatchesThatTheStoreTakes(int count, int[] batches, string? keptKey)
    {
        // The server records each delete request as a batch, and it keeps the given key if there
        // is one.
        using var server = new StrictS3Server(keptKey);
        Start(("Cloud:Url", server.Url), ("Cloud:AccessKey", "access"), ("Cloud:SecretKey", "secret"));
        // The key that may be kept is number 0, which falls in the first batch. With 2001 keys,
        // two more batches must still follow it.
        var keys = Enumerable.Range(0, count).Select(i => $"player-GameSaveData-{i}").ToArray();

        Game.Engine.Finish(CloudStorageMgr.Instance.DeleteOldFilesAsync(keys));
        // Full batches come first and the remainder last: 2 × 1000 + 1 keys go out as 1000, 1000
        // and 1, and exactly 1000 leave no empty batch behind.
        Assert.Equal(batches, server.Batches.Select(batch => batch.Length));
        // Joined together, the batches give the keys in their first order, so none was dropped,
        // repeated or sent again because the store kept it.
        Assert.Equal(keys, server.Batches.SelectMany(batch => batch));
    }
}
