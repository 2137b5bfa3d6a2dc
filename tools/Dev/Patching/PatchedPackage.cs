using System.Text;

namespace Quorvane.Dev;

/// <summary>A package folder as an asset server holds it: the built one, with the camp's tune renamed and some art changed.</summary>
public static class PatchedPackage
{
    public const string Version = "patched";

    /// <summary>The art of these folders changes, by a comment at its end; the launch and main screens show much of it.</summary>
    private static readonly string[] ChangedArt = ["art/scenery/", "art/ui/"];

    /// <summary>Writes the package into the folder and returns how many of its files differ from the built one's.</summary>
    public static int WriteTo(string folder)
    {
        var builtInFolder = PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot());
        var builtIn = AssetPackage.Open(builtInFolder);
        Directory.CreateDirectory(folder);
        var changed = 0;
        var assets = builtIn.Manifest.Assets.Select(asset =>
        {
            var bytes = builtIn.Read(asset);
            var patched = Patch(asset, bytes);
            File.WriteAllBytes(Path.Combine(folder, AssetInfo.HashOf(patched) + PackageLayout.AssetExtension), patched);
            if (patched.Length == bytes.Length && patched.AsSpan().SequenceEqual(bytes))
                return asset;

            changed++;
            return asset with { Size = patched.Length, Hash = AssetInfo.HashOf(patched) };
        }).ToList();

        File.WriteAllText(Path.Combine(folder, PackageLayout.ManifestFile(Version)), new PackageManifest(Version, assets).ToText());
        File.WriteAllText(Path.Combine(folder, PackageLayout.VersionFile), Version);
        return changed;
    }

    private static byte[] Patch(AssetInfo asset, byte[] bytes)
    {
        if (asset.Location == "tbsound")
        {
            var tune = bytes.AsSpan().IndexOf("music_camp"u8);
            "music_test"u8.CopyTo(bytes.AsSpan(tune));
            return bytes;
        }

        return asset.Extension == ".svg" && ChangedArt.Any(folder => asset.SourcePath.StartsWith(folder, StringComparison.Ordinal))
            ? [.. bytes, .. Encoding.ASCII.GetBytes($"<!-- {Version} -->\n")]
            : bytes;
    }
}
