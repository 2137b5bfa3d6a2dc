using System.Net.Http.Headers;
using System.Text;

namespace Quorvane.Providers;

/// <summary>Makes the game's requests over HTTP. It logs nothing, since a URL may be a signed link.</summary>
/// <param name="stallTimeout">How long a download may go without receiving anything.</param>
public sealed class HttpWebClient(HttpMessageHandler handler, TimeSpan stallTimeout) : IWebClient, IDisposable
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

    public async Task<bool> DownloadAsync(string url, string path)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;

        using var deadline = new CancellationTokenSource(stallTimeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            using var body = response.EnsureSuccessStatusCode().Content.ReadAsStream(deadline.Token);
            using var file = File.Create(path);
            var chunk = new byte[ChunkSize];
            while (await body.ReadAsync(chunk, deadline.Token).ConfigureAwait(false) is var count and > 0)
            {
                file.Write(chunk, 0, count);
                deadline.CancelAfter(stallTimeout);
            }

            // The file may be renamed into an archive, and after a power cut a rename can outlive unflushed data.
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception error) when (IsTransferError(error))
        {
            return false;
        }
    }

    public void Dispose() => _client.Dispose();

    internal static bool IsTransferError(Exception error) => error is HttpRequestException or IOException or OperationCanceledException;

    private async Task<string?> RequestTextAsync(HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, url) { Content = content };
        try
        {
            using var response = await _client.SendAsync(request, deadline.Token).ConfigureAwait(false);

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
