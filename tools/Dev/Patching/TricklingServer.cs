using System.Collections.Concurrent;
using System.Net;

namespace Quorvane.Dev;

/// <summary>A static file server on loopback that sends the version and manifest at once and every asset file a byte at a time.</summary>
public sealed class TricklingServer : LoopbackHttpServer
{
    private readonly string _folder;
    private readonly TimeSpan _perByte;
    private readonly CancellationTokenSource _stop = new();

    /// <param name="bytesPerSecond">How fast the body of an asset file comes.</param>
    public TricklingServer(string folder, int bytesPerSecond)
    {
        _folder = folder;
        _perByte = TimeSpan.FromSeconds(1.0 / bytesPerSecond);
        Start();
    }

    /// <summary>The names of the files that were asked for, in the order of asking.</summary>
    public ConcurrentQueue<string> Asked { get; } = [];

    public override void Dispose()
    {
        _stop.Cancel();
        base.Dispose();
    }

    protected override async Task Answer(HttpListenerContext context)
    {
        var name = Path.GetFileName(context.Request.Url!.AbsolutePath);
        Asked.Enqueue(name);
        var path = Path.Combine(_folder, name);
        var bytes = name.Length > 0 && File.Exists(path) ? await File.ReadAllBytesAsync(path) : null;
        context.Response.StatusCode = bytes == null ? 404 : 200;
        context.Response.ContentLength64 = bytes?.Length ?? 0;
        if (bytes == null || !name.EndsWith(PackageLayout.AssetExtension, StringComparison.Ordinal))
        {
            context.Response.Close(bytes ?? [], willBlock: true);
            return;
        }

        for (var sent = 0; sent < bytes.Length; sent++)
        {
            await Task.Delay(_perByte, _stop.Token);
            await context.Response.OutputStream.WriteAsync(bytes.AsMemory(sent, 1), _stop.Token);
            await context.Response.OutputStream.FlushAsync(_stop.Token);
        }

        context.Response.Close();
    }
}
