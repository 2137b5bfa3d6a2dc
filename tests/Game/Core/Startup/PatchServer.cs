using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Quorvane.Tests;

/// <summary>A static file server on loopback that offers the built package with the camp's tune renamed in the sound table.</summary>
internal sealed class PatchServer : LoopbackHttpServer
{
    /// <summary>How many pieces a slow file comes in.</summary>
    private const int SlowPieces = 10;

    public PatchServer() => Start();

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>A file whose connection is dropped half-way.</summary>
    public string? CutShort { get; set; }

    /// <summary>Files whose bodies trickle in over that long.</summary>
    public ConcurrentDictionary<string, TimeSpan> Slow { get; } = [];

    /// <summary>Files that are answered with a redirect to that address.</summary>
    public ConcurrentDictionary<string, string> Moved { get; } = [];

    /// <summary>The manifest of the version published last.</summary>
    public PackageManifest? Published { get; private set; }

    /// <summary>Offers a version whose tune is "music_" and four letters, and returns the changed table's file name.</summary>
    /// <param name="touched">Locations of other assets that the version changes too, by a comment at the end, which their
    /// readers pass over.</param>
    public string Publish(string version, string fourLetters, params string[] touched)
    {
        var builtIn = AssetPackage.Open(PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot()));
        var original = builtIn.Manifest.Find("tbsound")!;
        var bytes = builtIn.Read(original);
        Encoding.ASCII.GetBytes("music_" + fourLetters).CopyTo(bytes, bytes.AsSpan().IndexOf("music_camp"u8));

        var changed = original with { Hash = AssetInfo.HashOf(bytes) };
        Files[changed.FileName] = bytes;
        Published = new PackageManifest(version, [.. builtIn.Manifest.Assets.Select(asset => asset == original
            ? changed
            : touched.Contains(asset.Location) ? Touch(asset, builtIn.Read(asset), version) : asset)]);
        Put(PackageLayout.ManifestFile(version), Published.ToText());
        Put(PackageLayout.VersionFile, version);
        return changed.FileName;
    }

    public void Put(string file, string text) => Files[file] = Encoding.UTF8.GetBytes(text);

    private AssetInfo Touch(AssetInfo asset, byte[] bytes, string version)
    {
        byte[] touched = [.. bytes, .. Encoding.ASCII.GetBytes($"<!-- {version} -->\n")];
        Files[AssetInfo.HashOf(touched) + PackageLayout.AssetExtension] = touched;
        return asset with { Size = touched.Length, Hash = AssetInfo.HashOf(touched) };
    }

    protected override async Task Answer(HttpListenerContext context)
    {
        var name = context.Request.Url!.AbsolutePath[1..];
        var bytes = Files.GetValueOrDefault(name);
        if (Moved.TryGetValue(name, out var location))
        {
            context.Response.StatusCode = (int)HttpStatusCode.TemporaryRedirect;
            context.Response.RedirectLocation = location;
            context.Response.Close();
            return;
        }

        context.Response.StatusCode = bytes == null ? 404 : 200;
        context.Response.ContentLength64 = bytes?.Length ?? 0;
        if (bytes != null && Slow.TryGetValue(name, out var slow))
        {
            var piece = (bytes.Length + SlowPieces - 1) / SlowPieces;
            for (var start = 0; start < bytes.Length; start += piece)
            {
                await Task.Delay(slow / SlowPieces);
                await context.Response.OutputStream.WriteAsync(bytes.AsMemory(start, Math.Min(piece, bytes.Length - start)));
                await context.Response.OutputStream.FlushAsync();
            }

            context.Response.Close();
        }
        else if (bytes != null && name == CutShort)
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
