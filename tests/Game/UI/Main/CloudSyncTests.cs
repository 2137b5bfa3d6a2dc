/*
 * Runs a sending and a receiving installation against one bucket on the disk. The constructor
 * plays the sender and uploads an account and a game, so each test begins with a pair in the
 * cloud. OpenOnReceiver then replaces the running game with the receiver, which has an older game
 * of its own, and opens the sync window from the launch screen. From there the tests download,
 * damage the cloud or block files, and AssertLocalGame decides whether the receiver holds wholly
 * the old pair or wholly the new one, in memory and on the disk.
 */
using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Two data folders that share a cloud: one uploads its game, and the other, which has a game too, downloads it.</summary>
public sealed class CloudSyncTests : IDisposable
{
    private const string Window = nameof(CloudSyncWindow);
    private const long OldGold = 111;
    private const long NewGold = 222;
    /// <summary>
    /// The three amounts differ, so the gold alone tells which save a game came from.
    /// </summary>
    private const long LatestGold = 777_777;
    private const int DiskMegabytes = 3;

    /// <summary>Enough for a clear that takes several times as long as a frame waits for a worker, also on a fast disk.</summary>
    private const int SlowFolderFiles = 100_000;

    private readonly HeadlessHost _sender = new();
    private readonly HeadlessHost _receiver = new();
    private readonly string _newUser;
    private readonly List<StuckFolder> _stuck = [];
    private string _oldUser = "";
    private Driver _game;

    /// <summary>
    /// xUnit makes a new instance for each test, so this upload precedes every one of them.
    /// </summary>
    public CloudSyncTests()
    {
        // Points the receiver's store at the sender's cloud folder, the parent of the bucket; this
        // has to happen before the receiver boots.
        _receiver.Settings["Cloud:Folder"] = Path.GetDirectoryName(Bucket);
        _game = Driver.Start(Saves.AtCampLevel(20), _sender);
        // Kept now, because the account manager will answer for the receiver once that has
        // started.
        _newUser = Account.UserIdentifier!;
        _game.Show<SettingsWindow>();
        _game.Tap(nameof(SettingsWindow), "_btnCloudSync");
        _game.TapCaption("绑定");
        _game.Data.Resource.Gold = NewGold;
        Transfer("_btnUpload");
    }

    /// <summary>
    /// The first five spoil the objects in the cloud and the next two spoil the link or the daily
    /// limit. The last three block names in the receiver's own folder, and only those count as a
    /// failed save.
    /// </summary>
    public enum Fault
    {
        AccountGone, AccountGarbled, GameGone, GameCutShort, GameIsAnAccount, LinkThrows, LimitUsedUpMeanwhile,
        CannotSetAccountAside, CannotStageGame, CannotWriteAccount,
    }

    /// <summary>
    /// Read anew on each use, so it follows whichever installation is running.
    /// </summary>
    private static AccountData Account => AccountMgr.Instance.Data;

    private string Bucket => Path.Combine(_sender.DataFolder, "cloud", CloudStorageMgr.Bucket);

    public void Dispose()
    {
        // The game stops first, since it still runs on one of the hosts and may be using the
        // blocked names.
        _game.Dispose();
        _stuck.ForEach(folder => folder.Dispose());
        _sender.Dispose();
        _receiver.Dispose();
    }

    /// <summary>
    /// The daily limit is two: the second download leaves 0 and disables the button until the next
    /// day.
    /// </summary>
    [Fact]
    public void ASaveMovesToAnotherFolderTwiceADay()
    {
        Assert.Equal("存档上传成功", _game.LastToast);
        OpenOnReceiver();
        AssertLocalGame(isNew: false);

        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", _game.LastToast);
        Transfer("_btnDownload");
        Assert.Contains(" 0 ", _game.TextOf(Window, "_tmpDownloadTips"));
        Assert.False(DownloadButton().Interactable);
        // A download sends the raised count back to the cloud, but the old objects make way: one
        // account and one game remain.
        Assert.Equal(2, Directory.GetFiles(Bucket).Length);

        // Forgetting the count locally does not help: it travels with the cloud's account.
        Account.DailySyncCount = 0;
        AccountMgr.Instance.SaveToArchiveFile();
        Reopen();
        Assert.False(DownloadButton().Interactable);
        _game.Skip(TimeSpan.FromDays(1));
        Reopen();
        Assert.True(DownloadButton().Interactable);

        _game.Tap(Window, "_btnClose");
        _game.EnterGame();
        AssertLocalGame(isNew: true);
    }

