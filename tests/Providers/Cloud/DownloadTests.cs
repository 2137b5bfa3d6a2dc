using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Cloud downloads from a store that trickles, sends too much, or is still sending when the game quits.</summary>
public sealed class DownloadTests : ServiceTest
{
    private const string Key = "player-GameSaveData-1";

    /// <summary>Far less than a transfer can take, and far more than stopping the engine takes on a busy machine.</summary>
    private const double QuitSeconds = 1.5;

    /// <summary>How long a cancelled transfer may take to notice, on a busy machine.</summary>
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    private string LocalPath => Path.Combine(Host.DataFolder, "local.dat");

    private static CloudStorageMgr Cloud => CloudStorageMgr.Instance;

    private string ArchivePath => Path.Combine(Host.DataFolder, GameSaveMgr.FileName);

    private string Fetched => ArchivePath + ArchiveSwap.DownloadSuffix;

    [Fact]
    public void ATricklingDownloadFailsOnceTheWholeTransferHasTakenTooLong()
    {
        using var server = new TrickleServer(bodyBytes: 4000, declaredBytes: 4000, bytesPerSecond: 200).Run();
        AssertRefused(server, timeoutSeconds: 1, withinSeconds: (0.9, 5));
    }

    [Theory]
    [InlineData(1_100_000_000L, 1_100_000_000L, 1000)]
    [InlineData(null, 40_000_000L, 0)]
    public void AnObjectFarLargerThanAnyArchiveIsRefused(long? declaredBytes, long bodyBytes, int bytesPerSecond)
    {
        using var server = new TrickleServer(bodyBytes, declaredBytes, bytesPerSecond).Run();
        AssertRefused(server, timeoutSeconds: 30, withinSeconds: (0, 10));
    }

    [Fact]
    public void AHugeObjectInTheSharedFolderIsRefusedWithoutBeingRead()
    {
        Start();
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
        using (var huge = File.Create(StoreInFolder()))
            huge.SetLength(4 * CloudStorageMgr.MaxObjectBytes);

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Null(Finish(Cloud.DownloadFileAsync(LocalPath, Key, File.ReadAllText)));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, CloudStorageMgr.MaxObjectBytes);
        AssertNothingLeft();
    }

    [Fact]
    public void QuittingNeitherWaitsForAReadNorTakesItsFileAndTheNextLoadClearsIt()
    {
        Start();
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
        File.WriteAllText(StoreInFolder(), "archive");

        // A read that outlasts the quit, as decrypting a large object can on a busy machine.
        using var quit = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        string? content = null;
        _ = Cloud.DownloadFileAsync(ArchivePath, Key, path =>
        {
            try
            {
                return content = quit.Wait(TimeSpan.FromSeconds(30)) ? File.ReadAllText(path) : "no quit";
            }
            finally
            {
                done.Set();
            }
        });
        WaitUntil(() => File.Exists(Fetched));

        QuitAtOnce();
        quit.Set();
        Assert.True(done.Wait(StopPatience));
        Assert.Equal("archive", content);
        Assert.True(File.Exists(Fetched));

        Start();
        Assert.False(File.Exists(Fetched));
    }

    [Fact]
    public void QuittingStopsATransferMidway()
    {
        using var server = new TrickleServer(bodyBytes: 1_000_000, declaredBytes: 1_000_000, bytesPerSecond: 20_000).Run();
        StartOn(server, timeoutSeconds: 60);

        _ = Cloud.DownloadFileAsync(ArchivePath, Key, File.ReadAllText);
        WaitUntil(() => server.SentBytes > 10_000 && File.Exists(Fetched));
        QuitAtOnce();

        // Left alone, the transfer would go on for most of a minute; stopped, it takes its part away.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(Fetched), StopPatience));
    }

    /// <summary>The object's file in the built-in store.</summary>
    private string StoreInFolder() =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Host.DataFolder, "cloud", CloudStorageMgr.Bucket)).FullName, Key);

    private void QuitAtOnce()
    {
        var clock = Stopwatch.StartNew();
        Game.Dispose();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, QuitSeconds);
    }

    private void StartOn(TrickleServer server, double timeoutSeconds)
    {
        Start(
            ("Cloud:Url", server.Url), ("Cloud:AccessKey", "access"), ("Cloud:SecretKey", "secret"),
            ("Cloud:TimeoutSeconds", timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
    }

    /// <summary>Downloads from the server: the download must fail within that many seconds and leave no file behind.</summary>
    private void AssertRefused(TrickleServer server, double timeoutSeconds, (double From, double To) withinSeconds)
    {
        StartOn(server, timeoutSeconds);
        var clock = Stopwatch.StartNew();
        Assert.Null(Finish(Cloud.DownloadFileAsync(LocalPath, Key, File.ReadAllText)));
        Assert.InRange(clock.Elapsed.TotalSeconds, withinSeconds.From, withinSeconds.To);
        AssertNothingLeft();
    }

    private void AssertNothingLeft() => Assert.Empty(Directory.GetFiles(Host.DataFolder, "local.dat*"));
}
