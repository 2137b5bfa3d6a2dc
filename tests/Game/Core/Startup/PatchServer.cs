using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Tests;

/// <summary>A static file server on loopback that offers the built package with the camp's tune renamed in the sound table.</summary>
internal sealed class PatchServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public PatchServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}/";
        }

        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>A file whose connection is dropped half-way.</summary>
    public string? CutShort { get; set; }

    /// <summary>Offers a version whose tune is "music_" and four letters, and returns the changed table's file name.</summary>
    public string Publish(string version, string fourLetters)
    {
        var builtIn = AssetPackage.Open(PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot()));
        var original = builtIn.Manifest.Find("tbsound")!;
        var bytes = builtIn.Read(original);
        Encoding.ASCII.GetBytes("music_" + fourLetters).CopyTo(bytes, bytes.AsSpan().IndexOf("music_camp"u8));

        var changed = original with { Hash = AssetInfo.HashOf(bytes) };
        var manifest = new PackageManifest(
            version, [.. builtIn.Manifest.Assets.Select(asset => asset == original ? changed : asset)]);
        Files[changed.FileName] = bytes;
        Put(PackageLayout.ManifestFile(version), manifest.ToText());
        Put(PackageLayout.VersionFile, version);
        return changed.FileName;
    }

    public void Put(string file, string text) => Files[file] = Encoding.UTF8.GetBytes(text);

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var name = context.Request.Url!.AbsolutePath[1..];
            var bytes = Files.GetValueOrDefault(name);
            context.Response.StatusCode = bytes == null ? 404 : 200;
            context.Response.ContentLength64 = bytes?.Length ?? 0;
            if (bytes != null && name == CutShort)
            {
                context.Response.OutputStream.Write(bytes, 0, bytes.Length / 2);
                context.Response.Abort();
            }
            else
            {
                context.Response.Close(bytes ?? [], willBlock: true);
            }
        }
    }
}
