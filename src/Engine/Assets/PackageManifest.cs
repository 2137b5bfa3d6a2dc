/*
 * Turns a package's manifest text into an indexed list of assets and back again. Read takes the
 * version from one file, uses it to name the manifest file and hands that text to Parse, which
 * checks the header, the line count and then each line. The constructor indexes the assets by
 * location for Find, and ToText writes the layout that Parse accepts.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Engine;

/// <summary>The list of a package version's assets, stored as a header line and one tab-separated line for each asset.</summary>
public sealed class PackageManifest
{
    private const string Signature = "quorvane-package-1";

    private readonly Dictionary<string, AssetInfo> _byLocation = [];

    public PackageManifest(string version, IReadOnlyList<AssetInfo> assets)
    {
        Version = version;
        Assets = assets;
        foreach (var asset in assets)
        {
            // Find can give only one asset for a location, so a second one fails the whole
            // manifest.
            if (!_byLocation.TryAdd(asset.Location, asset))
                throw new InvalidDataException($"The manifest lists \"{asset.Location}\" twice.");
        }
    }

    public string Version { get; }

    public IReadOnlyList<AssetInfo> Assets { get; }

    public AssetInfo? Find(string location) => _byLocation.GetValueOrDefault(location);

    /// <summary>Reads the manifest that a package folder's version file names.</summary>
    public static PackageManifest Read(string folder)
    {
        var version = File.ReadAllText(Path.Combine(folder, PackageLayout.VersionFile)).Trim();
        return Parse(File.ReadAllText(Path.Combine(folder, PackageLayout.ManifestFile(version))));
    }

    /// <exception cref="InvalidDataException">The text is not a whole, well-formed manifest.</exception>
    public static PackageManifest Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0].Split('\t') is not [Signature, var version, var count] || !PackageLayout.IsValidVersion(version))
            throw new InvalidDataException("The manifest has no valid header.");
        // The newline after the last asset leaves an empty final piece: two assets split into four
        // pieces, and 4 - 2 = 2. A text cut off before that newline has one piece fewer and fails
        // here.
        if (!int.TryParse(count, CultureInfo.InvariantCulture, out var assetCount) || assetCount != lines.Length - 2)
            throw new InvalidDataException("The manifest is incomplete.");

        return new PackageManifest(version, [.. lines[1..^1].Select(ParseAsset)]);
    }

    public string ToText()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{Signature}\t{Version}\t{Assets.Count}\n");
        foreach (var asset in Assets)
            text.AppendJoin('\t', asset.SourcePath, asset.Size, asset.Hash, string.Join(',', asset.Tags)).Append('\n');
        return text.ToString();
    }

    private static AssetInfo ParseAsset(string line)
    {
        // NumberStyles.None admits digits only, so a signed or padded size fails, as does one
        // above 2147483647. The hash must be 64 lowercase hex digits.
        if (line.Split('\t') is not [var source, var size, var hash, var tags]
            || !int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var byteCount)
            || hash.Length != SHA256.HashSizeInBytes * 2
            || !hash.All(char.IsAsciiHexDigitLower))
        {
            throw new InvalidDataException("The manifest has a malformed line.");
        }

        // An asset without tags has an empty fourth field, which becomes an empty list.
        return new AssetInfo(source, byteCount, hash, tags.Split(',', StringSplitOptions.RemoveEmptyEntries));
    }
}
