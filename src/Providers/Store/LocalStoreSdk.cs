namespace Quorvane.Providers;

/// <summary>The "Store" section of the settings.</summary>
public sealed class StoreSettings
{
    public string ClientId { get; set; } = "quorvanedesktop001";

    public string ClientToken { get; set; } = "";

    /// <summary>The stand-in's account; installations with the same one find each other's cloud archives.</summary>
    public string AccountName { get; set; } = "player";

    public int ComplianceCode { get; set; } = GameLogic.ComplianceCode.Passed;

    /// <summary>The play time of each day; as the service's, it counts down while the player plays.</summary>
    public int RemainingSeconds { get; set; } = 24 * 60 * 60;
}

/// <summary>The stand-in for the store: one local account, and a compliance service that answers as the settings say.</summary>
/// <remarks>
/// The game asks for the play time left only once, as it enters, so the service itself tells the player when the day's
/// time runs out later, and ends the game.
/// </remarks>
public sealed class LocalStoreSdk(StoreSettings settings) : IStoreSdk
{
    /// <summary>The service's count of the day, in the data folder.</summary>
    public const string PlayTimeFileName = "store-play-time.json";

    private StoreAccount? _account;
    private DailyPlayTime? _playTime;

    public event Action<int, string>? ComplianceChecked;

    public void Initialize(StoreOptions options)
    {
    }

    public void StartComplianceCheck(string userIdentifier) => AnswerAsync().Forget();

    public Task<int> GetRemainingTimeAsync() => Task.FromResult(_playTime?.RemainingSeconds ?? settings.RemainingSeconds);

    public void OpenReview() => FlashTextWindow.Show("感谢您的支持！");

    public Task<StoreAccount?> GetCurrentAccountAsync() => Task.FromResult(_account);

    public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes) =>
        Task.FromResult(_account = new StoreAccount(settings.AccountName));

    private async Task AnswerAsync()
    {
        await Tasks.NextFrame();
        ComplianceChecked?.Invoke(settings.ComplianceCode, "");
        if (settings.ComplianceCode == ComplianceCode.Passed && _playTime == null)
        {
            var file = new PlayTimeFile(Path.Combine(Application.DataFolder, PlayTimeFileName));
            _playTime = new DailyPlayTime(settings.RemainingSeconds, file);
            EndPlayWhenTimeIsUpAsync(_playTime).Forget();
        }
    }

    private static async Task EndPlayWhenTimeIsUpAsync(DailyPlayTime playTime)
    {
        // Without any time left, the game's own question at the entry ends it.
        if (playTime.RemainingSeconds < 1)
            return;

        await playTime.RunOutAsync();
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Cancelable = false,
            Message = "您今日的游戏时长已用完，请明天再来。",
            ConfirmText = "退出游戏",
            OnConfirm = GameSaveMgr.Instance.DemandQuit,
        });
    }
}
