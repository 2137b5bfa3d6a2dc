using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvane.Tests;

/// <summary>An HTTP server on loopback that takes one request, never answers it and notes when the client gives up.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource<TimeSpan> _asked = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public SilentServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        Abandoned = Task.Run(ListenAsync);
    }

    public string Url { get; }

    /// <summary>The time since it began to listen, as <see cref="Asked"/> and <see cref="Abandoned"/> tell it.</summary>
    public TimeSpan Elapsed => _clock.Elapsed;

    /// <summary>When the first bytes of the request came.</summary>
    public Task<TimeSpan> Asked => _asked.Task;

    /// <summary>When the client closed the connection.</summary>
    public Task<TimeSpan> Abandoned { get; }

    public void Dispose() => _listener.Dispose();

    private async Task<TimeSpan> ListenAsync()
    {
        using var client = await _listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var buffer = new byte[4096];
        while (await stream.ReadAsync(buffer) > 0)
            _asked.TrySetResult(_clock.Elapsed);
        return _clock.Elapsed;
    }
}
