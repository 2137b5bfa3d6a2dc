/*
 * Plays gift codes, the version check and network time against loopback servers that stay silent,
 * trickle bytes or redirect. A test first starts the game with the servers' addresses, then wraps
 * the registered IWebClient in a TimedClient, and only then makes its requests, so that the
 * wrapper sees them. WaitUntil lets the game run on until an answer or a failure shows in Game or
 * in TimedClient.Ended. The asserts then compare times with each service's own RequestTimeout and
 * check that a failure left one toast and no reward, alert or time.
 */
using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Gift codes, the version file and network time against servers that stall or send the game elsewhere.</summary>
public sealed class HostileServerTests : ServiceTest
{
    /// <summary>
    /// Grants 70 of item 10000, which the last test finds again as 70 Gold.
    /// </summary>
    private const string Granting = """{"error":0,"content_obj":[{"name":"10000","number":70}]}""";
    /// <summary>
    /// Raises an alert when it is believed, as 999.0 is above the running version and the force
    /// flag is set.
    /// </summary>
    private const string Forced = """{"android_version":"999.0","android_force_update":true}""";
    private const string Failed = "领取失败，请求异常";

    /// <summary>What a busy machine may add to a deadline before the player hears of it.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpOnWithinEachDeadline()
    {
        // Without a head the server takes the request and sends nothing back, so only the caller's
        // own deadline can end it.
        using var silent = new CannedServer(head: null);
        StartWith(silent.Url);
        // This must follow StartWith, which leaves the real client registered, and come before the
        // first request, or that request would go untimed.
        var web = new TimedClient(OutsideServices.Get<IWebClient>());
        OutsideServices.Register<IWebClient>(web);

        TapCdkMgr.Instance.SubmitGiftCode("CODE");
        VersionMgr.Instance.Start();
        var time = NetTimeMgr.Instance.FetchNetworkTimeAsync();
        // The clock starts a moment after the requests do, so a reading can fall slightly short of
        // the deadline; the ranges below allow Slack on both sides.
        var clock = Stopwatch.StartNew();
        WaitUntil(() => time.IsCompleted);
        var timeGaveUp = clock.Elapsed;
        // The toast is looked for only after the time request has ended, so toastShown can't be
        // less than timeGaveUp. The reading holds only while the gift code deadline is not much
        // shorter than that of network time.
        WaitUntil(() => Game.Toasts.Count > 0);
        var toastShown = clock.Elapsed;
        WaitUntil(() => web.Ended.ContainsKey(VersionMgr.FilePath));

        Assert.InRange(timeGaveUp, NetTimeMgr.RequestTimeout - Slack, NetTimeMgr.RequestTimeout + Slack);
        Assert.InRange(toastShown, TapCdkMgr.RequestTimeout - Slack, TapCdkMgr.RequestTimeout + Slack);
        Assert.InRange(web.Ended[VersionMgr.FilePath], VersionMgr.RequestTimeout - Slack, VersionMgr.RequestTimeout + Slack);
        Assert.Equal([Failed], Game.Toasts);
        Assert.Equal((false, null, 0), (NetTimeMgr.Instance.IsNetTimeReady, VersionMgr.Instance.Info, Game.Alerts.Count));
    }

    [Fact]
    public void AnAnswerThatTricklesIsGivenUpOnAtTheDeadline()
    {
        // Ten bytes a second without end or declared length keep the connection busy, so a limit
        // on silence or on the headers alone would never end the request.
        using var giftCodes = new TrickleServer(bodyBytes: long.MaxValue, declaredBytes: null, bytesPerSecond: 10).Run();
        using var version = new TrickleServer(bodyBytes: long.MaxValue, declaredBytes: null, bytesPerSecond: 10).Run();
        Start(("GiftCodes:Url", giftCodes.Url), ("Version:Url", version.Url));
        var web = new TimedClient(OutsideServices.Get<IWebClient>());
        OutsideServices.Register<IWebClient>(web);

        TapCdkMgr.Instance.SubmitGiftCode("CODE");
        VersionMgr.Instance.Start();
        // Ended has one entry per path, so a count of two means that both the gift code and the
        // version request have come back.
        WaitUntil(() => web.Ended.Count == 2);

        Assert.InRange(web.Ended[TapCdkMgr.SubmitPath], TapCdkMgr.RequestTimeout - Slack, TapCdkMgr.RequestTimeout + Slack);
        Assert.InRange(web.Ended[VersionMgr.FilePath], VersionMgr.RequestTimeout - Slack, VersionMgr.RequestTimeout + Slack);
        Assert.Equal([Failed], Game.Toasts);
        // Bytes were sent, so the deadline was met in the middle of an answer and not while
        // waiting for one.
        Assert.True(giftCodes.SentBytes > 0 && version.SentBytes > 0);
    }

