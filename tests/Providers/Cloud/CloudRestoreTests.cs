/*
 * Plays a cloud save through two installations: a sender uploads, then a receiver with its own
 * gold downloads and enters the game. The base class holds the tests and the steps, and subclasses
 * choose the store and how to let its clock move on. One game runs at a time, since opening the
 * receiver disposes the sender's game first. The gold amount tells which save ended up loaded.
 */
namespace Quorvane.Tests;

/// <summary>A player moves a game through a store that keeps every object, or holds junk above the good ones.</summary>
public abstract class CloudRestoreTests : IDisposable
{
    private const string Window = nameof(CloudSyncWindow);
    /// <summary>
    /// Differs from each uploaded amount, so finding it after a failed download shows that the
    /// receiver's own save was kept.
    /// </summary>
    private const long ReceiversGold = 5;

    private readonly HeadlessHost _sender = new();
    private readonly HeadlessHost _receiver = new();
    private Driver? _game;

    protected CloudRestoreTests()
    {
        // Each test its own player, since a server outlives the test.
        var accountName = Guid.NewGuid().ToString("N");
        // Both hosts get the same account name, so that binding on the second finds what the first
        // one uploaded.
        _sender.Settings["Store:AccountName"] = _receiver.Settings["Store:AccountName"] = accountName;
    }

    private Driver Game => _game!;

    public void Dispose()
    {
        // Null when the store was skipped before a game started. The game goes before the hosts it
        // runs on.
        _game?.Dispose();
        _sender.Dispose();
        _receiver.Dispose();
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void TheNewestOfThreePairsIsRestored()
    {
        StartSender();
        // Comes after the start because it wraps the storage that is registered by then.
        KeepEverything();
        foreach (var gold in new long[] { 111, 222, 777_777 })
            Upload(gold);
        // An upload stores a pair of objects, so three uploads with deletion switched off leave 3
        // × 2 = 6.
        Assert.Equal(6, Stored().Length);

        // The receiver's start registers its own storage, so the wrapper has to be put on again.
        OpenOnReceiver(KeepEverything);
        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", Game.LastToast);
        Assert.Equal(777_777, Game.Data.Resource.Gold);
        Game.Tap(Window, "_btnClose");
        Game.EnterGame();
        Assert.Equal(777_777, Game.Data.Resource.Gold);
    }

    [SkippableFact]
    public void NothingIsDeletedWhenTheNewestObjectIsJunk()
    {
        StartSender();
        Upload(222);
        Wait();
        var junk = Path.Combine(_sender.DataFolder, "junk");
        File.WriteAllText(junk, "junk");
        // Built like a real game save key and stamped with the game's current time, ten seconds
        // after the good upload, so that the junk counts as the newest.
        var key = $"{CloudStorageMgr.Instance.GetGameSaveDataFileKeyPrefix()}-{DateTimeUtility.NowTimeStamp}";
        // The upload reports failure as DateTime.MinValue. Without this check the test could pass
        // with no junk in the store.
        Assert.NotEqual(DateTime.MinValue, Game.Engine.Finish(CloudStorageMgr.Instance.UploadFileAsync(junk, key)));
        var stored = Stored();
        // The good pair and the junk object.
        Assert.Equal(3, stored.Length);

        OpenOnReceiver();
        Transfer("_btnDownload");
        Assert.Equal("存档下载失败", Game.LastToast);
        // Deleting is allowed in this test, so the unchanged listing shows that the failed
        // download removed nothing, the good pair included.
        Assert.Equal(stored, Stored());
        Game.Tap(Window, "_btnClose");
        Game.EnterGame();
        Assert.Equal(ReceiversGold, Game.Data.Resource.Gold);
    }

    protected abstract void UseStore(HeadlessHost sender, HeadlessHost receiver);

    /// <summary>Long enough for the store to tell two uploads apart.</summary>
    protected abstract void LetASecondPass();

    private static void KeepEverything() =>
        OutsideServices.Register<IObjectStorage>(new NoDeletes(OutsideServices.Get<IObjectStorage>()));

    private static string[] Stored()
    {
        var storage = OutsideServices.Get<IObjectStorage>();
        var prefix = AccountMgr.Instance.Data.CloudSyncUserId!;
        // Task.Run starts the call away from the caller's synchronization context, so that
        // blocking on the result cannot hold up its continuations.
        var listing = Task.Run(() => storage.ListAsync(CloudStorageMgr.Bucket, prefix, "", 1000, default)).Result;
        // No next marker means that one page of up to 1000 held the whole listing.
        Assert.Equal((200, null), (listing.StatusCode, listing.NextMarker));
        return [.. listing.Items.Select(item => item.Key)];
    }

    private void StartSender()
    {
        // Settings go in before the game starts. A store that is not available skips the test from
        // here.
        UseStore(_sender, _receiver);
        _game = Driver.Start(Saves.AtCampLevel(20), _sender);
        Game.Show<SettingsWindow>();
        Game.Tap(nameof(SettingsWindow), "_btnCloudSync");
        Game.TapCaption("绑定");
        WaitUntilIdle();
    }

    private void Upload(long gold)
    {
        Wait();
        Game.Data.Resource.Gold = gold;
        Transfer("_btnUpload");
        Assert.Equal("存档上传成功", Game.LastToast);
    }

    /// <summary>Apart on the game's clock, which names the objects, and on the store's, which stamps them.</summary>
    private void Wait()
    {
        Game.Skip(TimeSpan.FromSeconds(10));
        LetASecondPass();
    }

    private void OpenOnReceiver(Action? prepare = null)
    {
        Game.Dispose();
        // The field must be replaced before the taps below, which go to whichever game it holds.
        _game = SecondInstallation.Boot(_receiver, _sender, ReceiversGold);
        prepare?.Invoke();
        Game.Tap(nameof(LaunchWindow), "_btnCloudSync");
        Game.TapCaption("绑定");
        WaitUntilIdle();
    }

    private void Transfer(string button)
    {
        Game.Tap(Window, button);
        Game.TapCaption("确认");
        WaitUntilIdle();
        // The first idle moment may fall between two stages of the work, so the window gets
        // another second and is checked again.
        Game.Wait(1);
        WaitUntilIdle();
    }

    /// <summary>
    /// The panel has to be visible as well, or a window that has not opened yet would pass for an
    /// idle one.
    /// </summary>
    private void WaitUntilIdle() => Game.WaitUntil(() => Game.IsShown(Window, "_rectPanel") && !Game.IsShown(Window, "_goBusy"));

    /// <summary>A store whose key may not delete.</summary>
    private sealed class NoDeletes(IObjectStorage real) : IObjectStorage
    {
        public Task<ObjectListing> ListAsync(
            string bucket, string prefix, string marker, int limit, CancellationToken cancellation) =>
            real.ListAsync(bucket, prefix, marker, limit, cancellation);

        /// <summary>
        /// Reports success without deleting, so the game carries on as after a real deletion while
        /// old objects pile up.
        /// </summary>
        public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) => Task.CompletedTask;

        public string CreateUploadToken(string scope) => real.CreateUploadToken(scope);

        public Task<UploadReply> UploadAsync(string localPath, string key, string token) =>
            real.UploadAsync(localPath, key, token);

        public string CreatePrivateUrl(string bucket, string key, int validSeconds) =>
            real.CreatePrivateUrl(bucket, key, validSeconds);
    }
}

