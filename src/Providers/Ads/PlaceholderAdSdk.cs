namespace Quorvane.Providers;

/// <summary>The stand-in for the ad network: it always has an ad, which is <see cref="PlaceholderAdWindow"/>.</summary>
public sealed class PlaceholderAdSdk : IAdSdk
{
    public IAutoLoadedAds RewardedVideos { get; } = new PlaceholderAds();

    public IAutoLoadedAds Interstitials { get; } = new PlaceholderAds();

    public void Initialize(string appId, string appKey, IAdInitListener listener) => listener.initSuccess();

    /// <summary>Both kinds look and behave alike; each placement picks the events that matter to it.</summary>
    private sealed class PlaceholderAds : IAutoLoadedAds
    {
        private readonly HashSet<string> _placements = [];

        public event Action<AdEvent>? Raised;

        public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds) => _placements.UnionWith(placementIds);

        public bool IsReady(string placementId) => _placements.Contains(placementId) && !GameModule.UI.HasWindow<PlaceholderAdWindow>();

        // Shown within the call, so that no tap slips in between the request and the ad.
        public void Show(string placementId) => GameModule.UI.ShowUI<PlaceholderAdWindow>(Raised);
    }
}
