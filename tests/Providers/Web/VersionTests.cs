/*
 * Checks how VersionMgr compares versions and when the version file it fetches blocks the player
 * with an alert. The tests start the game with the address of a CannedServer, start VersionMgr and
 * wait for an alert or for the end of the request. Only a newer Android version with its force
 * flag set may block; other answers, and none at all, must let the player go on.
 */
namespace Quorvane.Tests;

/// <summary>The version check.</summary>
public sealed class VersionTests : ServiceTest
{
    private const string Forced = """{"android_version":"999.0","android_force_update":true}""";

    /// <summary>
    /// Parts compare as numbers from the left, so 1.2.10 is above 1.2.9 though it sorts before it
    /// as text. A missing part counts as 0, and 1.9.9 is below 2 by its first part.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.9.9", "2", -1)]
    public void VersionsCompareByTheirNumbers(string first, string second, int order) =>
        Assert.Equal(order, VersionMgr.CompareVersions(first, second));

    [Fact]
    public void TheStandInNamesTheRunningVersion()
    {
        // With no Version:Url set, Info is still filled, and its version equals the running one,
        // so no alert follows.
        Start();
        VersionMgr.Instance.Start();
        Assert.Equal(Application.Version, VersionMgr.Instance.Info!.AndroidVersion);
        Assert.Empty(Game.Alerts);
    }

    [Fact]
    public void AForcedUpdateBlocksTheGameAgainEveryFiveMinutes()
    {
        using var server = new CannedServer("HTTP/1.1 200 OK", Forced);
        Start(("Version:Url", server.Url));
        VersionMgr.Instance.Start();
        WaitUntil(() => Game.Alerts.Count == 1);
        // The skip covers the five minutes at once, but the alert may need some real time to
        // follow, hence the second wait.
        Game.Skip(TimeSpan.FromMinutes(5));
        WaitUntil(() => Game.Alerts.Count == 2);

        Assert.StartsWith("GET /marrowfen_version.json ", server.Request);
        Assert.All(Game.Alerts, alert => Assert.False(alert.Closeable || alert.Cancelable));
    }

    /// <summary>
    /// The first three bodies can be read but force nothing: the flag is for iOS only, the version
    /// is older, or it is no number. The others leave Info null, even the 503 with a valid body; a
    /// null status stands for a server that never answers.
    /// </summary>
    [Theory]
    [InlineData(200, """{"android_version":"999","ios_version":"999","ios_force_update":true}""", true)]
    [InlineData(200, """{"android_version":"0.9","android_force_update":true}""", true)]
    [InlineData(200, """{"android_version":"next","android_force_update":true}""", true)]
    [InlineData(200, "<html>", false)]
    [InlineData(200, "null", false)]
    [InlineData(503, Forced, false)]
    [InlineData(null, Forced, false)]
    public void AnyOtherAnswerOrNoneLetsThePlayerGoOn(int? status, string body, bool isRead)
    {
        using var server = new CannedServer(status == null ? null : $"HTTP/1.1 {status} -", body);
        Start(("Version:Url", server.Url));
        // For the silent server 100 milliseconds replace the full time-out, so that the case ends
        // quickly.
        var web = new WatchedClient(OutsideServices.Get<IWebClient>(), status == null ? TimeSpan.FromMilliseconds(100) : null);
        OutsideServices.Register<IWebClient>(web);
        VersionMgr.Instance.Start();
        WaitUntil(() => web.HasAnswered);
        // HasAnswered is set before the text reaches VersionMgr, so the game must run on before
        // Info and the alerts are judged.
        Game.Engine.Step(2);

        Assert.Equal(isRead, VersionMgr.Instance.Info != null);
        Assert.Empty(Game.Alerts);
    }

    /// <summary>Tells when the request is over, and can shorten its time-out.</summary>
    private sealed class WatchedClient(IWebClient real, TimeSpan? patience) : IWebClient
    {
        public bool HasAnswered { get; private set; }

        public async Task<string?> GetTextAsync(string url, TimeSpan timeout)
        {
            var text = await real.GetTextAsync(url, patience ?? timeout);
            HasAnswered = true;
            return text;
        }

        public Task<string?> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout) => throw new NotSupportedException();

        public Task<bool> DownloadAsync(string url, string path, long maxBytes, CancellationToken cancellation) =>
            throw new NotSupportedException();
    }
}
