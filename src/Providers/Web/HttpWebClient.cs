using System.Net.Http.Headers;
using System.Text;

namespace Quorvane.Providers;

/// <summary>Makes the game's requests over HTTP. It logs nothing, since a URL may be a signed link.</summary>
/// <param name="transferTimeout">How long a download may take from the request to the last byte.</param>
public sealed class HttpWebClient(HttpMessageHandler handler, TimeSpan transferTimeout) : IWebClient, IDisposable
{
    private const int MaxTextSize = 1024 * 1024;
    private const int ChunkSize = 64 * 1024;

    private readonly HttpClient _client =
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxTextSize };

    public Task<string?> GetTextAsync(string url, TimeSpan timeout) => RequestTextAsync(HttpMethod.Get, url, content: null, timeout);

    public Task<string?> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout)
    {
        var content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        return RequestTextAsync(HttpMethod.Post, url, content, timeout);
    }

    public async Task<bool> DownloadAsync(string url, string path, long maxBytes, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(transferTimeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            response.EnsureSuccessStatusCode();

            // An announced length over the limit is refused before the body is read at all.
            var isAnnouncedTooLong = response.Content.Headers.ContentLength > maxBytes;
            if (!isAnnouncedTooLong)
            {
                using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
                if (await WriteAsync(body, path, maxBytes, deadline.Token).ConfigureAwait(false))
                    return true;
            }
        }
        catch (Exception error) when (IsTransferError(error) || error is UnauthorizedAccessException)
        {
            // Told apart from success below.
        }

        TryDelete(path);
        return false;
    }

    public void Dispose() => _client.Dispose();

    internal static bool IsTransferError(Exception error) => error is HttpRequestException or IOException or OperationCanceledException;

    /// <summary>False, with the file left for the caller to remove, as soon as the body outgrows the limit.</summary>
    private static async Task<bool> WriteAsync(Stream body, string path, long maxBytes, CancellationToken token)
    {
        using var file = ScratchFile.Create(path);
        var chunk = new byte[ChunkSize];
        var total = 0L;
        while (await body.ReadAsync(chunk, token).ConfigureAwait(false) is var count and > 0)
        {
            total += count;
            if (total > maxBytes)
                return false;
            file.Write(chunk, 0, count);
        }

        // The file may be renamed into an archive, and after a power cut a rename can outlive unflushed data.
        file.Flush(flushToDisk: true);
        return true;
    }

    /// <summary>Runs on a worker, where nothing may be logged.</summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game removes it on its own side too.
        }
    }

    private async Task<string?> RequestTextAsync(HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, url) { Content = content };
        try
        {
            // The whole body is read before this returns, so the deadline holds for one that trickles too.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, deadline.Token)
                .ConfigureAwait(false);

            // JSON is UTF-8 whatever the headers claim; the reader also drops a byte order mark.
            using var reader = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream(), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception error) when (IsTransferError(error))
        {
            return null;
        }
    }
}
