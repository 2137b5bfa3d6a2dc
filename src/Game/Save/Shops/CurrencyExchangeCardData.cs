namespace GameLogic;

/// <summary>What an exchange card of the store is paid with.</summary>
public enum CurrencyExchangeType
{
    VoucherToDiamond,
    AdToDiamond,
}

/// <summary>One exchange card of the store: the diamonds it gives and, for an ad card, the seconds between two claims.</summary>
public sealed record CurrencyExchangeCardData(long Amount, CurrencyExchangeType Type, long AdCooldown = 0);
