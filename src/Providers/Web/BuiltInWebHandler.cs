/*
 * Sits in front of the network handler and picks out requests by host name. Those for the built-in
 * host are answered from the running version, the folder storage or the gift codes, and every such
 * answer carries the device's time.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Quorvane.Providers;

/// <summary>Answers the requests for the built-in host at once and inside the process; all others go to the network.</summary>
public sealed class BuiltInWebHandler(HttpMessageHandler network, FolderStorage? storage = null) : DelegatingHandler(network)
{
    /// <summary>The top-level domain is reserved, so no real server can have this name.</summary>
    public const string BaseUrl = "https://" + Host;

    private const string Host = "built-in.invalid";

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { Host: Host, AbsolutePath: var path })
            return base.SendAsync(request, cancellationToken);

        // The order matters: HEAD succeeds for any path, which is all a time request needs, and
        // the version path is tried before storage. A null body, as for an unknown path or a null
        // storage, becomes a 404 below.
        HttpContent? body = request.Method.Method switch
        {
            "HEAD" => new ByteArrayContent([]),
            "GET" when path == VersionMgr.FilePath => Json(CurrentVersion()),
            "GET" when storage?.TryDownload(path) is { } file => new StreamContent(file),
            "POST" when path == TapCdkMgr.SubmitPath => Json(BuiltInGiftCodes.Redeem(request.Content!)),
            _ => null,
        };
        var response = new HttpResponseMessage(body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK) { Content = body };
        // HttpTimeSource reads this header, so network time falls back to the device's clock when
        // it asks this host.
        response.Headers.Date = Time.DeviceUtcNow;
        return Task.FromResult(response);
    }

    private static StringContent Json(JsonObject body) => new(body.ToJsonString(), Encoding.UTF8, "application/json");

    private static JsonObject CurrentVersion() => new()
    {
        ["ios_version"] = Application.Version,
        ["android_version"] = Application.Version,
        ["ios_force_update"] = false,
        ["android_force_update"] = false,
    };
}
