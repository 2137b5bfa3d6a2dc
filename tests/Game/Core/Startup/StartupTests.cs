/*
 * Drives the headless game through its start and checks which box, table version and files on disk
 * follow from what a patch server answers. LaunchWithServer ends the previous run and starts
 * another over the same _host, so preferences and CacheFolder carry over between the launches of
 * one test. Press answers a box, WaitForBox and WaitForStart run the game until a box or the
 * started game shows, and CampTune then tells which sound table is in use. Settings go into _host
 * before a launch, whereas the content of _server may change between a failure and its retry.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvane.Tests;

public sealed class StartupTests : IDisposable
{
    private const string Ok = "确定";
    private const string Cancel = "取消";
    private const string OneFileOffered = "Found update patch files, Total count 1 Total size 0.1MB";
    private const string LaunchBackdrop = "scene_launch";
    private const string BuffIcon = "icon_buff_absorb_damage";
    private const string OtherBuffIcon = "icon_buff_compulsory_miss";
    private const string PhrasesTable = "tbloadingphrases";

    /// <summary>How long a frame may take while the game waits for a slow asset server.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(2.1);

    /// <summary>Less than a load waits for a slow asset server, and far more than a load that does not wait takes.</summary>
    private static readonly TimeSpan ShortestWait = TimeSpan.FromSeconds(1.5);

    /// <summary>Past the 2 s that a load waits, and far short of the slow asset's hour: on a busy machine the thread that
    /// waited may get its turn a few hundred milliseconds after its deadline.</summary>
    private static readonly TimeSpan LongestWaitOnABusyMachine = TimeSpan.FromSeconds(3);

    /// <summary>
    /// xUnit builds a new instance for every test and theory row, so each one begins with its own
    /// host and server.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly PatchServer _server = new();
    /// <summary>
    /// Stays null until a test launches the game, which is why the clean-up and the relaunch use a
    /// null check.
    /// </summary>
    private Driver _game = null!;

    /// <summary>
    /// Read from the tables the running game has loaded, so it shows the version in use:
    /// "music_camp" is built in, while a patch published with "test" gives "music_test".
    /// </summary>
    private static string CampTune => ConfigSystem.Instance.Tables.TbSound[10000].AssetLocation;

    /// <summary>
    /// Null when no box is open, which is how the waits tell a box from a finished start.
    /// </summary>
    private static string? Box => LauncherMgr.GetActiveUI(UIDefine.UILoadTip)?.Param as string;

    private static string? Status => LauncherMgr.GetActiveUI(UIDefine.UILoadUpdate)?.Param as string;

    private static bool HasStarted => GameModule.Procedure.CurrentProcedure is ProcedureStartGame;

    private string CacheFolder => PackageLayout.PackageFolder(_host.DataFolder);

    /// <summary>
    /// The game goes first because it may still be downloading from the server and writing to the
    /// host's folder. A test may already have disposed of the game itself, so Driver has to accept
    /// a second Dispose.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A language that is missing or not accepted ends as English, and the stored preference is
    /// rewritten to match: "Korean" and "1" both leave "English" behind.
    /// </summary>
    [Theory]
    [InlineData(null, "English", Language.English)]
    [InlineData("ChineseTraditional", "ChineseTraditional", Language.ChineseTraditional)]
    [InlineData("Korean", "English", Language.English)]
    [InlineData("1", "English", Language.English)]
    public void OfflineStartAppliesThePreferencesAndClearsTheLauncherAway(string? language, string stored, Language used)
    {
        // A separate engine writes the preferences and is disposed of before the boot, so the game
        // finds them as left by an earlier run.
        using (new HeadlessEngine(_host))
        {
            Prefs.SetBool("Setting.SoundMuted", true);
            Prefs.SetFloat("Setting.UISoundVolume", 0.7f);
            if (language != null)
                Prefs.SetString("Setting.Language", language);
        }

        _game = Driver.Boot(_host);

        var audio = GameModule.Audio;
        Assert.Equal((stored, used), (Prefs.GetString("Setting.Language"), GameModule.Localization.Language));
        // The stored flag says muted while the property says enabled, so true in the preference
        // has to come out as SoundEnable false; music was not set and stays on.
        Assert.Equal((true, false), (audio.MusicEnable, audio.SoundEnable));
        Assert.Equal((0.5f, 0.2f, 0.7f), (audio.MusicVolume, audio.SoundVolume, audio.UISoundVolume));
        Assert.False(Prefs.HasKey("GAME_VERSION"));
        Assert.Null(Node.FindRoot("UIRoot/UICanvas/UILoadUpdate"));
    }

    /// <summary>
    /// Three launches share one cache: the first downloads the table, the second must manage
    /// without the server's copy, and the third finds the cached copy damaged.
    /// </summary>
    [Fact]
    public void AChangedTableIsOfferedDownloadedUsedAndNotFetchedAgain()
    {
        var table = _server.Publish("v2", "test");
        LaunchWithServer();
        Assert.Equal(OneFileOffered, WaitForBox());
        // The version is recorded only once the patch is in place; at the offer nothing has been
        // downloaded yet.
        Assert.False(Prefs.HasKey("GAME_VERSION"));

        Press(Ok);
        WaitForStart();
        Assert.Equal(("music_test", "v2"), (CampTune, Prefs.GetString("GAME_VERSION")));

        // With the file gone from the server, a second download would fail and open a box, so
        // reaching the start proves that the cached copy was used.
        _server.Files.TryRemove(table, out _);
        LaunchWithServer();
        WaitForStart();
        Assert.Equal("music_test", CampTune);

        File.WriteAllText(Path.Combine(CacheFolder, table), "damaged on disk");
        LaunchWithServer();
        Assert.Equal(OneFileOffered, WaitForBox());
        Press(Cancel);
        Assert.True(Application.IsQuitting);
    }

    /// <summary>Read whole on the start's frame, a downloaded table that a damaged disk made a sparse file of gigabytes took
    /// the game's memory past 4 GB, held that frame for seconds, and with less memory failed the start.</summary>
    [Fact]
    public void ADownloadDamagedIntoGigabytesIsOfferedAgainUnread()
    {
        // The L suffix makes the product a long; 2 * 1024 * 1024 * 1024 is 2^31, one more than an
        // int holds.
        const long Size = 2L * 1024 * 1024 * 1024;
        var table = _server.Publish("v2", "test");
        LaunchWithServer();
        WaitForBox();
        Press(Ok);
        WaitForStart();
        // The right bytes stay at the front and only the length grows, so the length alone is
        // enough to show that the file is bad.
        using (var file = File.OpenWrite(Path.Combine(CacheFolder, table)))
            file.SetLength(Size);

        // Counts what this thread allocates, and the game is stepped on this thread. The bound
        // below is a quarter of the file, 512 MiB, which reading it whole would exceed.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        LaunchWithServer();

        Assert.Equal(OneFileOffered, WaitForBox());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, Size / 4);
    }

    /// <summary>
    /// Each fault breaks the download differently, yet all must end in the same failure box, leave
    /// no cache folder and recover once the good file is back.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("tampered")]
    [InlineData("too long")]
    [InlineData("cut short")]
    public void ABadFileGivesTheRetryBoxAndIsNeverKept(string fault)
    {
        var table = _server.Publish("v2", "test");
        var good = _server.Files[table];
        _server.CutShort = fault == "cut short" ? table : null;
        // "tampered" keeps the length and changes the last byte, so only a check of the content
        // can find it; "too long" appends one byte to otherwise right content.
        _server.Files[table] = fault switch { "tampered" => [.. good[..^1], 0xEE], "too long" => [.. good, 0], _ => good };
        if (fault == "missing")
            _server.Files.TryRemove(table, out _);

        LaunchWithServer();
        WaitForBox();
        Press(Ok);
        Assert.Equal("Failed to download file : tbsound.csv", WaitForBox());
        Assert.False(Directory.Exists(CacheFolder));
        // The speed depends on timing and is matched loosely, while the counts must show that the
        // bad file was not added to the progress. The same small file reads 0.1MB in the offer and
        // 0.0MB here.
        Assert.Matches(@"^正在更新，已更新 0/1 \(0\.00%\)\n已更新大小 0\.0MB/0\.0MB\n当前网速 [\d.]+ \w+/s，剩余时间 00:00$", Status);

        _server.CutShort = null;
        _server.Files[table] = good;
        RetryAndStartOnTheNewTable();
    }

    /// <summary>
    /// Both attempts fetch a file of the same length with the same wrong last byte, so their final
    /// status texts can differ only if something from the first attempt is carried into the second.
    /// </summary>
    [Fact]
    public void ARetryMeasuresItsSpeedFromZero()
    {
        var table = _server.Publish("v2", "test");
        _server.Files[table] = [.. _server.Files[table][..^1], 0xEE];
        LaunchWithServer();

        // Expects the offer to be open or on its way, accepts it, and reads the status once the
        // failure box has come up.
        string? DownloadUntilItFails()
        {
            WaitForBox();
            Press(Ok);
            WaitForBox();
            return Status;
        }

        var first = DownloadUntilItFails();
        // Accepts the retry, which brings the offer back for the second call.
        Press(Ok);

        Assert.Contains("当前网速", first);
        Assert.Equal(first, DownloadUntilItFails());
    }

    [Theory]
    [InlineData("127.0.0.2", "version")]
    [InlineData("127.0.0.2", "table")]
    [InlineData("127.0.0.1", "version")]
    public void ARedirectToAnotherServerIsAFailedRequestAndOneWithinItIsFollowed(string elsewhere, string moved)
    {
        // Port 0 lets the system pick a free port. The listener accepts nothing; it only queues
        // connections, so Pending tells afterwards whether the game tried to connect.
        using var other = new TcpListener(IPAddress.Parse(elsewhere), 0);
        other.Start();
        var table = _server.Publish("v2", "test");
        var file = moved == "version" ? PackageLayout.VersionFile : table;
        _server.Moved[file] = $"http://{other.LocalEndpoint}/{file}";

        LaunchWithServer();
        if (moved == "table")
        {
            Assert.Equal(OneFileOffered, WaitForBox());
            Press(Ok);
            Assert.Equal("Failed to download file : tbsound.csv", WaitForBox());
        }
        else
        {
            Assert.StartsWith("获取远程版本失败！点击确认重试\n <color=#FF0000>", WaitForBox());
        }

        Assert.False(other.Pending());
        // The same file is now served under another path of the patch server, and the redirect
        // points there, so the retry succeeds only if that redirect is followed.
        _server.Files["elsewhere/" + file] = _server.Files[file];
        _server.Moved[file] = $"{_server.Url}elsewhere/{file}";
        RetryAndStartOnTheNewTable();
    }

    /// <summary>
    /// The table and the backdrop arrive after 4 s, longer than the 2 s that a load waits, and the
    /// icon takes an hour. The run must open on built-in content, and the backdrop must change once
    /// its download is done.
    /// </summary>
    [Fact]
    public void ASlowServerHoldsUpNoFrameAndWhatItSendsServesTheLoadsAfterward()
    {
        _host.Settings["Resources:UpdatableWhilePlaying"] = "true";
        var table = _server.Publish("v2", "test", LaunchBackdrop, BuffIcon);
        var backdrop = _server.Published!.Find(LaunchBackdrop)!;
        _server.Slow[table] = _server.Slow[backdrop.FileName] = TimeSpan.FromSeconds(4);
        _server.Slow[_server.Published.Find(BuffIcon)!.FileName] = TimeSpan.FromHours(1);
        LaunchWithServer();

        var longest = TimeSpan.Zero;
        // Steps the game by hand rather than through WaitUntil, because each frame has to be
        // timed; the sleep between frames is outside the measurement.
        for (var clock = Stopwatch.StartNew(); !_game.IsShown(nameof(LaunchWindow)); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), "The launch window did not open.");
            var start = Stopwatch.GetTimestamp();
            _game.Step();
            // The var pattern matches any value and serves to name the elapsed time, so the
            // expression keeps the larger of the two.
            longest = Stopwatch.GetElapsedTime(start) is var took && took > longest ? took : longest;
        }

        Assert.InRange(longest, TimeSpan.Zero, LongestFrame);
        // The patched table came too late for this run, which therefore stays on the built-in one.
        Assert.Equal("music_camp", CampTune);
        var shown = GameModule.Resource.LoadAsset<Sprite>(LaunchBackdrop);

        // The icon is still an hour away, so this load must give up in time and return the
        // built-in bytes.
        var asked = Stopwatch.GetTimestamp();
        var icon = GameModule.Resource.LoadBytes(BuffIcon);
        Assert.InRange(Stopwatch.GetElapsedTime(asked), TimeSpan.Zero, LongestFrame);
        Assert.Equal(File.ReadAllBytes(BuiltInFile(BuffIcon)), icon);

        // Loading again yields another sprite once the late backdrop has come in; the next check
        // confirms that its bytes are the published ones.
        WaitForCondition(() => GameModule.Resource.LoadAsset<Sprite>(LaunchBackdrop) != shown);
        Assert.True(backdrop.Matches(GameModule.Resource.LoadBytes(LaunchBackdrop)));
    }

    /// <summary>
    /// The first load waits about 2 s for its icon and falls back to the built-in file. The second
    /// asks for another icon that is just as slow and must return sooner, so the wait is not paid
    /// once per asset.
    /// </summary>
    [Fact]
    public void ALoadThatNeedsASlowAssetAtOnceWaitsAShortWhileAndTheNextOneNotAtAll()
    {
        _host.Settings["Resources:UpdatableWhilePlaying"] = "true";
        _server.Publish("v2", "test", BuffIcon, OtherBuffIcon);
        _server.Slow[_server.Published!.Find(BuffIcon)!.FileName] = TimeSpan.FromHours(1);
        _server.Slow[_server.Published.Find(OtherBuffIcon)!.FileName] = TimeSpan.FromHours(1);
        LaunchWithServer();
        WaitForStart();

        Assert.InRange(TimeToLoad(BuffIcon), ShortestWait, LongestWaitOnABusyMachine);
        Assert.InRange(TimeToLoad(OtherBuffIcon), TimeSpan.Zero, ShortestWait);

        // Only the load is timed, not the reading of what it should give.
        static TimeSpan TimeToLoad(string icon)
        {
            var builtIn = File.ReadAllBytes(BuiltInFile(icon));
            var asked = Stopwatch.GetTimestamp();
            var loaded = GameModule.Resource.LoadBytes(icon);
            var took = Stopwatch.GetElapsedTime(asked);
            Assert.Equal(builtIn, loaded);
            return took;
        }
    }

    /// <summary>
    /// The phrases table comes quickly and the sound table after 4 s. Mixing them would pair tables
    /// of two versions, so this run uses the built-in copy of both, even of the one that has
    /// arrived.
    /// </summary>
    [Fact]
    public void TheTablesOfARunAreOfOneVersionAndOnesSlowToComeServeTheNextStart()
    {
        _host.Settings["Resources:UpdatableWhilePlaying"] = "true";
        var table = _server.Publish("v2", "test", PhrasesTable);
        _server.Slow[table] = TimeSpan.FromSeconds(4);
        LaunchWithServer();
        WaitForStart();
        Assert.Equal("music_camp", CampTune);
        Assert.Equal(File.ReadAllBytes(BuiltInFile(PhrasesTable)), GameModule.Resource.LoadBytes(PhrasesTable));

        // The download goes on while the game plays; once the file is in the cache, the next
        // launch can take both tables from the patch.
        WaitForCondition(() => File.Exists(Path.Combine(CacheFolder, table)));
        LaunchWithServer();
        WaitForStart();
        Assert.Equal("music_test", CampTune);
        Assert.True(_server.Published!.Find(PhrasesTable)!.Matches(GameModule.Resource.LoadBytes(PhrasesTable)));
    }

    /// <summary>
    /// Both published files take an hour, so no download can have finished when the game is closed.
    /// The cache folder may be missing or empty, but a partial file in it fails the test.
    /// </summary>
    [Fact]
    public void QuittingDoesNotWaitForADownloadNorKeepsAnyOfIt()
    {
        _host.Settings["Resources:UpdatableWhilePlaying"] = "true";
        var table = _server.Publish("v2", "test", LaunchBackdrop);
        _server.Slow[table] = _server.Slow[_server.Published!.Find(LaunchBackdrop)!.FileName] = TimeSpan.FromHours(1);
        LaunchWithServer();
        WaitForCondition(() => _game.IsShown(nameof(LaunchWindow)));

        var start = Stopwatch.GetTimestamp();
        _game.Dispose();
        Assert.InRange(Stopwatch.GetElapsedTime(start), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.False(Directory.Exists(CacheFolder) && Directory.EnumerateFiles(CacheFolder).Any());
    }

    /// <summary>
    /// The rows cover a version that would climb out of its folder, a web page in place of a
    /// version, a version without a manifest, a manifest whose file name climbs out, and one whose
    /// header says 7 with no entries after it.
    /// </summary>
    [Theory]
    [InlineData("../../escape", null)]
    [InlineData("<html>", null)]
    [InlineData("v9", null)]
    [InlineData("v2", "quorvane-package-1\tv2\t1\na.csv\t4\t../../escape\t\n")]
    [InlineData("v2", "quorvane-package-1\tv2\t7\n")]
    public void ABadVersionOrManifestGivesTheRetryBox(string version, string? manifest)
    {
        _server.Put(PackageLayout.VersionFile, version);
        if (manifest != null)
            _server.Put(PackageLayout.ManifestFile(version), manifest);

        LaunchWithServer();
        Assert.StartsWith("获取远程版本失败！点击确认重试\n <color=#FF0000>", WaitForBox());

        // A good version replaces the bad one while the box is open, so the retry has to ask the
        // server again rather than reuse its first answer.
        _server.Publish("v2", "test");
        Press(Ok);
        Assert.Equal(OneFileOffered, WaitForBox());
    }

    /// <summary>
    /// Walks one cache through four launches: nothing local yet, a complete v2, a v3 that breaks
    /// off, and an empty server. The game must come back to v2 after the broken v3.
    /// </summary>
    [Fact]
    public void AnOptionalUpdateFallsBackOnTheLastWholePatch()
    {
        _host.Settings["Resources:UpdateStyle"] = "Optional";
        LaunchWithServer();
        Assert.Equal("没有找到本地版本记录，需要更新资源！", WaitForBox());
        _server.Publish("v2", "good");
        Press(Ok);
        WaitForBox();
        Press(Ok);
        WaitForStart();

        // Publish returns the table's file name, and naming it here makes the server break off
        // exactly that download.
        _server.CutShort = _server.Publish("v3", "half");
        LaunchWithServer();
        WaitForBox();
        Press(Ok);
        Assert.StartsWith("Failed to download", WaitForBox());

        // The server now has nothing to give, so declining the update can only lead to the patch
        // already on disk.
        _server.Files.Clear();
        LaunchWithServer();
        Assert.StartsWith("更新失败，检测到可选资源更新", WaitForBox());
        Press(Cancel);
        WaitForStart();
        Assert.Equal("music_good", CampTune);

        // With NoNotice the same failed update is passed over without a box.
        _host.Settings["Resources:UpdateNotice"] = "NoNotice";
        LaunchWithServer();
        WaitForStart();
        Assert.Equal("music_good", CampTune);
    }

    /// <summary>
    /// Clearing asks first: Cancel closes the box and keeps the files, while Ok empties the cache
    /// and quits.
    /// </summary>
    [Fact]
    public void UpdatingWhilePlayingAsksNothingAndClearingForgetsThePatch()
    {
        _host.Settings["Resources:UpdatableWhilePlaying"] = "true";
        _server.Publish("v2", "test", BuffIcon);
        LaunchWithServer();
        WaitForStart();
        Assert.Equal("music_test", CampTune);
        Assert.True(_server.Published!.Find(BuffIcon)!.Matches(GameModule.Resource.LoadBytes(BuffIcon)));

        _game.Step(5);
        // The launch window is closed and the launcher's label shown again so that its clear
        // button can be tapped.
        GameModule.UI.CloseUI<LaunchWindow>();
        LauncherMgr.UpdateUILabel("再次显示");
        _game.Step();
        Press("清理");
        Press(Cancel);
        Assert.Equal((null, false), (Box, Application.IsQuitting));
        Assert.NotEmpty(Directory.GetFiles(CacheFolder));

        Press("清理");
        Press(Ok);
        Assert.True(Application.IsQuitting);
        // GetFiles throws when the folder is missing, so clearing has to empty the folder and
        // leave it standing.
        Assert.Empty(Directory.GetFiles(CacheFolder));
    }

    [Fact]
    public void WithoutAPackageTheBoxNamesTheMissingFileAndComesBackAfterARetry()
    {
        _host.Settings["Resources:BuiltInRoot"] = _host.DataFolder;
        _game = Driver.Launch(_host);
        var expected = "资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因请检查" +
            $"{_host.DataFolder}/package/DefaultPackage/PackageManifest_DefaultPackage.version是否存在</color>";

        // Tuple elements are evaluated from left to right, so the wait is over before Status is
        // read; swapped, Status could be read too early.
        Assert.Equal((expected, "资源初始化失败！"), (WaitForBox(), Status));
        Press(Ok);
        Assert.Equal(expected, WaitForBox());
    }

    /// <summary>
    /// The server is empty at first, which gives this mode's own failure text. After the retry
    /// WaitForStart would fail on an offer, so the patch must be taken without one.
    /// </summary>
    [Fact]
    public void WebModeOffersItsOwnRetryAndThenAsksNothing()
    {
        LaunchWithServer(playMode: "Web");
        Assert.StartsWith("初始化资源失败！点击确认重试 \n <color=#FF0000>", WaitForBox());

        _server.Publish("v2", "test");
        Press(Ok);
        WaitForStart();
        Assert.Equal("music_test", CampTune);
    }

    [Fact]
    public void PlainHttpIsRefusedBeyondThisComputer()
    {
        LaunchWithServer("http://assets.example/");
        Assert.Contains("Resources:HostServer", WaitForBox());
    }

    /// <summary>
    /// Cancel has no action here: the box stays open and its label says that the button should not
    /// exist. Ok opens a second box from within its own action, and closing the first must not take
    /// the second away.
    /// </summary>
    [Fact]
    public void ABoxOpenedByAButtonStaysAndAButtonWithoutAnActionClosesNothing()
    {
        _host.Settings["Resources:PlayMode"] = "Custom";
        _game = Driver.Launch(_host);
        LauncherMgr.ShowMessageBox("一", MessageShowType.TwoButton, onOk: () => LauncherMgr.ShowMessageBox("二"));
        _game.Step();

        Press(Cancel);
        Assert.Equal("该按钮不应该存在", Node.FindRoot("UIRoot/UICanvas/UILoadTip/Panel/_label_desc")!.GetComponent<Text>()!.PlainText);
        Press(Ok);
        Assert.Equal("二", Box);
        Assert.False(HasStarted);
    }

    /// <summary>
    /// 3,700,000 bytes remain. At 1000 bytes a second that is 3700 s, written 61:40 since minutes
    /// run past 59; at 1152 it is 3211.8 s, cut to 53:31. Speed 0 gives 00:00 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0 Bytes", "00:00")]
    [InlineData(1000, "1000 Bytes", "61:40")]
    [InlineData(1152, "1.13 KB", "53:31")]
    [InlineData(1536, "1.50 KB", "40:08")]
    [InlineData(3 << 20, "3.00 MB", "00:01")]
    public void SpeedAndRemainingTimeAreWrittenOut(int speed, string size, string time) => Assert.Equal(
        (size, time), (ProcedureDownloadFile.FormatByteSize(speed), ProcedureDownloadFile.GetRemainingTime(3_700_500, 500, speed)));

    /// <summary>
    /// Looks the location up in the built-in manifest, so the path points to the shipped file
    /// whatever the cache holds.
    /// </summary>
    private static string BuiltInFile(string location)
    {
        var folder = PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot());
        return Path.Combine(folder, PackageManifest.Read(folder).Find(location)!.FileName);
    }

    /// <summary>
    /// Starts a run without waiting for it. The previous game is disposed of first, because both
    /// use the same data folder; a null url means this test's own server.
    /// </summary>
    private void LaunchWithServer(string? url = null, string playMode = "Host")
    {
        _game?.Dispose();
        _host.Settings["Resources:PlayMode"] = playMode;
        _host.Settings["Resources:HostServer"] = url ?? _server.Url;
        _game = Driver.Launch(_host);
    }

    private void Press(string caption) => _game.TapCaption(caption);

    /// <summary>Answers the failure's box with a retry, takes the file offered again and plays on the patched table.</summary>
    private void RetryAndStartOnTheNewTable()
    {
        Press(Ok);
        Assert.Equal(OneFileOffered, WaitForBox());
        Press(Ok);
        WaitForStart();
        Assert.Equal("music_test", CampTune);
    }

    /// <summary>
    /// Fails at once when the game starts without asking, rather than waiting out the time limit
    /// for a box that will not come.
    /// </summary>
    private string WaitForBox()
    {
        WaitForBoxOrStart();
        return Box ?? throw new DriverException("The game started without a box.");
    }

    /// <summary>
    /// An unexpected box also ends the wait, and the assertion then reports its text.
    /// </summary>
    private void WaitForStart()
    {
        WaitForBoxOrStart();
        Assert.Null(Box);
    }

    /// <summary>
    /// SpinUntil tries the condition for up to 1 ms at a time, which gives downloads real time to
    /// proceed while WaitUntil keeps the game running.
    /// </summary>
    private void WaitForCondition(Func<bool> condition) =>
        _game.WaitUntil(() => SpinWait.SpinUntil(condition, 1), seconds: 600);

    // The server answers in real time, so each frame gives it a moment.
    private void WaitForBoxOrStart() => _game.WaitUntil(() => SpinWait.SpinUntil(() => Box != null || HasStarted, 1), seconds: 600);
}
