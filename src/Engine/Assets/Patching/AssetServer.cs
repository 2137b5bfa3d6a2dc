using System.Text;

namespace Quorvane.Engine;

/// <summary>A step of patching failed; the message is fit to show to the player.</summary>
public sealed class PatchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Fetches the files of a package folder from a static file server, and trusts nothing that it is sent.</summary>
internal sealed class AssetServer : IDisposable
{
    /// <summary>In bytes: the most that a version file or a manifest may hold.</summary>
    internal const int MaxTextSize = 16 * 1024 * 1024;
    private const int ChunkSize = 64 * 1024;

    /// <summary>The slowest line that an asset may come over, in bytes a second, on top of <see cref="StallTimeout"/>.</summary>
    private const int SlowestRate = 16 * 1024;

    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(60);

    private readonly Uri _root;
    private readonly HttpClient _http;

    public AssetServer(string address)
    {
        if (!Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var root)
            || !(root.Scheme == Uri.UriSchemeHttps || (root.Scheme == Uri.UriSchemeHttp && root.IsLoopback)))
        {
            throw new PatchException("Resources:HostServer must be an https URL, or an http URL on this computer.");
        }

        // Redirects stay on this server, since the rule above holds for wherever a file comes from.
        _root = root;
        var network = new SameServerRedirects(new SocketsHttpHandler { AllowAutoRedirect = false });
        _http = new HttpClient(network) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <param name="timeout">Bounds the whole request, from asking to the last byte.</param>
    public async Task<string> GetText(string file, TimeSpan timeout) =>
        Encoding.UTF8.GetString(await Get(file, MaxTextSize, timeout, stall: null, onReceived: null, CancellationToken.None));

    /// <summary>Gives the asset's bytes only if they are the ones that the manifest describes.</summary>
    /// <remarks>It fails when the line stalls, or when the whole file takes longer than its size allows on a slow line.</remarks>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public async Task<byte[]> GetAsset(AssetInfo asset, Action<long>? onReceived, CancellationToken token)
    {
        var deadline = StallTimeout + TimeSpan.FromSeconds((double)asset.Size / SlowestRate);
        var bytes = await Get(asset.FileName, asset.Size, deadline, StallTimeout, onReceived, token);
        return asset.Matches(bytes) ? bytes : throw new PatchException($"{asset.SourcePath} does not match the manifest.");
    }

    public void Dispose() => _http.Dispose();

    /// <param name="stall">How long the body may go without a byte, or null to let only the deadline count.</param>
    private async Task<byte[]> Get(
        string file, long maxSize, TimeSpan deadline, TimeSpan? stall, Action<long>? onReceived, CancellationToken token)
    {
        using var whole = CancellationTokenSource.CreateLinkedTokenSource(token);
        whole.CancelAfter(deadline);
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(whole.Token);
        try
        {
            var address = new Uri(_root, file);
            using var response = await _http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, quiet.Token);
            if (!response.IsSuccessStatusCode)
                throw Failure($"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");

            using var body = await response.Content.ReadAsStreamAsync(quiet.Token);
            using var received = new MemoryStream();
            var chunk = new byte[ChunkSize];
            if (stall is { } stallTimeout)
                quiet.CancelAfter(stallTimeout);
            while (await body.ReadAsync(chunk, quiet.Token) is var count and > 0)
            {
                if (received.Length + count > maxSize)
                    throw Failure("the file is larger than expected");

                received.Write(chunk, 0, count);
                if (stall is { } again)
                    quiet.CancelAfter(again);
                onReceived?.Invoke(received.Length);
            }

            return received.ToArray();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            throw Failure(error is OperationCanceledException ? "Request timeout" : error.Message);
        }

        PatchException Failure(string reason) => new($"{file} Error : {reason}");
    }
}