/// <summary>The built-in folder, shared by the two installations.</summary>
public sealed class FolderRestoreTests : CloudRestoreTests
{
    /// <summary>
    /// The sender keeps its default, a cloud folder inside its own data folder, and the receiver is
    /// pointed at that same place.
    /// </summary>
    protected override void UseStore(HeadlessHost sender, HeadlessHost receiver) =>
        receiver.Settings["Cloud:Folder"] = Path.Combine(sender.DataFolder, "cloud");

    /// <summary>
    /// Nothing to do: skipping the game's clock already sets two uploads apart for this store.
    /// </summary>
    protected override void LetASecondPass()
    {
    }
}

/// <summary>An S3 server that both installations reach.</summary>
public sealed class S3RestoreTests(MotoServer server) : CloudRestoreTests, IClassFixture<MotoServer>
{
    protected override void UseStore(HeadlessHost sender, HeadlessHost receiver)
    {
        Skip.If(server.Url == null, "moto_server is not installed.");
        foreach (var host in new[] { sender, receiver })
        {
            host.Settings["Cloud:Url"] = server.Url;
            host.Settings["Cloud:AccessKey"] = "access";
            host.Settings["Cloud:SecretKey"] = "secret";
        }
    }

    // The server stamps objects by the real clock, to the second.
    protected override void LetASecondPass() => Thread.Sleep(1050);
}