    [Fact]
    public void TheNewestOfThreePairsIsRestoredFromAStoreThatKeepsThemAll()
    {
        // A store key without the right to delete keeps every pair: gold 222, then 111, then 777777.
        Unreliable().Delete = () => Task.CompletedTask;
        foreach (var gold in new[] { OldGold, LatestGold })
        {
            // Object names carry a time in seconds, so the uploads need some distance to be told
            // apart and put in order.
            _game.Skip(TimeSpan.FromSeconds(10));
            _game.Data.Resource.Gold = gold;
            Transfer("_btnUpload");
        }

        Assert.Equal(6, Directory.GetFiles(Bucket).Length);
        // The wrapper goes around whichever store is registered at that moment, so the receiver
        // needs one of its own after it has booted.
        OpenOnReceiver(() => Unreliable().Delete = () => Task.CompletedTask);
        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", _game.LastToast);
        // The download must reach both the live game and the file.
        Assert.Equal(LatestGold, _game.Data.Resource.Gold);
        Assert.Equal(LatestGold, FileUtility.ReadData<GameSaveData>(Local(GameSaveMgr.FileName))!.Resource.Gold);
    }

    [Theory]
    [InlineData("AccountData")]
    [InlineData("GameSaveData")]
    public void AnUnreadableNewestObjectFailsTheDownloadAndTheStoreKeepsEverything(string kind)
    {
        // The newest object by its name, 60 seconds ahead, and by its file time as well. Its
        // content can be read neither as an account nor as a game.
        var junk = Path.Combine(Bucket, $"{Account.CloudSyncUserId}-{kind}-{DateTimeUtility.NowTimeStamp + 60}");
        File.WriteAllText(junk, "junk");
        File.SetLastWriteTimeUtc(junk, _sender.UtcNow.AddMinutes(1));
        var stored = Stored();

        OpenOnReceiver();
        // Opening the window looks at the cloud, and even that must not clear away older objects
        // while the newest cannot be read.
        Assert.Equal(stored, Stored());
        Transfer("_btnDownload");
        Assert.Equal("存档下载失败", _game.LastToast);
        // The older good pair is not used in its place: the download fails and the local game
        // stays.
        AssertLocalGame(isNew: false);
        Assert.Equal(stored, Stored());
    }

    [Fact]
    public void ADamagedLocalGameIsMendedFromTheCloudOnTheLaunchScreen()
    {
        OpenOnReceiver(() => File.WriteAllText(Local(GameSaveMgr.FileName), "damaged"));
        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", _game.LastToast);
        AssertLocalGame(isNew: true);
        // The pattern also matches names with a further suffix, so a count of two means that no
        // staged or set-aside file is left.
        Assert.Equal(2, Directory.GetFiles(_receiver.DataFolder, "*.dat*").Length);

        _game.Tap(Window, "_btnClose");
        _game.EnterGame();
        Assert.Equal(NewGold, _game.Data.Resource.Gold);
    }

