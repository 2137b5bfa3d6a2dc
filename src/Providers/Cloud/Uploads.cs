namespace Quorvane.Providers;

/// <summary>The one object that an upload token is good for.</summary>
internal sealed record UploadScope(string Bucket, string Key)
{
    public static UploadScope Parse(string scope) => scope.Split(':', 2) is [var bucket, var key]
        ? new UploadScope(bucket, key)
        : throw new FormatException("An upload scope is \"bucket:key\".");
}

/// <summary>Reads the file of an upload.</summary>
internal static class UploadSource
{
    /// <summary>The game goes on saving meanwhile, so the file is opened in a way that lets a save replace it.</summary>
    public static byte[] ReadWhole(string path)
    {
        using var file = PlainFile.OpenRead(path);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
