namespace GameLogic;

/// <summary>One auto-loaded placement, holding the callbacks of the ad that it is showing.</summary>
public abstract class AdPlacement : Component
{
    private Action? _onLookSuccess;
    private Action<string>? _onLookFailure;
    private bool _isReward;

    protected abstract IAutoLoadedAds Ads { get; }

    protected abstract string PlacementID { get; }

    /// <summary>The event by which an ad of this kind earns its reward.</summary>
    protected abstract AdEvent RewardingEvent { get; }

    /// <summary>An ad that is closed before it has earned its reward runs neither callback.</summary>
    public void ShowAd(Action? onSuccess, Action<string>? onFailure)
    {
        if (!Ads.IsReady(PlacementID))
        {
            onFailure?.Invoke(AdsMgr.UnavailableText);
            return;
        }

        _onLookSuccess = onSuccess;
        _onLookFailure = onFailure;
        _isReward = false;
        Ads.Show(PlacementID);
    }

    public void Clear()
    {
        _onLookSuccess = null;
        _onLookFailure = null;
        _isReward = false;
    }

    protected override void OnStart() => SetupAd();

    private void SetupAd()
    {
        Ads.Raised += OnAdEvent;
        Ads.AddAutoLoadPlacements([PlacementID]);
    }

    private void OnAdEvent(AdEvent adEvent)
    {
        if (adEvent == RewardingEvent)
            _isReward = true;
        else if (adEvent == AdEvent.Closed && _isReward)
            FinishAsync(isSuccess: true).Forget();
        else if (adEvent is AdEvent.ShowFailed or AdEvent.VideoFailed)
            FinishAsync(isSuccess: false).Forget();
    }

    private async Task FinishAsync(bool isSuccess)
    {
        await Tasks.NextFrame();

        // Cleared first, so that a callback may ask for the next ad.
        var (onSuccess, onFailure) = (_onLookSuccess, _onLookFailure);
        Clear();
        if (isSuccess)
            onSuccess?.Invoke();
        else
            onFailure?.Invoke(AdsMgr.UnavailableText);
    }
}

/// <summary>The video that is tried first; the network says when it has been watched long enough.</summary>
public sealed class RewardedVideoAd : AdPlacement
{
    protected override IAutoLoadedAds Ads => OutsideServices.Get<IAdSdk>().RewardedVideos;

    protected override string PlacementID => ServiceSettings.Current.RewardedVideoPlacementId;

    protected override AdEvent RewardingEvent => AdEvent.Rewarded;
}

/// <summary>The fallback, which earns its reward just by being shown.</summary>
public sealed class InterstitialAd : AdPlacement
{
    protected override IAutoLoadedAds Ads => OutsideServices.Get<IAdSdk>().Interstitials;

    protected override string PlacementID => ServiceSettings.Current.InterstitialPlacementId;

    protected override AdEvent RewardingEvent => AdEvent.Shown;
}
