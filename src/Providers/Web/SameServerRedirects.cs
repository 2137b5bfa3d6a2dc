using System.Net;

namespace Quorvane.Providers;

/// <summary>Follows a redirect only to the scheme, host and port that the request was first sent to.</summary>
/// <remarks>
/// The address of a service is checked once, in the settings; a redirect elsewhere would take the request, its signature
/// and the trust in its answer to a server that nobody chose.
/// </remarks>
internal sealed class SameServerRedirects(HttpMessageHandler network) : DelegatingHandler(network)
{
    private const int MaxRedirects = 5;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var first = request.RequestUri!;
        for (var redirects = 0; ; redirects++)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            var status = response.StatusCode;
            if (!IsRedirect(status) || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            var next = new Uri(request.RequestUri!, location);
            if (redirects == MaxRedirects || Uri.Compare(next, first, UriComponents.SchemeAndServer, UriFormat.Unescaped,
                    StringComparison.OrdinalIgnoreCase) != 0)
                throw new HttpRequestException("The answer redirects to another server, or redirects too often.");

            request.RequestUri = next;
            if (status is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect)
                && request.Method == HttpMethod.Post)
            {
                // As browsers do: only 307 and 308 repeat a POST, the others fetch the new address.
                request.Method = HttpMethod.Get;
                request.Content = null;
            }
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
}