    /// <summary>
    /// The count from the cloud is not taken as it comes. With two downloads a day, -1000 used
    /// gives 2 left and not 1002, int.MaxValue gives 0 and not a negative number, and a reset time
    /// a hundred years ahead does not keep the two used ones counted.
    /// </summary>
    [Theory]
    [InlineData(-1000, 0, 0, 2)]
    [InlineData(int.MaxValue, 0, 0, 0)]
    [InlineData(2, 36_500, 0, 2)]
    public void TheCloudsDownloadCountIsHeldToTheDailyRule(int count, int resetDaysAhead, int daysLater, int remaining)
    {
        FileUtility.WriteData(CloudObject("AccountData"), new AccountData
        {
            UserIdentifier = _newUser,
            DailySyncCount = count,
            LastResetDailySyncCountTime = DateTimeUtility.NowTimeStamp + (long)TimeSpan.FromDays(resetDaysAhead).TotalSeconds,
        });

        OpenOnReceiver();
        if (daysLater > 0)
        {
            _game.Skip(TimeSpan.FromDays(daysLater));
            Reopen();
        }

        Assert.Contains($" {remaining} ", _game.TextOf(Window, "_tmpDownloadTips"));
        Assert.Equal(remaining > 0, DownloadButton().Interactable);
    }

    /// <summary>
    /// Each fault is injected after the window has looked at the cloud, so the download starts from
    /// a state that seemed good.
    /// </summary>
    [SkippableTheory(typeof(CannotStickException))]
    [InlineData(Fault.AccountGone)]
    [InlineData(Fault.AccountGarbled)]
    [InlineData(Fault.GameGone)]
    [InlineData(Fault.GameCutShort)]
    [InlineData(Fault.GameIsAnAccount)]
    [InlineData(Fault.LinkThrows)]
    [InlineData(Fault.LimitUsedUpMeanwhile)]
    [InlineData(Fault.CannotSetAccountAside)]
    [InlineData(Fault.CannotStageGame)]
    [InlineData(Fault.CannotWriteAccount)]
    public void AFailedDownloadLeavesTheOldGameWhole(Fault fault)
    {
        OpenOnReceiver();
        Inject(fault);
        Transfer("_btnDownload");

        // Only the used-up limit disables the button. Any other failure leaves a download to try
        // again with.
        var isRefused = fault == Fault.LimitUsedUpMeanwhile;
        Assert.Equal(isRefused ? "存档下载失败，今日下载次数已用完" : "存档下载失败", _game.LastToast);
        Assert.Equal(!isRefused, DownloadButton().Interactable);
        AssertLocalGame(isNew: false);
        // GetFiles does not list folders, so those that a fault put in the way do not disturb the
        // count.
        Assert.Equal(2, Directory.GetFiles(_receiver.DataFolder, "*.dat*").Length);

        // Only a disk that refuses the pair is a failed save.
        Assert.Equal(fault is Fault.CannotSetAccountAside or Fault.CannotStageGame or Fault.CannotWriteAccount, SaysSaveFailed());
        _game.Tap(Window, "_btnClose");
        Assert.False(_game.IsShown(Window));
    }

    /// <summary>A folder where the restore puts a file of its own, left by a sync tool or by hand, before the game started or
    /// while it runs.</summary>
    [Theory]
    [InlineData("GameData.dat.download", false)]
    [InlineData("AccountData.dat.download", false)]
    [InlineData("GameData.dat.download.tmp", false)]
    [InlineData("AccountData.dat.download.tmp", false)]
    [InlineData("GameData.dat.new", false)]
    [InlineData("AccountData.dat.old", false)]
    [InlineData("GameData.dat.download", true)]
    [InlineData("AccountData.dat.download.tmp", true)]
    public void AFolderInTheWayOfTheRestoreIsClearedAsALeftoverFileIs(string name, bool isLeftWhilePlaying)
    {
        // The folder holds a file, because a plain delete works only on an empty one.
        void LeaveFolder() => File.WriteAllText(Path.Combine(Directory.CreateDirectory(Local(name)).FullName, "left"), "");
        if (!isLeftWhilePlaying)
            LeaveFolder();
        // Left before the boot, the folder meets the start-up; left through prepare, it appears
        // when the start-up is already over.
        OpenOnReceiver(isLeftWhilePlaying ? LeaveFolder : null);

        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", _game.LastToast);
        AssertLocalGame(isNew: true);
        Assert.Empty(Directory.GetDirectories(_receiver.DataFolder, "*.dat.*"));
    }

