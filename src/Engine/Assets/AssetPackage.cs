namespace Quorvane.Engine;

/// <summary>A manifest and the way to the bytes of the assets that it lists.</summary>
public sealed class AssetPackage(PackageManifest manifest, Func<AssetInfo, byte[]> read)
{
    public PackageManifest Manifest => manifest;

    public static AssetPackage Empty() =>
        new(new PackageManifest("0", []), asset => throw new AssetNotFoundException(asset.Location));

    /// <summary>Opens a folder that the content builder wrote.</summary>
    public static AssetPackage Open(string folder) => Open(folder, PackageManifest.Read(folder));

    public static AssetPackage Open(string folder, PackageManifest manifest) =>
        new(manifest, asset => File.ReadAllBytes(Path.Combine(folder, asset.FileName)));

    public byte[] Read(AssetInfo asset) => read(asset);
}