    /// <summary>
    /// Another address, another port on the same address, and the same address and port under https
    /// each count as another server. The location that starts with // takes its scheme from the
    /// request.
    /// </summary>
    [Theory]
    [InlineData(307, "http://{other host}")]
    [InlineData(308, "http://{other host}/marrowfen_version.json")]
    [InlineData(302, "http://{other host}")]
    [InlineData(301, "//{other host}/")]
    [InlineData(307, "http://{other port}")]
    [InlineData(307, "https://{configured}")]
    public void ARedirectToAnotherServerIsAFailedRequest(int status, string location)
    {
        using var otherHost = Elsewhere("127.0.0.2");
        using var otherPort = Elsewhere("127.0.0.1");
        // The target can contain the server's own port, known only once the server exists. The
        // lambda reads the variable at each request, so filling it in afterwards is enough.
        var target = "";
        using var configured = CannedServer.Answering(_ => ($"HTTP/1.1 {status} Elsewhere\r\nLocation: {target}", ""));
        target = location.Replace("{other host}", otherHost.Authority).Replace("{other port}", otherPort.Authority)
            .Replace("{configured}", configured.Authority);
        StartWith(configured.Url);
        var web = new TimedClient(OutsideServices.Get<IWebClient>());
        OutsideServices.Register<IWebClient>(web);

        TapCdkMgr.Instance.SubmitGiftCode("CODE");
        VersionMgr.Instance.Start();
        Game.Engine.Finish(NetTimeMgr.Instance.FetchNetworkTimeAsync());
        // A reward ends the wait as well as a toast, so a redirect that was followed shows in the
        // asserts below and not as a wait without end.
        WaitUntil(() => Game.Toasts.Count + Game.Rewards.Count > 0 && web.Ended.ContainsKey(VersionMgr.FilePath));
        // The game runs on a little, so that an alert raised by the version answer would have had
        // time to show.
        Game.Engine.Step(2);

        Assert.Equal(0, otherHost.Connections + otherPort.Connections);
        // An attempt at https on the configured port would arrive here as a TLS handshake, which
        // doesn't begin with a method and a path.
        Assert.All(configured.Requests, request => Assert.Matches("^(GET|HEAD|POST) /", request));
        Assert.Equal([Failed], Game.Toasts);
        Assert.Equal((0, 0, null), (Game.Rewards.Count, Game.Alerts.Count, VersionMgr.Instance.Info));
        Assert.False(NetTimeMgr.Instance.IsNetTimeReady);
    }

    [Fact]
    public void ARedirectOnTheSameServerIsFollowedWithTheWholeRequest()
    {
        // The second word of the request line is its path. The version file is moved with 301 and
        // the gift code with 307, and /moved then answers by method, so a POST turned into a GET
        // would get the version file and no reward.
        using var server = CannedServer.Answering(line => line.Split(' ')[1] switch
        {
            "/moved" => ("HTTP/1.1 200 OK", line.StartsWith("POST ", StringComparison.Ordinal) ? Granting : Forced),
            "/marrowfen_version.json" => ("HTTP/1.1 301 Moved\r\nLocation: /moved", ""),
            _ => ("HTTP/1.1 307 Moved\r\nLocation: /moved", ""),
        });
        Start(("GiftCodes:Url", server.Url), ("Version:Url", server.Url));

        TapCdkMgr.Instance.SubmitGiftCode("CODE");
        WaitUntil(() => Game.Rewards.Count > 0);
        Assert.StartsWith("POST /moved ", server.Request);
        Assert.Contains("\"gift_code\":\"CODE\"", server.Request);

        VersionMgr.Instance.Start();
        WaitUntil(() => Game.Alerts.Count > 0);
        Assert.StartsWith("GET /moved ", server.Request);
        // The redeemed code is also kept in the save, as a flag under its own name.
        Assert.Equal((70, true), (Game.Data.Resource.Gold, Game.Data.Kv.Get("CODE", false)));
    }

    /// <summary>A server that grants any gift code, demands an update and tells the time.</summary>
    private static CannedServer Elsewhere(string address) => new(
        "HTTP/1.1 200 OK\r\nDate: Tue, 15 Nov 1994 08:12:31 GMT", Granting[..^1] + "," + Forced[1..], address);

    private void StartWith(string url) =>
        Start(("GiftCodes:Url", url), ("Version:Url", url), ("NetworkTime:Urls:0", url));

    /// <summary>Notes, by the path of each request, how long it took to come back.</summary>
    private sealed class TimedClient(IWebClient real) : IWebClient
    {
        /// <summary>
        /// A later request to the same path replaces the earlier time.
        /// </summary>
        public Dictionary<string, TimeSpan> Ended { get; } = [];

        public Task<string?> GetTextAsync(string url, TimeSpan timeout) => TimeAsync(url, () => real.GetTextAsync(url, timeout));

        public Task<string?> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout) =>
            TimeAsync(url, () => real.PostAsync(url, body, contentType, timeout));

        public Task<bool> DownloadAsync(string url, string path, long maxBytes, CancellationToken cancellation) =>
            throw new NotSupportedException();

        private async Task<string?> TimeAsync(string url, Func<Task<string?>> request)
        {
            var clock = Stopwatch.StartNew();
            var text = await request();
            // Reached only when the real client returns, with text or null. If it threw, there
            // would be no entry, and the waits on Ended would not be met.
            Ended[new Uri(url).AbsolutePath] = clock.Elapsed;
            return text;
        }
    }
}
