namespace Quorvane.Providers;

/// <summary>The "Store" section of the settings.</summary>
public sealed class StoreSettings
{
    public string ClientId { get; set; } = "quorvanedesktop001";

    public string ClientToken { get; set; } = "";

    /// <summary>The stand-in's account; installations with the same one find each other's cloud archives.</summary>
    public string AccountName { get; set; } = "player";

    public int ComplianceCode { get; set; } = GameLogic.ComplianceCode.Passed;

    public int RemainingSeconds { get; set; } = 24 * 60 * 60;
}

/// <summary>The stand-in for the store: one local account, and a compliance service that answers as the settings say.</summary>
public sealed class LocalStoreSdk(StoreSettings settings) : IStoreSdk
{
    private StoreAccount? _account;

    public event Action<int, string>? ComplianceChecked;

    public void Initialize(StoreOptions options)
    {
    }

    public void StartComplianceCheck(string userIdentifier) => AnswerAsync().Forget();

    public Task<int> GetRemainingTimeAsync() => Task.FromResult(settings.RemainingSeconds);

    public void OpenReview() => FlashTextWindow.Show("感谢您的支持！");

    public Task<StoreAccount?> GetCurrentAccountAsync() => Task.FromResult(_account);

    public Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes) =>
        Task.FromResult(_account = new StoreAccount(settings.AccountName));

    private async Task AnswerAsync()
    {
        await Tasks.NextFrame();
        ComplianceChecked?.Invoke(settings.ComplianceCode, "");
    }
}
