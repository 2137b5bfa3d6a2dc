namespace Quorvane.Engine;

/// <summary>How a step of getting the package ready ended; the error is fit to show to the player.</summary>
public readonly record struct PackageResult(string? Error = null, string Version = "")
{
    public bool Succeeded => Error == null;
}

/// <summary>The steps that get the package ready, in the order that a start-up takes them. Offline, none uses the network.</summary>
public sealed class PackageUpdater : IDisposable
{
    private readonly AssetLibrary _library;
    private AssetPackage? _builtIn;
    private PackagePatcher? _patcher;

    internal PackageUpdater(AssetLibrary library, ResourceSettings settings)
    {
        _library = library;
        Settings = settings;
        BuiltInRoot = settings.BuiltInRoot.Length > 0 ? settings.BuiltInRoot : PackageLayout.FindBuiltInRoot();

        // The built-in assets serve from the first frame on. If they cannot be read, InitPackage says so.
        try
        {
            OpenBuiltIn();
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"The built-in package cannot be opened: {error.Message}");
        }
    }

    public ResourceSettings Settings { get; }

    /// <summary>The read-only folder that holds "package".</summary>
    public string BuiltInRoot { get; }

    /// <summary>The version that the start-up has settled on.</summary>
    public string Version { get; set; } = "";

    /// <summary>The downloader that <see cref="CreateDownloader"/> made last.</summary>
    public ResourceDownloader? Downloader { get; private set; }

    private PatchCache Cache => new(PackageLayout.PackageFolder(Application.DataFolder), _builtIn?.Manifest.Version ?? "");

    /// <summary>Opens the built-in package and, where a server is used, the last whole patch on top of it.</summary>
    /// <exception cref="PatchException">There is no built-in package at all.</exception>
    public async Task<PackageResult> InitPackage()
    {
        await Tasks.NextFrame();
        if (!File.Exists(Path.Combine(PackageLayout.PackageFolder(BuiltInRoot), PackageLayout.VersionFile)))
            throw new PatchException($"{PackageLayout.VersionFile} Error : HTTP/1.1 404 Not Found");

        try
        {
            var builtIn = _builtIn ?? OpenBuiltIn();
            if (Settings.UsesServer)
                _patcher ??= new PackagePatcher(_library, builtIn, Cache, Settings);
            return new PackageResult();
        }
        catch (Exception error) when (error is PatchException || IsFileError(error))
        {
            return new PackageResult(error.Message);
        }
    }

    public Task<PackageResult> RequestVersion(TimeSpan timeout) => AskServer(patcher => patcher.RequestVersion(timeout));

    public Task<PackageResult> UpdateManifest(string version, TimeSpan timeout) => AskServer(async patcher =>
    {
        await patcher.UpdateManifest(version, timeout);
        return version;
    });

    /// <summary>A downloader of the files that the newest manifest lists and that are not here yet.</summary>
    public ResourceDownloader CreateDownloader() => Downloader = _patcher?.CreateDownloader() ?? ResourceDownloader.OfNothing();

    /// <summary>Deletes the downloaded files that the manifest no longer lists.</summary>
    public async Task ClearUnusedCacheFiles()
    {
        await Tasks.NextFrame();
        Cache.ClearExcept(_patcher?.NeededAssets ?? []);
    }

    /// <summary>Deletes everything that was downloaded; the next start patches again.</summary>
    public void ClearAllCacheFiles() => Cache.Clear();

    public void Dispose() => _patcher?.Dispose();

    internal Task Prefetch(string location) => _patcher?.Prefetch(location) ?? Task.CompletedTask;

    /// <summary>Runs a load that is part of an asynchronous one: for an asset still on its way, the built-in one serves at once.</summary>
    internal T WithoutWaiting<T>(Func<T> load) => _patcher == null ? load() : _patcher.WithoutWaiting(load);

    private static bool IsFileError(Exception error) => error is IOException or InvalidDataException or UnauthorizedAccessException;

    private AssetPackage OpenBuiltIn()
    {
        _builtIn = AssetPackage.Open(PackageLayout.PackageFolder(BuiltInRoot));
        _library.Use(_builtIn);
        return _builtIn;
    }

    private async Task<PackageResult> AskServer(Func<PackagePatcher, Task<string>> request)
    {
        try
        {
            return new PackageResult(Version: _patcher == null ? _library.Package.Manifest.Version : await request(_patcher));
        }
        catch (PatchException error)
        {
            return new PackageResult(error.Message);
        }
    }
}
