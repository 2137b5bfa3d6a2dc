using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Tests;

/// <summary>The one rule by which the patch download and the outside services follow a redirect.</summary>
public sealed class RedirectTests
{
    private const string Body = "tap";

    [Theory]
    [InlineData(301, "GET ")]
    [InlineData(302, "GET ")]
    [InlineData(303, "GET ")]
    [InlineData(307, "POST " + Body)]
    [InlineData(308, "POST " + Body)]
    public async Task FiveRedirectsAreFollowedAndASixthIsNotAndOnly307And308RepeatAPost(int status, string arrived)
    {
        using var server = new HoppingServer(status);
        using var client = new HttpClient(new SameServerRedirects(new SocketsHttpHandler { AllowAutoRedirect = false }));

        using var answer = await client.PostAsync(server.Url + SameServerRedirects.MaxRedirects, new StringContent(Body));
        Assert.Equal(arrived, await answer.Content.ReadAsStringAsync());
        await Assert.ThrowsAsync<HttpRequestException>(
            () => client.PostAsync(server.Url + (SameServerRedirects.MaxRedirects + 1), new StringContent(Body)));
        Assert.Equal(2 * (SameServerRedirects.MaxRedirects + 1), server.Requests);
    }

    [Fact]
    public async Task ARedirectToAnotherServerFailsWithoutAskingIt()
    {
        using var elsewhere = new TcpListener(IPAddress.Parse("127.0.0.2"), 0);
        elsewhere.Start();
        using var server = new HoppingServer(307, away: $"http://{elsewhere.LocalEndpoint}/");
        using var client = new HttpClient(new SameServerRedirects(new SocketsHttpHandler { AllowAutoRedirect = false }));

        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(server.Url + "away"));
        Assert.False(elsewhere.Pending());
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/a", "http://127.0.0.1:8080/b/c?d", true)]
    [InlineData("https://cdn.example.com/", "/elsewhere", true)]
    [InlineData("HTTPS://CDN.Example.COM/", "https://cdn.example.com/x", true)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com:443/x", true)]
    [InlineData("http://127.0.0.1/", "http://127.0.0.1:80/x", true)]
    [InlineData("http://[::1]:8080/", "http://[0:0:0:0:0:0:0:1]:8080/x", true)]
    [InlineData("http://[::1]:8080/", "http://[0::1]:8080/x", true)]
    [InlineData("http://127.0.0.1/", "http://127.1/x", true)]
    [InlineData("https://cdn.example.com/", "https://player:secret@cdn.example.com/x", true)]
    [InlineData("https://bücher.example/", "https://xn--bcher-kva.example/x", true)]
    [InlineData("https://BÜCHER.example/", "https://bücher.example/x", true)]
    [InlineData("https://cdn.example.com/", "http://cdn.example.com/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com:8443/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com:80/x", false)]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.2:8080/x", false)]
    [InlineData("http://127.0.0.1:8080/", "http://[::1]:8080/x", false)]
    [InlineData("http://127.0.0.1:8080/", "http://localhost:8080/x", false)]
    [InlineData("http://127.0.0.1/", "http://[::ffff:127.0.0.1]/x", false)]
    [InlineData("http://[fe80::1%25eth0]/", "http://[fe80::1]/x", false)]
    [InlineData("http://[fe80::1%25eth0]/", "http://[fe80::1%25eth1]/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com.evil.example/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com@evil.example/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com:443@evil.example/x", false)]
    [InlineData("https://cdn.example.com/", "https://evil.example#@cdn.example.com/x", false)]
    [InlineData("https://cdn.example.com/", "https://evil.example?@cdn.example.com/x", false)]
    [InlineData("https://cdn.example.com/", "//evil.example/x", false)]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com./x", false)]
    public void OnlyAnAddressOnTheSameSchemeHostAndPortIsTheSameServer(string first, string location, bool isSame)
    {
        var from = new Uri(first);
        Assert.Equal(isSame, SameServerRedirects.IsSameServer(from, new Uri(from, location)));
    }

    /// <summary>
    /// A server on loopback that answers "/N" with a redirect to "/N-1", "/0" with the method and the body that arrived,
    /// and "/away" with a redirect to another address.
    /// </summary>
    private sealed class HoppingServer : IDisposable
    {
        private const string LengthHeader = "Content-Length: ";

        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private int _requests;

        public HoppingServer(int status, string away = "")
        {
            _listener.Start();
            Url = $"http://{_listener.LocalEndpoint}/";
            _ = Task.Run(() => ServeAsync(status, away));
        }

        public string Url { get; }

        public int Requests => Volatile.Read(ref _requests);

        public void Dispose() => _listener.Dispose();

        private static string Previous(string hop) => "/" + (int.Parse(hop, CultureInfo.InvariantCulture) - 1);

        private async Task ServeAsync(int status, string away)
        {
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
                var request = (await reader.ReadLineAsync())!.Split(' ');
                var body = Array.Empty<char>();
                while (await reader.ReadLineAsync() is { Length: > 0 } header)
                {
                    if (header.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase))
                        body = new char[int.Parse(header[LengthHeader.Length..], CultureInfo.InvariantCulture)];
                }

                if (body.Length > 0)
                    await reader.ReadBlockAsync(body);
                Interlocked.Increment(ref _requests);
                var (method, path) = (request[0], request[1][1..]);
                var answer = path == "0"
                    ? $"HTTP/1.1 200 OK\r\nContent-Length: {method.Length + 1 + body.Length}"
                    : $"HTTP/1.1 {status} Moved\r\nContent-Length: 0\r\nLocation: " + (path == "away" ? away : Previous(path));
                var content = path == "0" ? $"{method} {new string(body)}" : "";
                await client.GetStream().WriteAsync(Encoding.Latin1.GetBytes($"{answer}\r\nConnection: close\r\n\r\n{content}"));
            }
        }
    }
}
