using System.Globalization;
using System.Net;

namespace Quorvane.Providers;

/// <summary>The stand-in for the cloud: a folder per bucket and a file per object, which several installations can share.</summary>
public sealed class FolderStorage(string root, Func<DateTime> utcNow) : IObjectStorage
{
    private const string LinkPrefix = "/objects/";

    public Task<ObjectListing> ListAsync(string bucket, string prefix, string marker, int limit, CancellationToken cancellation)
    {
        try
        {
            var page = ScratchFile.CreateFolder(Path.Combine(root, Checked(bucket))).EnumerateFiles()
                .Where(file => IsPlainName(file.Name) && file.Name.StartsWith(prefix, StringComparison.Ordinal)
                    && string.CompareOrdinal(file.Name, marker) > 0)
                .OrderBy(file => file.Name, StringComparer.Ordinal)
                .Take(limit + 1)
                .Select(file => new StoredObject(file.Name, (file.LastWriteTimeUtc - DateTime.UnixEpoch).Ticks))
                .ToList();
            var items = page.Take(limit).ToList();
            var next = page.Count > limit ? items[^1].Key : null;
            return Task.FromResult(new ObjectListing((int)HttpStatusCode.OK, items, next));
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            return Task.FromResult(new ObjectListing((int)HttpStatusCode.InternalServerError, []));
        }
    }

    public Task DeleteAsync(string bucket, IReadOnlyList<string> keys)
    {
        try
        {
            foreach (var key in keys)
                File.Delete(PathOf(bucket, key));
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            // The next listing tries again.
        }

        return Task.CompletedTask;
    }

    /// <summary>Whoever can reach the folder may write to it, so the token is only the scope.</summary>
    public string CreateUploadToken(string scope) => scope;

    public Task<UploadReply> UploadAsync(string localPath, string key, string token)
    {
        try
        {
            var path = PathOf(UploadScope.Parse(token).Bucket, key);
            var now = utcNow();
            Write(path, UploadSource.ReadWhole(localPath), now);
            var headers = new Dictionary<string, string> { ["Date"] = now.ToString("R", CultureInfo.InvariantCulture) };
            return Task.FromResult(new UploadReply((int)HttpStatusCode.OK, headers));
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            return Task.FromResult(new UploadReply((int)HttpStatusCode.InternalServerError));
        }
    }

    public string CreatePrivateUrl(string bucket, string key, int validSeconds) =>
        IsPlainName(bucket) && IsPlainName(key) ? $"{BuiltInWebHandler.BaseUrl}{LinkPrefix}{bucket}/{key}" : "";

    /// <summary>The object that the path of a link names, opened for reading, or null.</summary>
    /// <remarks>Opened rather than read, so that the length is known before the body is taken, as from a real store.</remarks>
    internal FileStream? TryDownload(string linkPath)
    {
        if (!linkPath.StartsWith(LinkPrefix, StringComparison.Ordinal)
            || linkPath[LinkPrefix.Length..].Split('/') is not [var bucket, var key])
            return null;

        try
        {
            return PlainFile.OpenRead(PathOf(bucket, key));
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            return null;
        }
    }

    /// <summary>The object appears whole or not at all: its draft has a name that no listing shows.</summary>
    private static void Write(string path, byte[] bytes, DateTime now)
    {
        var folder = ScratchFile.CreateFolder(Path.GetDirectoryName(path)!);

        // Another computer's clock may be ahead, and an upload that looked older than its objects would be deleted as outdated.
        var latest = folder.EnumerateFiles().Select(file => file.LastWriteTimeUtc).DefaultIfEmpty().Max();
        var putTime = latest > now ? latest.AddSeconds(1) : now;
        var draft = Path.Combine(folder.FullName, $".{Guid.NewGuid():N}");
        try
        {
            using (var file = ScratchFile.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.SetLastWriteTimeUtc(draft, putTime);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static bool IsPlainName(string name) => name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static string Checked(string name) =>
        IsPlainName(name) ? name : throw new IOException("The name could lead out of the folder.");

    private string PathOf(string bucket, string key) => Path.Combine(root, Checked(bucket), Checked(key));
}
