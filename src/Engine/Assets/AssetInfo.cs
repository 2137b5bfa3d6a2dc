using System.Security.Cryptography;

namespace Quorvane.Engine;

/// <summary>One line of a package's manifest: what an asset is called, where it came from and what its file must hold.</summary>
/// <param name="SourcePath">The source's path below the content folder, such as "art/icons/item_gold.svg".</param>
/// <param name="Hash">The file's SHA-256 in lower-case hexadecimal.</param>
public sealed record AssetInfo(string SourcePath, long Size, string Hash, IReadOnlyList<string> Tags)
{
    /// <summary>The name that the game loads it by: the source's file name without its extension.</summary>
    public string Location { get; } = Path.GetFileNameWithoutExtension(SourcePath);

    /// <summary>The source's extension, with its dot.</summary>
    public string Extension => Path.GetExtension(SourcePath);

    /// <summary>Files are named after their content, so two versions of a package can share a folder.</summary>
    public string FileName => Hash + PackageLayout.AssetExtension;

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Size && HashOf(bytes) == Hash;
}