    /// <summary>A folder of many files left at the backup name of a fetched file, which takes the restore a while to clear:
    /// the frames go on meanwhile, each as short as a frame that waits for a worker.</summary>
    [Fact]
    public void TheRestoresFileWorkHoldsUpNoFrame()
    {
        var left = Local(AccountMgr.FileName + ArchiveSwap.DownloadSuffix + ".bak");
        var (clock, lastFrame, longestFrame, isOver) = (new Stopwatch(), TimeSpan.Zero, TimeSpan.Zero, false);
        // The condition is evaluated as the frames go by, so the time between two evaluations is
        // the length of a frame. The longest is kept until isOver ends the loop.
        async Task TimeFrames() => await Tasks.WaitUntil(() =>
        {
            longestFrame = TimeSpan.FromTicks(Math.Max(longestFrame.Ticks, (clock.Elapsed - lastFrame).Ticks));
            lastFrame = clock.Elapsed;
            return isOver;
        });
        Task? timing = null;

        // Looking at the cloud fetches the account already, to learn today's count.
        OpenOnReceiver(() =>
        {
            Directory.CreateDirectory(left);
            for (var i = 0; i < SlowFolderFiles; i++)
                File.Create(Path.Combine(left, $"{i}")).Dispose();
            // Started only after the files exist, so that making them counts neither as a frame
            // nor as part of the restore.
            clock.Start();
            timing = TimeFrames();
        });
        // No download is tapped: opening the window already fetches the account, and
        // OpenOnReceiver returns when that is done.
        var restore = clock.Elapsed;
        // Without this the timing task would never end, and Finish waits for it.
        isOver = true;
        _game.Engine.Finish(timing!);

        Assert.False(Directory.Exists(left));
        // Clearing the folder on the main thread would put nearly the whole time into one frame.
        // If the restore takes 2 seconds, for example, no frame may reach 1.
        Assert.True(longestFrame < restore / 2, $"A frame took {longestFrame} of the restore's {restore}.");
    }

    /// <summary>At the launch screen nothing has been played yet, and the pair on the disk is the one that was there.</summary>
    [SkippableFact(typeof(CannotStickException))]
    public void ANoticeOfAFailedSaveAtTheLaunchScreenLeavesTheWindowsTitleInSightAndSaysTheLocalPairIsWhole()
    {
        // Blocks the temporary name that saving the account writes to, but only after the receiver
        // has started.
        OpenOnReceiver(() => Stick(Local(AccountMgr.FileName + ".tmp")));
        _game.WaitUntil(SaysSaveFailed);
        _game.Step(2);

        var notice = _game.Find(nameof(SaveFailedNoticeWindow), "_rectPanel").RectTransform.WorldRect;
        // The notice may cover other things, but not the ribbon at the top of the sync window.
        Assert.False(notice.Overlaps(_game.Find(Window, "_rectPanel/Ribbon").RectTransform.WorldRect));
        Assert.Equal(SaveFailedNoticeWindow.LaunchMessage, _game.TextOf(nameof(SaveFailedNoticeWindow), "_rectPanel/_tmpMessage"));

        // Once in the game, there is progress that the disk may lose.
        _game.Tap(Window, "_btnClose");
        _game.EnterGame();
        _game.Step(2);
        Assert.True(SaysSaveFailed());
        Assert.Equal(SaveFailedNoticeWindow.Message, _game.TextOf(nameof(SaveFailedNoticeWindow), "_rectPanel/_tmpMessage"));
    }

