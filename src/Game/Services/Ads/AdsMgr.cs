namespace GameLogic;

/// <summary>The game's only door to the ad network: it plays rewarded ads, and skips them once the day's cap is reached.</summary>
public sealed class AdsMgr : SingletonBehaviour<AdsMgr>, IAdInitListener
{
    public const string UnavailableText = "赞助商广告暂不可用，请稍后重试";

    private const int InitializeMaxRetryCount = 5;

    /// <summary>False while the network's answer is awaited; null before that and after a failure.</summary>
    private bool? _isInitialized;
    private int _initializeRetryCount;
    private RewardedVideoAd _rewardedVideoAd = null!;
    private InterstitialAd _interstitialAd = null!;

    private static string AppID => ServiceSettings.Current.AdAppId;

    private static string AppKey => ServiceSettings.Current.AdAppKey;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    public void Init()
    {
        if (_isInitialized.HasValue)
            return;
        _isInitialized = false;
        OutsideServices.Get<IAdSdk>().Initialize(AppID, AppKey, this);
    }

    public void initSuccess()
    {
        if (_isInitialized == true)
            return;
        _isInitialized = true;
        _initializeRetryCount = 0;
        _rewardedVideoAd = Node.GetOrAddComponent<RewardedVideoAd>();
        _interstitialAd = Node.GetOrAddComponent<InterstitialAd>();
    }

    public void initFail(string message)
    {
        _isInitialized = null;
        if (_initializeRetryCount >= InitializeMaxRetryCount)
        {
            _initializeRetryCount = 0;
            return;
        }

        _initializeRetryCount++;
        Init();
    }

    /// <summary>Runs one of the callbacks, or neither when the player closes the video before its reward.</summary>
    public void ShowAd(Action? onSuccess, Action<string>? onFailure)
    {
        if (Save.Quest.IsTodayCompletedAllAdTasks())
        {
            FlashTextWindow.Show("今日广告已达上限，自动跳过广告");
            Reward();
        }
        else if (_isInitialized == true)
        {
            _rewardedVideoAd.ShowAd(Reward, _ => _interstitialAd.ShowAd(Reward, onFailure));
        }
        else
        {
            if (_initializeRetryCount == 0)
                Init();
            onFailure?.Invoke(UnavailableText);
        }

        void Reward()
        {
            onSuccess?.Invoke();
            OnAdPlayFinished();
        }
    }

    public void OnAdPlayFinished()
    {
        if (Save.Quest.IsTodayCompletedAllAdTasks())
            return;
        Save.ReportDeed(QuestConditionType.WatchAd, AchievementConditionType.WatchAd);
    }
}
