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

    /// <summary>Where the object is written until it is whole.</summary>
    private string Fetching => Fetched + FileUtility.TemporarySuffix;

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
        Assert.False(Finish(Cloud.DownloadFileAsync(LocalPath, Key)));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, CloudStorageMgr.MaxObjectBytes);
        AssertNothingLeft();
    }

    [Fact]
    public void QuittingNeitherWaitsForATransferNorTakesItsFileAndTheNextLoadClearsIt()
    {
        Start();
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
        var transfer = new StubbornTransfer();
        OutsideServices.Register<IWebClient>(transfer);

        _ = Cloud.DownloadFileAsync(Fetched, Key);
        WaitUntil(() => transfer.IsWriting);
        QuitAtOnce();
        Assert.True(transfer.IsToldToStop);

        transfer.GoOn();
        Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, StopPatience));
        Assert.Equal(StubbornTransfer.Body, File.ReadAllText(Fetching));

        Start();
        Assert.False(File.Exists(Fetching));
    }

    /// <summary>The frame that sees the transfer end sets the fetched file's move going, and the next one ends the download.</summary>
    [Fact]
    public void AFetchedObjectIsPutInPlaceOnTheFrameAfterItsTransferEnds()
    {
        Start();
        AccountMgr.Instance.Data.CloudSyncUserId = "player";
        var transfer = new StubbornTransfer();
        OutsideServices.Register<IWebClient>(transfer);

        var download = Cloud.DownloadFileAsync(Fetched, Key);
        WaitUntil(() => transfer.IsWriting);
        transfer.GoOn();
        Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, StopPatience));

        Game.Engine.Step();
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(Fetched), StopPatience),
            "The frame that saw the transfer end did not put the fetched file in place.");
        Game.Engine.Step();
        Assert.True(download.IsCompleted, "The download did not end on the next frame.");
        Assert.True(Finish(download));
        Assert.Equal(StubbornTransfer.Body, File.ReadAllText(Fetched));
    }

    [Fact]
    public void QuittingStopsATransferMidway()
    {
        using var server = new TrickleServer(bodyBytes: 1_000_000, declaredBytes: 1_000_000, bytesPerSecond: 20_000).Run();
        StartOn(server, timeoutSeconds: 60);

        _ = Cloud.DownloadFileAsync(Fetched, Key);
        WaitUntil(() => server.SentBytes > 10_000 && File.Exists(Fetching));
        QuitAtOnce();

        // Left alone, the transfer would go on for most of a minute; stopped, it takes its part away.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(Fetching), StopPatience));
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
        Assert.False(Finish(Cloud.DownloadFileAsync(LocalPath, Key)));
        Assert.InRange(clock.Elapsed.TotalSeconds, withinSeconds.From, withinSeconds.To);
        AssertNothingLeft();
    }

    private void AssertNothingLeft() => Assert.Empty(Directory.GetFiles(Host.DataFolder, "local.dat*"));

    /// <summary>A transfer that, as one can on a busy machine, goes on writing after it is told to stop.</summary>
    private sealed class StubbornTransfer : IWebClient
    {
        public const string Body = "archive";

        private readonly TaskCompletionSource _goOn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private volatile bool _isWriting;
        private volatile bool _isDone;
        private CancellationToken _cancellation;

        public bool IsWriting => _isWriting;

        public bool IsToldToStop => _cancellation.IsCancellationRequested;

        public bool IsDone => _isDone;

        public void GoOn() => _goOn.SetResult();

        public async Task<bool> DownloadAsync(string url, string path, long maxBytes, CancellationToken cancellation)
        {
            _cancellation = cancellation;
            await using (var file = File.Create(path))
            {
                _isWriting = true;
                await _goOn.Task.WaitAsync(StopPatience, CancellationToken.None);
                await file.WriteAsync(System.Text.Encoding.ASCII.GetBytes(Body), CancellationToken.None);
            }

            _isDone = true;
            return true;
        }

        public Task<string?> GetTextAsync(string url, TimeSpan timeout) => throw new NotSupportedException();

        public Task<string?> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout) =>
            throw new NotSupportedException();
    }
}
