namespace GameLogic;

/// <summary>What the game needs of an ad network.</summary>
public interface IAdSdk
{
    IAutoLoadedAds RewardedVideos { get; }

    IAutoLoadedAds Interstitials { get; }

    void Initialize(string appId, string appKey, IAdInitListener listener);
}

/// <summary>Hears the network's answer to <see cref="IAdSdk.Initialize"/>.</summary>
public interface IAdInitListener
{
#pragma warning disable IDE1006 // The ad network calls its listener back by these names.
    void initSuccess();

    void initFail(string message);
#pragma warning restore IDE1006
}

/// <summary>The ads of one kind, of which the network keeps one loaded for each registered placement.</summary>
public interface IAutoLoadedAds
{
    event Action<AdEvent>? Raised;

    void AddAutoLoadPlacements(IReadOnlyList<string> placementIds);

    bool IsReady(string placementId);

    void Show(string placementId);
}

/// <summary>What can happen to an ad.</summary>
public enum AdEvent { Loaded, LoadFailed, Shown, ShowFailed, Clicked, VideoStarted, VideoEnded, VideoFailed, Rewarded, Closed }
