using System.Text;

namespace Quorvane.Engine;

/// <summary>A step of patching failed; the message is fit to show to the player.</summary>
public sealed class PatchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Fetches the files of a package folder from a static file server, and trusts nothing that it is sent.</summary>
internal sealed class AssetServer : IDisposable
{
    private const int MaxTextSize = 16 * 1024 * 1024;
    private const int ChunkSize = 64 * 1024;
    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(60);

    private readonly HttpClient _http;

    public AssetServer(string address)
    {
        if (!Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var root)
            || !(root.Scheme == Uri.UriSchemeHttps || (root.Scheme == Uri.UriSchemeHttp && root.IsLoopback)))
        {
            throw new PatchException("Resources:HostServer must be an https URL, or an http URL on this computer.");
        }

        _http = new HttpClient { BaseAddress = root, Timeout = Timeout.InfiniteTimeSpan };
    }

    public async Task<string> GetText(string file, TimeSpan timeout) =>
        Encoding.UTF8.GetString(await Get(file, MaxTextSize, timeout, onReceived: null));

    /// <summary>Gives the asset's bytes only if they are the ones that the manifest describes.</summary>
    public async Task<byte[]> GetAsset(AssetInfo asset, Action<long>? onReceived = null)
    {
        var bytes = await Get(asset.FileName, asset.Size, StallTimeout, onReceived ?? (_ => { }));
        return asset.Matches(bytes) ? bytes : throw new PatchException($"{asset.SourcePath} does not match the manifest.");
    }

    public void Dispose() => _http.Dispose();

    // Where progress is reported, the time-out starts again with every chunk: a large file on a slow line is not a failure.
    private async Task<byte[]> Get(string file, long maxSize, TimeSpan timeout, Action<long>? onReceived)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _http.GetAsync(file, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!response.IsSuccessStatusCode)
                throw Failure($"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");

            using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
            using var received = new MemoryStream();
            var chunk = new byte[ChunkSize];
            while (await body.ReadAsync(chunk, deadline.Token) is var count and > 0)
            {
                if (received.Length + count > maxSize)
                    throw Failure("the file is larger than expected");

                received.Write(chunk, 0, count);
                if (onReceived == null)
                    continue;
                deadline.CancelAfter(timeout);
                onReceived(received.Length);
            }

            return received.ToArray();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            throw Failure(error is OperationCanceledException ? "Request timeout" : error.Message);
        }

        PatchException Failure(string reason) => new($"{file} Error : {reason}");
    }
}
