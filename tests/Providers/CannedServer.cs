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

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> _requests = [];

    public CannedServer(string? head, string body = "")
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        if (head != null)
            _ = Task.Run(() => ServeAsync($"{head}\r\nConnection: close\r\n\r\n{body}"));
    }

    public string Url { get; }

    /// <summary>The latest request: its head, an empty line and its body.</summary>
    public string Request => _requests.Last();

    public void Dispose() => _listener.Dispose();

    private async Task ServeAsync(string answer)
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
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
            _requests.Enqueue(request.Append('\n').Append(body).ToString());
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer));
        }
    }
}
