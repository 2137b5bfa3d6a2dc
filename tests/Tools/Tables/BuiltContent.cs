namespace Quorvane.Tests;

/// <summary>The package that the build made, and the sources that it was made from.</summary>
internal static class BuiltContent
{
    public static string SourceFolder => Path.Combine(PackageLayout.FindBuiltInRoot(), "..", "content");

    public static AssetLibrary Open() => new(AssetPackage.Open(PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot())));
}
