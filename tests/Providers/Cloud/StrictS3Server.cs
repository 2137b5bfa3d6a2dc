using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Xml.Linq;

namespace Quorvane.Tests;

/// <summary>
/// An S3 server on loopback that only deletes, and like a real store refuses to delete more keys in one request than 1000,
/// which the other server takes.
/// </summary>
internal sealed class StrictS3Server : IDisposable
{
    public const int MaxKeysPerDelete = 1000;

    private const string LengthHeader = "content-length: ";
    private static readonly XNamespace S3 = "http://s3.amazonaws.com/doc/2006-03-01/";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string[]> _batches = [];
    private readonly string? _keptKey;

    /// <param name="keptKey">A key that it does not delete, as a store may keep one, saying so among the deleted keys.</param>
    public StrictS3Server(string? keptKey = null)
    {
        _keptKey = keptKey;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url => $"http://{_listener.LocalEndpoint}";

    /// <summary>The keys of each delete that it took, in turn.</summary>
    public IReadOnlyCollection<string[]> Batches => _batches;

    public void Dispose() => _listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            var requestLine = await reader.ReadLineAsync() ?? "";
            var body = Array.Empty<char>();
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                if (line.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase))
                    body = new char[int.Parse(line[LengthHeader.Length..], CultureInfo.InvariantCulture)];
            }

            await reader.ReadBlockAsync(body);
            var (status, content) = requestLine.StartsWith("POST ", StringComparison.Ordinal) && requestLine.Contains("?delete")
                ? Delete(new string(body))
                : ("501 Not Implemented", "");
            var reply = $"HTTP/1.1 {status}\r\nContent-Type: application/xml\r\nConnection: close\r\n\r\n{content}";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
        }
    }

    private (string Status, string Content) Delete(string request)
    {
        var keys = XDocument.Parse(request).Descendants(S3 + "Key").Select(key => key.Value).ToArray();
        if (keys.Length > MaxKeysPerDelete)
            return ("400 Bad Request", "<Error><Code>MalformedXML</Code></Error>");

        _batches.Enqueue(keys);
        var deleted = new XElement(S3 + "DeleteResult", keys.Select(key => key == _keptKey
            ? new XElement(S3 + "Error", new XElement(S3 + "Key", key), new XElement(S3 + "Code", "AccessDenied"))
            : new XElement(S3 + "Deleted", new XElement(S3 + "Key", key))));
        return ("200 OK", deleted.ToString(SaveOptions.DisableFormatting));
    }
}
