using GameLogic;

namespace Quorvane.Providers;

/// <summary>Chooses, from the settings, what stands behind each of the game's outside services.</summary>
public static class ServiceWiring
{
    /// <summary>Call once per run, after the engine has started and before the game boots.</summary>
    public static void Register()
    {
        OutsideServices.Register(CreateTimeSource());
        // TODO(#11): register the other providers.
    }

    private static INetTimeSource CreateTimeSource()
    {
        const string key = "NetworkTime:Urls";
        var urls = Array.ConvertAll(GameModule.Settings.Get<string[]>(key, []), url => ServiceAddress.Checked(key, url));
        return urls.Length > 0 ? new HttpTimeSource(urls) : new DeviceClockTimeSource();
    }
}
