namespace GameLogic;

/// <summary>What the game needs of the store that it is published on.</summary>
public interface IStoreSdk
{
    /// <summary>The result of a compliance check: a <see cref="ComplianceCode"/> and a message.</summary>
    event Action<int, string>? ComplianceChecked;

    void Initialize(StoreOptions options);

    void StartComplianceCheck(string userIdentifier);

    Task<int> GetRemainingTimeAsync();

    void OpenReview();

    /// <summary>Null when nobody is logged in.</summary>
    Task<StoreAccount?> GetCurrentAccountAsync();

    /// <summary>Throws when the login fails or the player cancels it.</summary>
    Task<StoreAccount> LoginAsync(IReadOnlyList<string> scopes);
}

/// <summary>A player's account at the store.</summary>
public sealed record StoreAccount(string? OpenId);

/// <summary>How the store's SDK is started.</summary>
public sealed class StoreOptions
{
    public required string ClientId { get; init; }

    public required string ClientToken { get; init; }

    public string Region { get; init; } = "CN";

    public Language PreferredLanguage { get; init; } = Language.ChineseSimplified;

    public bool EnableLog { get; init; }

    public bool OffersAccountSwitch { get; init; }

    public bool UsesAgeRange { get; init; }
}

/// <summary>The results of a compliance check that the game acts on.</summary>
public static class ComplianceCode
{
    public const int Passed = 500;
    public const int OutsidePlayHours = 1030;
    public const int NoPlayTimeLeft = 1050;
    public const int AgeRestricted = 1100;
    public const int RequestFailed = 1200;
}
