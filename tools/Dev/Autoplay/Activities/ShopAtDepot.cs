namespace Quorvane.Dev;

/// <summary>Restocks the trade depot each morning and buys what spare gold will pay for.</summary>
public sealed class ShopAtDepot : IActivity
{
    private const string Stall = nameof(RandomShopWindow);

    /// <summary>Gold kept back for the herb garden, brewing and glyphs.</summary>
    private const long Reserve = 300_000;

    public void Do(Player player)
    {
        if (!player.IsMorning || !player.TryEnter(BuildingID.TradeDepot))
            return;

        player.Tap(Stall, "_btnManualRefresh");
        foreach (var (index, goods) in player.Data.RandomShop.GoodsDatas.Index())
        {
            var isCheap = goods.CurrencyType == CurrencyType.Gold && goods.Price <= player.Data.Resource.Gold - Reserve;
            if (!goods.IsSold && (isCheap || goods.CurrencyType == CurrencyType.WatchAd))
                player.Tap(Stall, $"_itemRandomShopItemWidget{index + 1}/_cnsBuy");
        }

        player.Tap(Stall, "_btnClose");
    }
}
