/*
 * Drives the store manager, the account binding and the rating prompt against a fake store that
 * logs the calls it receives. Compliance answers are raised by the test as numeric codes, while
 * account and time queries answer from properties set beforehand. What the player would see is
 * read from the game's alerts, and running an alert's confirm or cancel action stands for pressing
 * its button.
 */
namespace Quorvane.Tests;

/// <summary>Compliance, login and the rating prompt, against a store that the test plays.</summary>
public sealed class StoreSdkTests : RulesTest
{
    private readonly FakeStore _store = new();

    public StoreSdkTests() => OutsideServices.Register<IStoreSdk>(_store);

    private static StoreSdkMgr Sdk => StoreSdkMgr.Instance;

    [Fact]
    public void RefusalsAreToldAndOnlyTheLatestCallerIsLetInOnce()
    {
        var entered = new List<int>();
        Sdk.InitStoreSdk();
        // The repeat must not reach the store: the log holds a single init at the end.
        Sdk.InitStoreSdk();
        Game.Engine.Step(2);
        Sdk.Startup(() => entered.Add(1));
        // Five codes bring four different alerts, and none of them lets the first caller in.
        _store.Answer(1030, 1050, 1100, 1200, 9002);
        Assert.Equal(4, Game.Alerts.DistinctBy(alert => alert.Message).Count());
        Assert.All(Game.Alerts, alert => Assert.False(alert.Cancelable));

        Sdk.Startup(() => entered.Add(2));
        // The second 500 must not let the caller in again, and the refusal that comes after entry
        // adds no alert.
        _store.Answer(500, 500, 1030);
        // Entry has been granted already, so this caller is let in at once and no third check is
        // logged.
        Sdk.Startup(() => entered.Add(3));
        Assert.Equal([2, 3], entered);
        Assert.Equal(["init", "check", "check"], _store.Calls);
        Assert.Equal(4, Game.Alerts.Count);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(null, false)]
    [InlineData(0, true)]
    public void OnlyAnAnswerOfNoTimeLeftEndsTheGame(int? remaining, bool ends)
    {
        // Null makes the query throw, which must not be taken for zero time left.
        _store.Remaining = remaining;
        Sdk.CheckComplianceRemainingTimeAsync();
        Game.Engine.Step(2);
        // Alerts are confirmed before the check, so that a quit that waits for the button is
        // caught too.
        Game.Alerts.ForEach(alert => alert.OnConfirm!());
        Assert.Equal(ends, Application.IsQuitting);
    }

    [Fact]
    public void AnAccountWithoutAnIdIsNoAccountAndAFailedBindingCanBeRetried()
    {
        _store.CurrentId = "";
        _store.LoginId = "";
        new CloudAccountBinding(isEnterGame: true).OpenCloudSyncWindow();
        Game.Alerts[^1].OnConfirm!();
        Assert.Equal("TapTap账号绑定失败，请检查网络连接或稍后重试", Game.Alerts[^1].Message);
        Assert.Null(AccountMgr.Instance.Data.CloudSyncUserId);

        _store.CurrentId = null;
        _store.LoginId = "abc";
        // Confirming the failure alert is the retry; this time asking for the current account
        // throws, and the login supplies the id.
        Game.Alerts[^1].OnConfirm!();
        // The stored id is the MD5 hash of "abc" in lower-case hex, read back from the archive
        // file and not from memory.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", AccountMgr.Instance.LoadFromArchiveFile().CloudSyncUserId);

        _store.CurrentId = "known";
        Assert.Equal("known", Game.Engine.Finish(Sdk.GetTapTapOpenIdAsync()));
        // Two logins for two binding attempts; the known account needed none.
        Assert.Equal(["login public_profile", "login public_profile"], _store.Calls);
    }

    [Fact]
    public void TheRatingPromptIsForPhonesAndReturnsAfterADayOrAMonth()
    {
        Assert.False(PromptsAfter(hours: 0));
        Game.Host.Platform = PlatformKind.Android;
        Assert.True(PromptsAfter(hours: 0));

        Game.Alerts[^1].OnCancel!();
        SaveAndLoad();
        // The tuple is evaluated from left to right and the hours add up: 23 is too early, 23 + 1
        // = 24 is enough.
        Assert.Equal((false, true), (PromptsAfter(hours: 23), PromptsAfter(hours: 1)));

        Game.Alerts[^1].OnConfirm!();
        // Likewise 719 hours are too few and 720, thirty days, are enough.
        Assert.Equal((false, true), (PromptsAfter(hours: 30 * 24 - 1), PromptsAfter(hours: 1)));
        Assert.Equal(["review"], _store.Calls);
    }

    private bool PromptsAfter(int hours)
    {
        Game.Skip(TimeSpan.FromHours(hours));
        // Old alerts go first, so the count tells of this prompt alone and the last alert is the
        // one whose button is pressed next.
        Game.Alerts.Clear();
        AppRatingService.PromptForReview();
        return Game.Alerts.Count > 0;
    }

    /// <summary>What is null fails when it is asked for.</summary>
    private sealed class FakeStore : IStoreSdk
    {
        public event Action<int, string>? ComplianceChecked;

        public List<string> Calls { get; } = [];

        public int? Remaining { get; set; }

        public string? CurrentId { get; set; }

        public string? LoginId { get; set; }

        /// <summary>
        /// Initialisation has to come first, because without a subscriber this throws.
        /// </summary>
        public void Answer(params int[] codes) => Array.ForEach(codes, code => ComplianceChecked!(code, ""));

        public void Initialize(StoreOptions options) => Calls.Add("init");

        public void StartComplianceCheck(string userIdentifier) => Calls.Add("check");

        /// <summary>
        /// The exception leaves the call itself, not a faulted task.
        /// </summary>
        public Task<int> GetRemainingTimeAsync() => Task.FromResult(Remaining ?? throw new IOException());

        public void OpenReview() => Calls.Add("review");

        public Task<StoreAccount?> GetCurrentAccountAsync() =>
            Task.FromResult<StoreAccount?>(new(CurrentId ?? throw new IOException()));

        public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes)
        {
            Calls.Add("login " + string.Join(',', scopes));
            return Task.FromResult(new StoreAccount(LoginId));
        }
    }
}
