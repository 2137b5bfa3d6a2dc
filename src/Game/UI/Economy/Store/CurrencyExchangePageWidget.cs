/*
 * Fills two groups of cards while binding, the first with voucher offers and the second with ad
 * offers, both from StoreRep's lists.
 */
namespace GameLogic;

/// <summary>The store's first page: diamonds for vouchers, and diamonds for ads.</summary>
public sealed class CurrencyExchangePageWidget : ChildPageBase
{
    protected override void BindMemberProperty()
    {
        BindCards(1, StoreRep.VoucherToDiamondConfigs);
        BindCards(2, StoreRep.AdToDiamondConfigs);
    }

    private void BindCards(int group, IReadOnlyList<CurrencyExchangeCardData> offers)
    {
        // The group number occurs twice in the path, as in
        // Group1/_itemCurrencyExchangeCardWidget1_, and one card is bound for each offer.
        var cards = BindWidgets<CurrencyExchangeCardWidget>($"Group{group}/_itemCurrencyExchangeCardWidget{group}_", offers.Count);
        foreach (var (card, offer) in cards.Zip(offers))
            card.SetItemData(offer);
    }
}
