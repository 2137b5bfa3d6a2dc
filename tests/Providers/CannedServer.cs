using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Tests;

/// <summary>An HTTP server on loopback that gives every request the same answer, or with a null head none at all.</summary>
internal sealed class CannedServer : IDisposable
{
    private const string LengthHeader = "Content-Length: ";

    private readonly TcpListener _listener;
    private readonly ConcurrentQueue<string> _requests = [];
    private int _connections;

    /// <param name="address">Where on loopback it listens: 127.0.0.2 is another host than 127.0.0.1.</param>
    public CannedServer(string? head, string body = "", string address = "127.0.0.1")
        : this(head == null ? null : _ => (head, body), address)
    {
    }

    private CannedServer(Func<string, (string Head, string Body)>? answer, string address)
    {
        _listener = new TcpListener(IPAddress.Parse(address), 0);
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        if (answer != null)
            _ = Task.Run(() => ServeAsync(answer));
    }

    public string Url { get; }

    /// <summary>The host and the port, as a redirect would name them.</summary>
    public string Authority => new Uri(Url).Authority;

    /// <summary>The latest request: its head, an empty line and its body.</summary>
    public string Request => _requests.Last();

    public IReadOnlyCollection<string> Requests => _requests;

    /// <summary>How many connections it has taken, whether or not they carried a request it could read.</summary>
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>A server whose answer depends on the request line, such as "GET /path HTTP/1.1".</summary>
    public static CannedServer Answering(Func<string, (string Head, string Body)> answer) => new(answer, "127.0.0.1");

    public void Dispose() => _listener.Dispose();

    private async Task ServeAsync(Func<string, (string Head, string Body)> answer)
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            Interlocked.Increment(ref _connections);
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            var request = new StringBuilder();
            var body = Array.Empty<char>();
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                request.Append(line).Append('\n');
                if (line.StartsWith(LengthHeader, StringComparison.Ordinal))
                    body = new char[int.Parse(line[LengthHeader.Length..], CultureInfo.InvariantCulture)];
            }

            if (body.Length > 0)
                await reader.ReadBlockAsync(body);
            var text = request.ToString();
            _requests.Enqueue(request.Append('\n').Append(body).ToString());
            var (head, content) = answer(text.Split('\n')[0]);
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\nConnection: close\r\n\r\n{content}"));
        }
    }
}