    [SkippableFact]
    public void ARestoreOnAFullDiskSaysSaveFailedAndOneThatGetsThroughTakesThatBack()
    {
        // Mounted before the receiver boots, so that its files are written to the small disk from
        // the start.
        using var disk = MemoryDisk.TryMount(_receiver.DataFolder, DiskMegabytes);
        Skip.If(disk is null, "A memory disk that fills up needs Linux and the right to mount, as root has outside a container.");

        // Room for the fetched game, which is removed once read, but not for it beside the account set aside.
        OpenOnReceiver(() => disk.Fill(bytesLeft: new FileInfo(CloudObject("GameSaveData")).Length));
        Transfer("_btnDownload");
        Assert.Equal("存档下载失败", _game.LastToast);
        // The full disk shows the notice, and the old pair must still be whole.
        Assert.True(SaysSaveFailed());
        AssertLocalGame(isNew: false);

        disk.Empty();
        Transfer("_btnDownload");
        Assert.Equal("存档下载成功", _game.LastToast);
        // The notice must go by itself once a restore has got through.
        Assert.False(SaysSaveFailed());
        AssertLocalGame(isNew: true);
    }

    /// <summary>
    /// Lays out by hand what a crash would leave at three points of the swap: the game staged, then
    /// the account replaced, then the game replaced too. Only the last counts as finished; before
    /// it, the old account comes back from the copy set aside, even where the new one is already in
    /// place.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ACrashInTheMiddleOfTheSwapIsUndoneOrFinished(bool isAccountReplaced, bool isGameReplaced)
    {
        OpenOnReceiver();
        // Must come before the account is overwritten below, or the copy would hold the new one.
        File.Copy(Local(AccountMgr.FileName), Local(AccountMgr.FileName + ".old"));
        // Before the game is replaced, the new one waits beside it under .new; afterwards it
        // stands at the final name and nothing is staged.
        File.Copy(CloudObject("GameSaveData"), Local(GameSaveMgr.FileName + (isGameReplaced ? "" : ".new")), overwrite: true);
        if (isAccountReplaced)
            File.Copy(CloudObject("AccountData"), Local(AccountMgr.FileName), overwrite: true);

        _game.Restart(crash: true);
        AssertLocalGame(isNew: isGameReplaced);
        // Start-up must also clear away the .old and .new files, whichever way it went.
        Assert.Equal(2, Directory.GetFiles(_receiver.DataFolder, "*.dat*").Length);
    }

    [Fact]
    public void ADownloadHoldsTheWindowOpenAndOutlivesARunningSessionAndAFailedUploadOfTheCount()
    {
        OpenOnReceiver();

        // As after a tap on the enter button whose compliance check has not come back yet.
        GameSaveMgr.Instance.LoadArchive();
        GameSaveMgr.Instance.StartGameSession();
        var cloudAccount = FileUtility.ReadData<AccountData>(CloudObject("AccountData"))!;
        // Gives the cloud's account another sync id than the receiver's, to see which of the two
        // survives the download.
        cloudAccount.CloudSyncUserId = "someone-else";
        FileUtility.WriteData(CloudObject("AccountData"), cloudAccount);
        var ownId = Account.CloudSyncUserId;
        // Keeps the upload of the count pending until the test makes it fail, which holds the
        // window in its busy state.
        var upload = new TaskCompletionSource<UploadReply>();
        Unreliable().Upload = () => upload.Task;

        // Transfer would wait for the busy state to end, and here the test has to act during it.
        _game.Tap(Window, "_btnDownload");
        _game.TapCaption("确认");
        // A tap that must not close the window while the download is under way.
        _game.TapAt(new Vector2(540, 100));
        Assert.True(_game.IsShown(Window, "_goBusy"));
        upload.SetException(new InvalidOperationException());
        WaitUntilIdle();
        Assert.Equal("账户存档上传失败", _game.LastToast);

        // The session goes on for two minutes, in which the old game must not come back over the
        // new one.
        _game.Skip(TimeSpan.FromMinutes(2));
        AssertLocalGame(isNew: true);
        // The receiver keeps its own sync id, and the download counts locally although the cloud
        // never received the count.
        Assert.Equal((ownId, 1), (Account.CloudSyncUserId, Account.DailySyncCount));
    }

