namespace Quorvane.Engine;

/// <summary>Lays an asset server's version over the built-in package; a version takes over once all its files are here.</summary>
internal sealed class PackagePatcher : IDisposable
{
    private readonly AssetLibrary _library;
    private readonly AssetPackage _builtIn;
    private readonly HashSet<string> _builtInHashes;
    private readonly PatchCache _cache;
    private readonly AssetServer _server;
    private readonly bool _fetchesOnDemand;
    private PackageManifest _newest;

    public PackagePatcher(AssetLibrary library, AssetPackage builtIn, PatchCache cache, ResourceSettings settings)
    {
        _server = new AssetServer(settings.HostServer);
        _library = library;
        _builtIn = builtIn;
        _builtInHashes = [.. builtIn.Manifest.Assets.Select(asset => asset.Hash)];
        _cache = cache;
        _fetchesOnDemand = settings.FetchesOnDemand;
        _newest = cache.ReadManifest() is { } patched && !patched.Assets.Any(IsMissing) ? patched : builtIn.Manifest;
        Use(_newest);
    }

    /// <summary>Every asset that the version in use, or the one on its way, lists.</summary>
    public IEnumerable<AssetInfo> NeededAssets => _library.Assets.Concat(_newest.Assets);

    public async Task<string> RequestVersion(TimeSpan timeout)
    {
        var version = (await _server.GetText(PackageLayout.VersionFile, timeout)).Trim();
        return PackageLayout.IsValidVersion(version) ? version : throw new PatchException("The package version is malformed.");
    }

    public async Task UpdateManifest(string version, TimeSpan timeout)
    {
        try
        {
            var manifest = PackageManifest.Parse(await _server.GetText(PackageLayout.ManifestFile(version), timeout));
            _newest = manifest.Version == version ? manifest : throw new PatchException("The manifest is of another version.");
        }
        catch (InvalidDataException error)
        {
            throw new PatchException(error.Message, error);
        }

        if (!_newest.Assets.Any(IsMissing))
            Commit(_newest);
        else if (_fetchesOnDemand)
            Use(_newest);
    }

    public ResourceDownloader CreateDownloader()
    {
        var manifest = _newest;
        var missing = manifest.Assets.Where(IsMissing).DistinctBy(asset => asset.Hash).ToList();
        return new ResourceDownloader(missing, Download, () => Commit(manifest));
    }

    /// <summary>Fetches a location's file if it is not here yet, so that loading it does not hold up a frame.</summary>
    public Task Prefetch(string location) =>
        _fetchesOnDemand && _library.Package.Manifest.Find(location) is { } asset && IsMissing(asset)
            ? Download(asset, null)
            : Task.CompletedTask;

    public void Dispose() => _server.Dispose();

    private bool IsMissing(AssetInfo asset) => !_builtInHashes.Contains(asset.Hash) && _cache.Read(asset) == null;

    private async Task Download(AssetInfo asset, Action<long>? onReceived) =>
        _cache.Store(asset, await _server.GetAsset(asset, onReceived));

    private void Commit(PackageManifest manifest)
    {
        Use(manifest);
        try
        {
            _cache.StoreManifest(manifest);
        }
        catch (PatchException error)
        {
            // This run has all that it needs, and the next one asks the server again.
            Log.Warning($"The patch cannot be recorded: {error.Message}");
        }
    }

    private void Use(PackageManifest manifest) => _library.Use(new AssetPackage(manifest, Read));

    private byte[] Read(AssetInfo asset)
    {
        if (_builtInHashes.Contains(asset.Hash))
            return _builtIn.Read(asset);
        if (_cache.Read(asset) is { } cached)
            return cached;

        // The caller needs the bytes now. The fetch runs on a worker, since its continuations could not run on this thread.
        var bytes = Task.Run(() => _server.GetAsset(asset)).GetAwaiter().GetResult();
        _cache.Store(asset, bytes);
        return bytes;
    }
}
