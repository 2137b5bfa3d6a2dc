namespace Quorvane.Providers;

/// <summary>Reads the time from the "Date" header that web servers put on the answer to a HEAD request.</summary>
public sealed class HttpTimeSource(IReadOnlyList<string> serverUrls, HttpMessageHandler handler) : INetTimeSource, IDisposable
{
    private readonly HttpClient _client = new(handler);

    public IReadOnlyList<string> ServerUrls => serverUrls;

    public async Task<string?> RequestDateAsync(string url, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using var response = await _client.SendAsync(request, deadline.Token).ConfigureAwait(false);
        if (response.StatusCode >= System.Net.HttpStatusCode.BadRequest)
            return null;
        return response.Headers.NonValidated.TryGetValues("Date", out var date) ? date.ToString() : null;
    }

    public void Dispose() => _client.Dispose();
}