    [SkippableFact(typeof(CannotStickException))]
    public void AFailedSaveIsNotUploadedAndAFailedLookupIsNotTakenForAnEmptyCloud()
    {
        var uploaded = Directory.GetFiles(Bucket);
        // An upload now would get a new time in its object names, so the comparison of names would
        // notice it.
        _game.Skip(TimeSpan.FromSeconds(5));
        Stick(GameSaveMgr.Instance.GetArchiveFilePath() + ".tmp");
        Transfer("_btnUpload");
        Assert.Equal("游戏存档上传失败", _game.LastToast);
        Assert.Equal(uploaded, Directory.GetFiles(Bucket));
        _game.Tap(Window, "_btnClose");

        var storage = Unreliable();
        // The first answers with status 503 and an empty list, which without a look at the status
        // would pass for a cloud with nothing in it. The second throws.
        Func<Task<ObjectListing>>[] failures = [() => Task.FromResult(new ObjectListing(503, [])), () => throw new IOException()];
        foreach (var failure in failures)
        {
            storage.List = failure;
            // Replaces the last toast, so the second failure cannot pass on the message of the
            // first.
            FlashTextWindow.Show("");
            _game.Tap(nameof(SettingsWindow), "_btnCloudSync");
            _game.WaitUntil(() => _game.LastToast == "云存档查询失败，请稍后重试" && !_game.IsShown(Window));
        }
    }

    /// <summary>A folder that cannot be cleared away, at a name that a save writes: every such save fails.</summary>
    private void Stick(string path) => _stuck.Add(new StuckFolder(path));

    /// <summary>
    /// Registers a wrapper in place of the current store and returns it for the test to set. Calls
    /// that are not taken over go on to the store that was registered before.
    /// </summary>
    private static UnreliableStorage Unreliable()
    {
        var storage = new UnreliableStorage(OutsideServices.Get<IObjectStorage>());
        OutsideServices.Register<IObjectStorage>(storage);
        return storage;
    }

    /// <param name="prepare">What happens to the receiver after it has started and before the window opens.</param>
    private void OpenOnReceiver(Action? prepare = null)
    {
        _game.Dispose();
        // Only one game runs at a time, so the sender is disposed first. From here on _game is the
        // receiver, with 111 gold of its own.
        _game = SecondInstallation.Boot(_receiver, _sender, OldGold);
        prepare?.Invoke();
        _game.Tap(nameof(LaunchWindow), "_btnCloudSync");
        // Read before any download, which would replace the account and its identifier.
        _oldUser = Account.UserIdentifier!;
        _game.TapCaption("绑定");
        WaitUntilIdle();
    }

    private void Reopen()
    {
        _game.Tap(Window, "_btnClose");
        _game.Tap(nameof(LaunchWindow), "_btnCloudSync");
        WaitUntilIdle();
    }

    /// <summary>
    /// Covers a whole upload or download with its confirmation. A test that wants to act in between
    /// has to tap the buttons itself.
    /// </summary>
    private void Transfer(string button)
    {
        _game.Tap(Window, button);
        _game.TapCaption("确认");
        WaitUntilIdle();

        // A transfer is followed by another lookup.
        _game.Wait(1);
    }

    /// <summary>
    /// The panel is asked for too, because a window that has not opened yet is not busy either.
    /// </summary>
    private void WaitUntilIdle() => _game.WaitUntil(() => _game.IsShown(Window, "_rectPanel") && !_game.IsShown(Window, "_goBusy"));

    private bool SaysSaveFailed() => _game.IsShown(nameof(SaveFailedNoticeWindow), "_rectPanel");

    private Button DownloadButton() => _game.Find(Window, "_btnDownload").GetComponent<Button>()!;

