using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Tests;

/// <summary>An HTTP server on loopback that answers every request with zeros at a pace of its own, for a minute at most.</summary>
/// <param name="bodyBytes">How much it sends.</param>
/// <param name="declaredBytes">The length that it announces; null for none, so that the body ends with the connection.</param>
/// <param name="bytesPerSecond">Zero for as fast as the connection takes them.</param>
internal sealed class TrickleServer(long bodyBytes, long? declaredBytes, int bytesPerSecond) : IDisposable
{
    private const int TicksPerSecond = 10;
    private const int FastChunk = 64 * 1024;

    private readonly TcpListener _listener = Started(new TcpListener(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromMinutes(1));
    private long _sentBytes;
    private Task? _serving;

    public string Url => $"http://{_listener.LocalEndpoint}";

    /// <summary>Body bytes sent so far, over all requests.</summary>
    public long SentBytes => Interlocked.Read(ref _sentBytes);

    public TrickleServer Run()
    {
        _serving = Task.Run(ServeAsync);
        return this;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        _serving?.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private static TcpListener Started(TcpListener listener)
    {
        listener.Start();
        return listener;
    }

    private async Task ServeAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await AnswerAsync(client.GetStream());
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException
            or ObjectDisposedException)
        {
            // Stopped, or the client went away.
        }
    }

    private async Task AnswerAsync(NetworkStream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        while (await reader.ReadLineAsync(_stop.Token) is { Length: > 0 })
        {
        }

        var length = declaredBytes is { } declared ? $"Content-Length: {declared}\r\n" : "";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{length}Connection: close\r\n\r\n"), _stop.Token);
        var chunk = new byte[bytesPerSecond > 0 ? Math.Max(1, bytesPerSecond / TicksPerSecond) : FastChunk];
        for (var left = bodyBytes; left > 0; left -= chunk.Length)
        {
            await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, left)), _stop.Token);
            Interlocked.Add(ref _sentBytes, Math.Min(chunk.Length, left));
            if (bytesPerSecond > 0)
                await Task.Delay(TimeSpan.FromSeconds(1.0 / TicksPerSecond), _stop.Token);
        }
    }
}
