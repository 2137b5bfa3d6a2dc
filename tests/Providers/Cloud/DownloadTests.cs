using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Cloud downloads from a store that trickles, sends too much, or is still sending when the game quits.</summary>
public sealed class DownloadTests : ServiceTest
{
    private const string Key = "player-GameSaveData-1";

    private string LocalPath => Path.Combine(Host.DataFolder, "local.dat");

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
        var bucket = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "cloud", CloudStorageMgr.Bucket)).FullName;
        using (var huge = File.Create(Path.Combine(bucket, Key)))
            huge.SetLength(4 * CloudStorageMgr.MaxObjectBytes);

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Assert.False(Finish(Cloud.DownloadFileAsync(LocalPath, Key)));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, CloudStorageMgr.MaxObjectBytes);
        AssertNothingLeft();
    }

    [Fact]
    public void QuittingDuringADownloadLeavesNoPartOfIt()
    {
        using var server = new TrickleServer(bodyBytes: 1_000_000, declaredBytes: 1_000_000, bytesPerSecond: 20_000).Run();
        StartOn(server, timeoutSeconds: 60);

        _ = Cloud.DownloadFileAsync(LocalPath, Key);
        WaitUntil(() => server.SentBytes > 10_000 && Directory.GetFiles(Host.DataFolder, "local.dat*").Length > 0);
        Game.Dispose();
        AssertNothingLeft();
    }

    private static CloudStorageMgr Cloud => CloudStorageMgr.Instance;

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
}
