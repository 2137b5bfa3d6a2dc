/*
 * Visits the store's pages in turn, tapping only where the balance or the store's data allows it.
 * Vouchers are changed first, so the diamonds they bring already count when the deposit is
 * considered at the end. The bank card is tapped for an expired plan before a new deposit is
 * tried.
 */
namespace Quorvane.Dev;

/// <summary>Turns vouchers and one ad into diamonds, takes the rewards for spending, and keeps a deposit in the bank.</summary>
public sealed class SpendVouchers : IActivity
{
    private const string Store = nameof(StoreWindow);
    private const string BankCard = "_itemBankCardWidget1";
    private const int Deposit = 1000;

    public void Do(Player player)
    {
        const int diamondsPerVoucher = CurrencyExchangeCardWidget.DiamondsPerVoucher;
        var (store, purse) = (player.Data.Store, player.Data.Resource);
        player.OpenTab(MainTabBarItemType.Store);
        // Starts with the last card and works down to the first. Index comes before Reverse, so
        // each card keeps its own widget number.
        foreach (var (index, card) in StoreRep.VoucherToDiamondConfigs.Index().Reverse())
            player.TapWhile(Store, Card(1, index), () => purse.Voucher >= card.Amount / diamondsPerVoucher);

        if (player.IsMorning)
            player.Tap(Store, Card(2, StoreRep.AdToDiamondConfigs.Count - 1));

        if (store.HasAnyDailyVoucherUsageRewardAvailable())
        {
            player.Tap(Store, "TabDailyVoucherUsage");
            player.TapWhile(Store, "_btnClaim[0]", store.HasAnyDailyVoucherUsageRewardAvailable);
        }

        if (store.CanClaimVipDailyReward())
            player.Tap(Store, "TabVipPrivilege", "_btnClaim");

        if (store.HasExpiredPlan())
            player.Tap(Store, "TabBank", BankCard);

        // Deposits 1000 only from a balance of at least 10,000, so nine tenths or more stay free
        // for other uses.
        if (!store.DiamondStoragePlans[0].IsStored && purse.Diamond >= 10 * Deposit)
        {
            player.Tap(Store, "TabBank", BankCard);
            player.Tap(nameof(InputDialogWindow), "_tinputContent");
            player.Game.Type($"{Deposit}");
            player.Tap(nameof(InputDialogWindow), "_btnConfirm");
        }

        player.Tap(Store, "_btnBack");
    }

    /// <summary>
    /// Both numbers on screen start at 1, but only the index is shifted here: Card(1, 0) ends in
    /// 1_1.
    /// </summary>
    private static string Card(int group, int index) => $"_itemCurrencyExchangeCardWidget{group}_{index + 1}";
}
