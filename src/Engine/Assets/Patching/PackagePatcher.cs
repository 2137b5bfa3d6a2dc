namespace Quorvane.Engine;

/// <summary>Lays an asset server's version over the built-in package; a version takes over once all its files are here.</summary>
/// <remarks>
/// Where assets are fetched as they are needed and one is slow to come, the built-in asset of the same location serves,
/// and the fetched one serves the loads after it has arrived.
/// </remarks>
internal sealed class PackagePatcher : IDisposable
{
    private readonly AssetLibrary _library;
    private readonly AssetPackage _builtIn;
    private readonly HashSet<string> _builtInHashes;
    private readonly PatchCache _cache;
    private readonly AssetServer _server;
    private readonly AssetFetcher _fetcher;
    private readonly bool _fetchesOnDemand;
    private readonly CancellationTokenSource _stopping = new();

    // Locations whose built-in asset stood in for one that was on its way.
    private readonly HashSet<string> _servedBuiltIn = [];

    private PackageManifest _newest;

    public PackagePatcher(AssetLibrary library, AssetPackage builtIn, PatchCache cache, ResourceSettings settings)
    {
        _server = new AssetServer(settings.HostServer);
        _library = library;
        _builtIn = builtIn;
        _builtInHashes = [.. builtIn.Manifest.Assets.Select(asset => asset.Hash)];
        _cache = cache;
        _fetcher = new AssetFetcher(_server, cache, OnArrived, _stopping.Token);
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
            Use(await WithTablesOfOneVersion(_newest));
    }

    public ResourceDownloader CreateDownloader()
    {
        var manifest = _newest;
        var missing = manifest.Assets.Where(IsMissing).DistinctBy(asset => asset.Hash).ToList();
        return new ResourceDownloader(missing, Download, () => Commit(manifest));
    }

    /// <summary>Starts fetching a location's file if it is not here yet, and waits for it without holding up a frame.</summary>
    /// <remarks>The wait is as long as a load that needs the asset at once would wait, unless only the server has it.</remarks>
    public async Task Prefetch(string location)
    {
        if (!_fetchesOnDemand || _library.Package.Manifest.Find(location) is not { } asset || !IsMissing(asset))
            return;

        await _fetcher.WaitAsync(asset, mayGiveUp: _builtIn.Manifest.Find(location) != null);
    }

    /// <inheritdoc cref="AssetFetcher.WithoutWaiting"/>
    public T WithoutWaiting<T>(Func<T> load) => _fetcher.WithoutWaiting(load);

    /// <summary>Cancels every download; none of them is waited for.</summary>
    public void Dispose()
    {
        _stopping.Cancel();
        _server.Dispose();
    }

    /// <summary>Only the tables carry a tag, the one that has them read at the start.</summary>
    private static bool IsTable(AssetInfo asset) => asset.Tags.Count > 0;

    /// <summary>The version to play while its files come as they are needed, with the tables of the one in use unless all
    /// of its own arrive within a load's wait.</summary>
    /// <remarks>The game keeps its tables for the run once it has read them, and their rows name each other by id, so a
    /// table of one version beside one of another could name rows that are not there.</remarks>
    private async Task<PackageManifest> WithTablesOfOneVersion(PackageManifest manifest)
    {
        var missing = manifest.Assets.Where(asset => IsTable(asset) && IsMissing(asset)).ToList();
        await Task.WhenAll(missing.Select(asset => _fetcher.WaitAsync(asset, mayGiveUp: true)));
        if (!missing.Any(IsMissing))
            return manifest;

        var inUse = _library.Package.Manifest;
        Log.Info($"The tables of {manifest.Version} are slow to come; until the next start those of {inUse.Version} serve.");
        return new PackageManifest(
            manifest.Version, [.. manifest.Assets.Where(asset => !IsTable(asset)), .. inUse.Assets.Where(IsTable)]);
    }

    private bool IsMissing(AssetInfo asset) => !_builtInHashes.Contains(asset.Hash) && _cache.Read(asset) == null;

    private async Task Download(AssetInfo asset, Action<long>? onReceived) =>
        _cache.Store(asset, await _server.GetAsset(asset, onReceived, _stopping.Token));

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

    private void OnArrived(AssetInfo asset)
    {
        if (_servedBuiltIn.Remove(asset.Location))
            _library.Refresh(asset.Location);
    }

    private void Use(PackageManifest manifest) => _library.Use(new AssetPackage(manifest, Read));

    private byte[] Read(AssetInfo asset)
    {
        if (_builtInHashes.Contains(asset.Hash))
            return _builtIn.Read(asset);
        if (_cache.Read(asset) is { } cached)
            return cached;

        if (_fetcher.TryGetNow(asset) is { } fetched)
            return fetched;
        if (_builtIn.Manifest.Find(asset.Location) is not { } old)
            throw new AssetNotFoundException(asset.Location);

        _servedBuiltIn.Add(asset.Location);
        return _builtIn.Read(old);
    }
}
