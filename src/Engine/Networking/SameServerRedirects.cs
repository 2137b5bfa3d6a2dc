using System.Net;

namespace Quorvane.Engine;

/// <summary>Follows a redirect only to the scheme, host and port that the request first went to, a few times at most.</summary>
/// <remarks>
/// The address of a server is checked once, in the settings; a redirect elsewhere would take the request, its signature
/// and the trust in its answer to a server that nobody chose. An answer that redirects without saying where is passed on
/// as it is.
/// </remarks>
public sealed class SameServerRedirects(HttpMessageHandler network) : DelegatingHandler(network)
{
    public const int MaxRedirects = 5;

    /// <summary>Whether both addresses name one server: one scheme, one port, and one host in any of its spellings.</summary>
    /// <remarks>
    /// The host is compared as it goes on the wire, so a name in Unicode matches its ASCII form, and an IPv6 address keeps
    /// the zone that says which network it is on. A name with a final dot is another name.
    /// </remarks>
    public static bool IsSameServer(Uri first, Uri next) =>
        string.Equals(first.Scheme, next.Scheme, StringComparison.OrdinalIgnoreCase) && first.Port == next.Port
        && string.Equals(first.IdnHost, next.IdnHost, StringComparison.OrdinalIgnoreCase);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var first = request.RequestUri!;
        for (var redirects = 0; ; redirects++)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            var status = response.StatusCode;
            if (!IsRedirect(status) || response.Headers.Location is not { } location)
                return response;

            var answer = $"HTTP/{response.Version} {(int)status} {response.ReasonPhrase}";
            response.Dispose();
            var next = new Uri(request.RequestUri!, location);
            if (redirects == MaxRedirects)
                throw new HttpRequestException($"{answer} redirects once too often");
            if (!IsSameServer(first, next))
                throw new HttpRequestException($"{answer} redirects to another server");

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
