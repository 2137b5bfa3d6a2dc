/*
 * Runs the ad manager against a network that answers nothing by itself. A test either reports the
 * outcome of a start by hand or lets Connect install two scripted ad sources, and showing an ad
 * then raises its script's events on the spot. Both callbacks of ShowAd write to one list, as the
 * reward marker or the failure text, so the list shows which of them ran and how often.
 */
namespace Quorvane.Tests;

/// <summary>Rewarded ads, against a network that the test plays.</summary>
public sealed class AdTests : RulesTest
{
    private const string Rewarded = "rewarded";

    private readonly FakeNetwork _network = new();
    private readonly List<string> _outcomes = [];

    public AdTests() => OutsideServices.Register<IAdSdk>(_network);

    [Fact]
    public void AStartMakesSixAttemptsAndTheNextAdStartsAgain()
    {
        AdsMgr.Instance.Init();
        ShowAd();
        // An ad asked for while the first start is still pending does not cause a second one.
        Assert.Equal(1, _network.Starts);
        for (var i = 0; i < 6; i++)
            AdsMgr.Instance.initFail("");
        // The first five failures each start again, 1 + 5 = 6, and the sixth gives up.
        Assert.Equal(6, _network.Starts);

        ShowAd();
        Assert.Equal(7, _network.Starts);
        Assert.Equal([AdsMgr.UnavailableText, AdsMgr.UnavailableText], _outcomes);
    }

    // Null stands for a placement that has no ad.
    [Theory]
    [InlineData(new[] { AdEvent.Rewarded, AdEvent.Closed, AdEvent.Closed }, null, Rewarded)]
    [InlineData(new[] { AdEvent.Shown, AdEvent.VideoEnded, AdEvent.Closed }, new[] { AdEvent.Shown, AdEvent.Closed }, null)]
    [InlineData(null, new[] { AdEvent.Shown, AdEvent.Closed }, Rewarded)]
    [InlineData(new[] { AdEvent.VideoFailed }, new[] { AdEvent.Shown, AdEvent.Closed }, Rewarded)]
    [InlineData(new[] { AdEvent.VideoFailed }, new[] { AdEvent.ShowFailed, AdEvent.VideoFailed }, AdsMgr.UnavailableText)]
    [InlineData(null, null, AdsMgr.UnavailableText)]
    public void AVideoThatFailsFallsBackToTheInterstitial(AdEvent[]? video, AdEvent[]? interstitial, string? outcome)
    {
        Connect(video, interstitial);
        var left = Data.Quest.GetAdWatchCountLeft();
        ShowAd();
        Game.Engine.Step(3);

        // A null outcome means that neither callback ran: a video closed without its reward ends
        // there, even with an interstitial ready.
        Assert.Equal(outcome == null ? [] : [outcome], _outcomes);
        Assert.Equal(outcome == Rewarded ? left - 1 : left, Data.Quest.GetAdWatchCountLeft());
    }

    [Fact]
    public void AfterTheDaysLastAdTheRewardComesWithoutOneAndCountsForNothing()
    {
        Connect([AdEvent.Rewarded, AdEvent.Closed], null);
        // The callbacks are null here, so these views use up the day's tasks and leave the
        // outcomes empty for the ad that follows.
        while (!Data.Quest.IsTodayCompletedAllAdTasks())
        {
            AdsMgr.Instance.ShowAd(null, null);
            Game.Engine.Step();
        }

        var achievements = ArchiveJsonHelper.ToJson(Data.Achievement);
        ShowAd();
        Assert.Equal([Rewarded], _outcomes);
        Assert.Equal("今日广告已达上限，自动跳过广告", Game.Toasts[^1]);
        Assert.Equal(achievements, ArchiveJsonHelper.ToJson(Data.Achievement));
    }

    private void ShowAd() => AdsMgr.Instance.ShowAd(() => _outcomes.Add(Rewarded), _outcomes.Add);

    private void Connect(AdEvent[]? video, AdEvent[]? interstitial)
    {
        // The sources must be in place before success is reported, because they are not ready
        // until their placements have been added.
        _network.RewardedVideos = new ScriptedAds(video);
        _network.Interstitials = new ScriptedAds(interstitial);
        AdsMgr.Instance.Init();
        AdsMgr.Instance.initSuccess();
        Game.Engine.Step();
    }

    private sealed class FakeNetwork : IAdSdk
    {
        public int Starts { get; private set; }

        public IAutoLoadedAds RewardedVideos { get; set; } = null!;

        public IAutoLoadedAds Interstitials { get; set; } = null!;

        /// <summary>
        /// The listener gets no answer; tests call initFail or initSuccess on the manager instead.
        /// </summary>
        public void Initialize(string appId, string appKey, IAdInitListener listener) => Starts++;
    }

    private sealed class ScriptedAds(AdEvent[]? script) : IAutoLoadedAds
    {
        private bool _isRegistered;

        public event Action<AdEvent>? Raised;

        public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds) => _isRegistered = true;

        public bool IsReady(string placementId) => _isRegistered && script != null;

        /// <summary>
        /// Needs a script and a subscriber, since Array.ForEach throws on null; IsReady is false
        /// without a script.
        /// </summary>
        public void Show(string placementId) => Array.ForEach(script!, Raised!);
    }
}
