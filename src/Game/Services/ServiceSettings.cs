namespace GameLogic;

/// <summary>The addresses and accounts that this installation uses with the outside services.</summary>
/// <remarks>Not a record, whose text would spell out the keys wherever it is logged.</remarks>
public sealed class ServiceSettings
{
    public static ServiceSettings Current => OutsideServices.Get<ServiceSettings>();

    /// <summary>A base URL without a closing slash.</summary>
    public required string VersionHost { get; init; }

    /// <inheritdoc cref="VersionHost"/>
    public required string GiftCodeHost { get; init; }

    public required string StoreClientId { get; init; }

    public required string StoreClientToken { get; init; }

    public required string AdAppId { get; init; }

    public required string AdAppKey { get; init; }

    public required string RewardedVideoPlacementId { get; init; }

    public required string InterstitialPlacementId { get; init; }

    /// <summary>How long one whole cloud transfer may take: a listing with all of its pages, or one object's download.</summary>
    public required TimeSpan CloudTimeout { get; init; }

    /// <summary>The number of the players' chat group.</summary>
    public required string CommunityGroup { get; init; }
}
