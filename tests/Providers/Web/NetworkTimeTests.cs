/*
 * Checks how NetTimeMgr gets the time from the Date header of a list of servers, how its loop
 * repeats the request, and what HttpTimeSource and the settings refuse. Each fetch asks one
 * server, and a failure makes the next fetch ask the next one. The tests either run real loopback
 * servers through ServiceWiring or register a scripted INetTimeSource before the loop starts.
 */
namespace Quorvane.Tests;

/// <summary>Network time against real HTTP servers on loopback.</summary>
public sealed class NetworkTimeTests
{
    private const string Date = "Date: Tue, 15 Nov 1994 08:12:31 GMT";

    [Fact]
    public void FailuresMoveOnToTheNextServerAndTheFirstDateStartsTheClock()
    {
        // It sends a valid date too, so the status alone must make this answer a failure.
        using var failing = new CannedServer($"HTTP/1.1 503 Busy\r\n{Date}");
        using var dateless = new CannedServer("HTTP/1.1 200 OK");
        // The redirect's own Date is taken. Were it followed, the request would end at the failing
        // server and give no time.
        using var good = new CannedServer($"HTTP/1.1 301 Moved\r\nLocation: {failing.Url}\r\n{Date}");
        using var host = HostWith(failing.Url, dateless.Url, good.Url);
        using var engine = new HeadlessEngine(host);
        ServiceWiring.Register();
        var clock = NetTimeMgr.Instance;

        engine.Finish(clock.FetchNetworkTimeAsync());
        engine.Finish(clock.FetchNetworkTimeAsync());
        // Until a first date arrives, Now stays in the year 1.
        Assert.Equal((false, 1), (clock.IsNetTimeReady, DateTimeUtility.Now.Year));

        engine.Finish(clock.FetchNetworkTimeAsync());
        // The device clock is thrown back to 1970 to show that the network clock counts elapsed
        // time: 08:12:31 GMT plus 90.5 seconds is 08:14:01.5, read as 16:14:01.5 eight hours
        // ahead.
        host.UtcNow = DateTime.UnixEpoch;
        host.Advance(90.5);
        Assert.True(clock.IsNetTimeReady);
        Assert.Equal(new DateTime(1994, 11, 15, 16, 14, 1, 500), DateTimeUtility.NowDateTime, TimeSpan.FromMilliseconds(100));
        Assert.StartsWith("HEAD / ", good.Request);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public async Task ASilentServerTimesOut()
    {
        using var silent = new CannedServer(null);
        using var source = new HttpTimeSource([silent.Url], new SocketsHttpHandler());
        await Assert.ThrowsAnyAsync<OperationCanceledException>(
            () => source.RequestDateAsync(silent.Url, TimeSpan.FromMilliseconds(100)));
    }

    [Fact]
    public void TheLoopRetriesEveryFiveSecondsAndThenRefreshesEveryFiveMinutesEvenWhilePaused()
    {
        using var engine = new HeadlessEngine { FramesPerSecond = 10 };
        var source = new FourthTimeLucky();
        OutsideServices.Register<INetTimeSource>(source);
        // With game time standing still, the loop can only keep its pace by real time.
        Time.TimeScale = 0;
        NetTimeMgr.Instance.Start();
        engine.Run(316);

        // Three failures come five seconds apart, the fourth request succeeds at 15, and the next
        // follows 300 seconds later. It asks "a" again, since a success doesn't move on to the
        // next server.
        Assert.Equal(["a 0", "b 5", "c 10", "a 15", "a 315"], source.Requests);
        Assert.True(NetTimeMgr.Instance.IsNetTimeReady);
        // The fourth answer was no date, yet the clock is ready and agrees with the host's own
        // time.
        Assert.Equal(HeadlessHost.DefaultStart.AddSeconds(316), DateTimeUtility.Now.UtcDateTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void PlainHttpIsForThisMachineOnly()
    {
        using var host = HostWith("http://time.example");
        using var engine = new HeadlessEngine(host);
        Assert.Throws<SettingsException>(ServiceWiring.Register);
    }

    private static HeadlessHost HostWith(params string[] urls)
    {
        var host = new HeadlessHost();
        foreach (var (index, url) in urls.Index())
            host.Settings[$"NetworkTime:Urls:{index}"] = url;
        return host;
    }

    /// <summary>Answers only its fourth request, and with a header that is no date.</summary>
    private sealed class FourthTimeLucky : INetTimeSource
    {
        public IReadOnlyList<string> ServerUrls => ["a", "b", "c"];

        public List<string> Requests { get; } = [];

        public Task<string?> RequestDateAsync(string url, TimeSpan timeout)
        {
            Requests.Add($"{url} {Time.RealtimeSinceStartup:F0}");
            // The fifth request, at 315, fails again, and the clock must stay ready through it.
            return Requests.Count == 4 ? Task.FromResult<string?>("teatime") : throw new HttpRequestException();
        }
    }
}
