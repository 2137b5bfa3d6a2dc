using System.Globalization;
using Newtonsoft.Json;

namespace GameLogic;

/// <summary>Polls the published version file, and stops the game when that demands a newer app.</summary>
public sealed class VersionMgr : Singleton<VersionMgr>
{
    public const string FilePath = "/marrowfen_version.json";

    private const float CheckIntervalSeconds = 5 * 60;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The file as it was last read; null until a check has succeeded.</summary>
    public VersionInfo? Info { get; private set; }

    private static string CheckVersionURL => ServiceSettings.Current.VersionHost + FilePath;

    /// <summary>Checks now, and then every five minutes for the rest of the run.</summary>
    public void Start() => CheckLoopAsync().Forget();

    /// <summary>1 when the first is newer, -1 when the second is, else 0. A part that is no number throws.</summary>
    public static int CompareVersions(string versionA, string versionB)
    {
        var partsA = versionA.Split('.');
        var partsB = versionB.Split('.');
        for (var i = 0; i < Math.Max(partsA.Length, partsB.Length); i++)
        {
            var order = NumberAt(partsA, i).CompareTo(NumberAt(partsB, i));
            if (order != 0)
                return order;
        }

        return 0;

        static int NumberAt(string[] parts, int i) => i < parts.Length ? int.Parse(parts[i], CultureInfo.InvariantCulture) : 0;
    }

    private async Task CheckLoopAsync()
    {
        while (true)
        {
            CheckVersionAsync().Forget();
            await Tasks.DelayUnscaled(CheckIntervalSeconds);
        }
    }

    private async Task CheckVersionAsync()
    {
        try
        {
            var body = await OutsideServices.Get<IWebClient>().GetTextAsync(CheckVersionURL, RequestTimeout);
            if (body is null || ArchiveJsonHelper.ToObject<VersionInfo>(body) is not { } info)
                return;
            Info = info;

            // The Android members decide on every platform.
            if (info is { AndroidForceUpdate: true, AndroidVersion: { } newest } && CompareVersions(newest, Application.Version) > 0)
                DemandUpdate();
        }
        catch (Exception error)
        {
            Log.Warning($"The version file could not be used: {error.Message}");
        }
    }

    private static void DemandUpdate() => AlertDialogWindow.Show(new AlertDialogParams
    {
        Closeable = false,
        Cancelable = false,
        Message = "有新的内容需要更新App才能体验，请通过 TapTap 更新到最新版本。",
    });

    /// <summary>The content of the version file.</summary>
    public sealed class VersionInfo
    {
        [JsonProperty("ios_version")]
        public string? IOSVersion { get; init; }

        [JsonProperty("android_version")]
        public string? AndroidVersion { get; init; }

        [JsonProperty("ios_force_update")]
        public bool IOSForceUpdate { get; init; }

        [JsonProperty("android_force_update")]
        public bool AndroidForceUpdate { get; init; }
    }
}
