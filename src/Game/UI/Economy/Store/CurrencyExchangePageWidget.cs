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
        foreach (var (index, offer) in offers.Index())
            BindWidget<CurrencyExchangeCardWidget>($"Group{group}/_itemCurrencyExchangeCardWidget{group}_{index + 1}").SetItemData(offer);
    }
}
