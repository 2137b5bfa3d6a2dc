using System.Text;

namespace Quorvane.Engine;

/// <summary>The downloaded files in the data folder, and the manifest of the last patch that arrived whole.</summary>
internal sealed class PatchCache(string folder, string builtInVersion)
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>In bytes. The manifest kept is written again from one that the server sent, of no more than
    /// <see cref="AssetServer.MaxTextSize"/>, and is only longer where a byte of that which is not UTF-8 became the three
    /// of a replacement character; that of a thousand assets holds some 120 KB.</summary>
    private const long MaxManifestBytes = 3L * AssetServer.MaxTextSize;

    // Named after the built-in version, so that a newly installed game does not start on the assets of an older one.
    private string ManifestName => $"patched_{builtInVersion}{PackageLayout.ManifestExtension}";

    /// <summary>Null when the file is absent, unreadable or no longer what the manifest describes.</summary>
    public byte[]? Read(AssetInfo asset) =>
        ReadFile(asset.FileName, asset.Size) is { } bytes && asset.Matches(bytes) ? bytes : null;

    public void Store(AssetInfo asset, byte[] bytes) => WriteFile(asset.FileName, bytes);

    public PackageManifest? ReadManifest()
    {
        try
        {
            return ReadFile(ManifestName, MaxManifestBytes) is { } bytes
                ? PackageManifest.Parse(Encoding.UTF8.GetString(bytes))
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public void StoreManifest(PackageManifest manifest) => WriteFile(ManifestName, Encoding.UTF8.GetBytes(manifest.ToText()));

    public void ClearExcept(IEnumerable<AssetInfo> needed) => Delete([ManifestName, .. needed.Select(asset => asset.FileName)]);

    public void Clear() => Delete([]);

    private void Delete(HashSet<string> keep)
    {
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        {
            if (!keep.Contains(Path.GetFileName(file)))
                File.Delete(file);
        }
    }

    /// <summary>The file's bytes, or null where it is absent, unreadable or longer than <paramref name="maxBytes"/>, and then
    /// not read at all: a file damaged on disk may hold gigabytes.</summary>
    /// <remarks>A named pipe, a device or a folder at the name is as missing as nothing there, and never read.</remarks>
    private byte[]? ReadFile(string name, long maxBytes)
    {
        try
        {
            using var file = PlainFile.OpenRead(Path.Combine(folder, name));
            var length = file.Length;
            // A manifest may give an asset more bytes than an array holds, but no file of that length was ever stored.
            if (length > Math.Min(maxBytes, Array.MaxLength))
                return null;

            // A file that grows or shrinks meanwhile is not what was stored, and is read no further than its first length.
            var bytes = new byte[length];
            file.ReadExactly(bytes);
            return file.ReadByte() == -1 ? bytes : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        try
        {
            ScratchFile.CreateFolder(folder);
            using (var draft = ScratchFile.Create(path + TemporaryExtension))
                draft.Write(bytes);
            File.Move(path + TemporaryExtension, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DeleteIfAny(path + TemporaryExtension);
            throw new PatchException(error.Message, error);
        }
    }

    /// <summary>A part of a file would only take up room; if it stays, the next start does not read it.</summary>
    /// <remarks>A folder that refused the file may refuse this too, and that must not hide why the file was refused.</remarks>
    private static void DeleteIfAny(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next write.
        }
    }
}
