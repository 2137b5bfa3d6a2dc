namespace Quorvane.Engine;

/// <summary>The names inside a package folder, which are the same beside the game, on an asset server and in the cache.</summary>
public static class PackageLayout
{
    public const string DefaultPackageName = "DefaultPackage";
    public const string VersionFile = $"PackageManifest_{DefaultPackageName}.version";
    public const string ManifestExtension = ".manifest";
    public const string AssetExtension = ".asset";

    private const int MaxVersionLength = 64;

    public static string ManifestFile(string version) => IsValidVersion(version)
        ? $"PackageManifest_{DefaultPackageName}_{version}{ManifestExtension}"
        : throw new InvalidDataException("The package version is malformed.");

    /// <summary>A version becomes part of a file name and may come from a server, so it holds nothing that makes a path.</summary>
    public static bool IsValidVersion(string version) =>
        version.Length is > 0 and <= MaxVersionLength && version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    public static string PackageFolder(string root) => Path.Combine(root, "package", DefaultPackageName);

    /// <summary>The folder that holds "package": beside a published game, or above a build's output folder.</summary>
    public static string FindBuiltInRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(PackageFolder(folder.FullName), VersionFile)))
                return folder.FullName;
        }

        return Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
    }
}