    /// <summary>
    /// Sorted, because GetFiles promises no order and the results are compared one by one.
    /// </summary>
    private string[] Stored() => [.. Directory.GetFiles(Bucket).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Single needs exactly one object of the kind, so this does not work in a bucket that keeps
    /// several pairs.
    /// </summary>
    private string CloudObject(string kind) => Directory.GetFiles(Bucket, $"*-{kind}-*").Single();

    private string Local(string name) => Path.Combine(_receiver.DataFolder, name);

    private void AssertLocalGame(bool isNew)
    {
        // User and gold are compared as a pair, so a new account beside an old game fails in
        // either direction.
        var expected = isNew ? (_newUser, NewGold) : (_oldUser, OldGold);
        Assert.Equal(expected.Item1, Account.UserIdentifier);

        // The launch screen reads the game only to enter it, but a download makes the new one live at once.
        if (isNew || GameSaveMgr.Instance.IsLoaded)
            Assert.Equal(expected.Item2, _game.Data.Resource.Gold);
        Assert.Equal(expected, (
            FileUtility.ReadData<AccountData>(Local(AccountMgr.FileName))!.UserIdentifier,
            FileUtility.ReadData<GameSaveData>(Local(GameSaveMgr.FileName))!.Resource.Gold));
    }

    private void Inject(Fault fault)
    {
        // Looked up before the fault is injected, while each kind still has its one object.
        var (account, game) = (CloudObject("AccountData"), CloudObject("GameSaveData"));
        Action inject = fault switch
        {
            Fault.AccountGone => () => File.Delete(account),
            Fault.AccountGarbled => () => File.WriteAllText(account, "<html>"),
            Fault.GameGone => () => File.Delete(game),
            Fault.GameCutShort => () => File.WriteAllText(game, File.ReadAllText(game)[..6400]),
            Fault.GameIsAnAccount => () => File.Copy(account, game, overwrite: true),
            Fault.LinkThrows => () => Unreliable().Link = () => throw new InvalidOperationException(),
            Fault.LimitUsedUpMeanwhile => () => FileUtility.WriteData(account, new AccountData
            {
                UserIdentifier = _newUser,
                DailySyncCount = 2,
                LastResetDailySyncCountTime = DateTimeUtility.NowTimeStamp,
            }),
            Fault.CannotSetAccountAside => () => Directory.CreateDirectory(Local(AccountMgr.FileName + ".old")),
            Fault.CannotStageGame => () => Directory.CreateDirectory(Local(GameSaveMgr.FileName + ".new")),
            _ => () => Stick(Local(AccountMgr.FileName + ".tmp")),
        };
        // The switch only chooses the action, and it runs here. For the used-up limit the window
        // has already seen a free download, so the refusal has to come from a fresh look at the
        // cloud's account.
        inject();
    }

    /// <summary>The real store, but for the calls that a test takes over.</summary>
    private sealed class UnreliableStorage(IObjectStorage real) : IObjectStorage
    {
        /// <summary>
        /// While null, the call goes to the real store; the other three work alike.
        /// </summary>
        public Func<Task<ObjectListing>>? List { get; set; }

        public Func<Task<UploadReply>>? Upload { get; set; }

        public Func<string>? Link { get; set; }

        public Func<Task>? Delete { get; set; }

        /// <summary>
        /// Not an async method: a replacement that throws does so at the call itself, not through
        /// the returned task.
        /// </summary>
        public Task<ObjectListing> ListAsync(
            string bucket, string prefix, string marker, int limit, CancellationToken cancellation) =>
            List?.Invoke() ?? real.ListAsync(bucket, prefix, marker, limit, cancellation);

        public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) => Delete?.Invoke() ?? real.DeleteAsync(bucket, keys);

        public string CreateUploadToken(string scope) => real.CreateUploadToken(scope);

        public Task<UploadReply> UploadAsync(string localPath, string key, string token) =>
            Upload?.Invoke() ?? real.UploadAsync(localPath, key, token);

        public string CreatePrivateUrl(string bucket, string key, int validSeconds) =>
            Link?.Invoke() ?? real.CreatePrivateUrl(bucket, key, validSeconds);
    }
}
