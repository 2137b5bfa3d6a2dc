/*
 * Builds the game's outside services from the settings and registers them in one pass. Register
 * reads and checks the store and cloud settings first, because the storage, the web client and the
 * shared service settings are all made from them. Where no version, gift-code or time address is
 * set, the built-in host's address takes its place, and BuiltInWebHandler answers it inside the
 * process.
 */
namespace Quorvane.Providers;

/// <summary>Chooses, from the settings, what stands behind each of the game's outside services.</summary>
public static class ServiceWiring
{
    /// <summary>
    /// Inclusive, so 3600 passes and 3600.5 is refused.
    /// </summary>
    private const double MaxTimeoutSeconds = 3600;

    private static SettingsModule Settings => GameModule.Settings;

    /// <summary>Call once per run, after the engine has started and before the game boots.</summary>
    /// <exception cref="SettingsException">A setting of a service cannot be used.</exception>
    public static void Register()
    {
        var store = Settings.Get<StoreSettings>("Store");
        // Must come before CreateStorage, which picks the storage by the checked address.
        var cloud = ReadCloudSettings();
        var storage = CreateStorage(cloud);
        // The socket handler returns redirects unfollowed, so that the wrapper around it gets to
        // see them.
        var network = new SameServerRedirects(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
        // With S3 storage the cast gives null, and the built-in host then has no stored files to
        // serve.
        var web = new BuiltInWebHandler(network, storage as FolderStorage);

        OutsideServices.Register(ReadServiceSettings(store, cloud));
        OutsideServices.Register(CreateTimeSource());
        OutsideServices.Register(storage);
        OutsideServices.Register<IWebClient>(new HttpWebClient(web, TimeSpan.FromSeconds(cloud.TimeoutSeconds)));
        OutsideServices.Register<IStoreSdk>(new LocalStoreSdk(store));
        OutsideServices.Register<IAdSdk>(new PlaceholderAdSdk());
        OutsideServices.Register<INotificationService>(new InProcessNotifications());
        Templates.RegisterAll(typeof(ServiceWiring).Assembly);
    }

    private static ServiceSettings ReadServiceSettings(StoreSettings store, CloudSettings cloud) => new()
    {
        VersionHost = ReadUrl("Version:Url") ?? BuiltInWebHandler.BaseUrl,
        GiftCodeHost = ReadUrl("GiftCodes:Url") ?? BuiltInWebHandler.BaseUrl,
        StoreClientId = store.ClientId,
        StoreClientToken = store.ClientToken,
        AdAppId = Settings.Get("Ads:AppId", ""),
        AdAppKey = Settings.Get("Ads:AppKey", ""),
        RewardedVideoPlacementId = Settings.Get("Ads:RewardedVideoPlacementId", ""),
        InterstitialPlacementId = Settings.Get("Ads:InterstitialPlacementId", ""),
        CommunityGroup = Settings.Get("Community:Group", Constant.AndroidQqGroup),
        CloudTimeout = TimeSpan.FromSeconds(cloud.TimeoutSeconds),
    };

    private static INetTimeSource CreateTimeSource()
    {
        const string key = "NetworkTime:Urls";
        // The query is lazy: a bad address throws only when the list is built in the return below.
        // An empty list becomes the built-in host, whose answers carry the device's clock.
        var urls = Settings.Get<string[]>(key, []).Select(url => ServiceAddress.Checked(key, url))
            .DefaultIfEmpty(BuiltInWebHandler.BaseUrl);

        // A redirect carries a date too, so following it would only cost time.
        var network = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false };
        return new HttpTimeSource([.. urls], new BuiltInWebHandler(network));
    }

    private static CloudSettings ReadCloudSettings()
    {
        var cloud = Settings.Get<CloudSettings>("Cloud");
        cloud.Url = ReadUrl("Cloud:Url") ?? "";
        cloud.Domain = ReadUrl("Cloud:Domain") ?? "";
        if (cloud.Url.Length > 0 && (cloud.AccessKey.Length == 0 || cloud.SecretKey.Length == 0))
            throw new SettingsException("The setting \"Cloud:Url\" needs \"Cloud:AccessKey\" and \"Cloud:SecretKey\".");
        // Written as a negated range so that NaN, which fails every comparison, is refused along
        // with 0 and negative values.
        if (cloud.TimeoutSeconds is not (> 0 and <= MaxTimeoutSeconds))
            throw new SettingsException($"The setting \"Cloud:TimeoutSeconds\" must be above 0 and at most {MaxTimeoutSeconds}.");
        return cloud;
    }

    private static IObjectStorage CreateStorage(CloudSettings cloud)
    {
        var host = Runtime.Host;
        // An empty address, which ReadCloudSettings also puts in place of a missing one, selects
        // the local folder.
        return cloud.Url.Length > 0
            ? new S3Storage(cloud)
            : new FolderStorage(Path.Combine(host.DataFolder, cloud.Folder), () => host.UtcNow);
    }

    private static string? ReadUrl(string key) =>
        Settings.Get(key, "") is { Length: > 0 } url ? ServiceAddress.Checked(key, url).TrimEnd('/') : null;
}
