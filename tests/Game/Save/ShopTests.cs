/*
 * Checks the store's VIP rewards, voucher chests, ad cards and diamond bank, then the trade
 * depot's refresh limits. Purses start empty, so the balances asserted are what the calls paid
 * out. Waiting is done by skipping the clock or, for the bank, by moving a deposit's start time
 * back.
 */
namespace Quorvane.Tests;

/// <summary>The store with its bank, and the trade depot.</summary>
public sealed class ShopTests : RulesTest
{
    private StoreRep Store => Data.Store;

    [Fact]
    public void EachVipLevelPaysOnceADayAndListsItsPerks()
    {
        Assert.Empty(Store.GetAllVipPrivilegeDescriptionList());
        Assert.True(Store.ClaimVipDailyReward());
        Assert.False(Store.ClaimVipDailyReward());

        Store.AddTotalPoints(5_110_001);

        Assert.True(Store.ClaimVipDailyReward());
        // The two successful claims pay 77,000 gold together. Of the 5,110,001 points, 1 is left
        // over towards the next level.
        Assert.Equal((11 * 7000, "1/5120000"), (Data.Resource.Gold, Store.GetVipUpgradeProgress().Text));
        Assert.Equal(
            ["每日快速挂机次数增加1次", "在线挂机收益增加5.00%", "离线挂机收益增加5.00%", "全体勇者攻击增加45.00%"],
            Store.GetAllVipPrivilegeDescriptionList()[..4]);
    }

    [Fact]
    public void VoucherChestsOpenOnceAndAdCardsCoolDown()
    {
        Store.AddDailyVoucher(328);
        Assert.Equal([true, false, false, false], new[] { 328, 328, 648, 200 }.Select(Store.ClaimDailyVoucherUsageThreshold));
        Assert.Equal(500, Data.Resource.Diamond);

        // Starts the cooldown of the 1280 card alone, so 3280 stays available; 7 matches no card.
        DateTimeUtility.ResetTaskTime(Store.GetAdConfigKey(1280));
        SkipSeconds(3599);
        Assert.Equal([false, true, false], new long[] { 1280, 3280, 7 }.Select(Store.IsAdToDiamondAvailable));
        SkipSeconds(1);
        Assert.True(Store.IsAdToDiamondAvailable(1280));
    }

    /// <summary>
    /// A started day counts in full for the penalty, so 1.5 days cost 2, while interest counts
    /// whole days only, so 7.9 pay 7. Interest runs on after maturity, and a start in the future
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0)]
    [InlineData(1.5, 2, 0)]
    [InlineData(7.9, 0, 7)]
    [InlineData(20, 0, 20)]
    public void TheBankPaysCompoundInterestAtMaturityAndChargesBeforeIt(double days, int penaltyDays, int interestDays)
    {
        var plan = Store.DiamondStoragePlans.First(candidate => candidate.PeriodDays == 7);
        Give(ItemID.Diamond, 10_000);
        Assert.False(Store.StoreDiamond(plan, 10_001));
        Assert.True(Store.StoreDiamond(plan, 10_000));
        plan.StartTime -= (long)(days * 86400);

        // Both withdrawals are tried in every case; the single toast shows that exactly one goes
        // through.
        Store.WithdrawDiamond(plan);
        Store.WithdrawDiamondAndPayPenalty(plan);

        var expected = 10_000 * (Math.Pow(1 + plan.DayRate, interestDays) - penaltyDays * plan.DayRate);
        Assert.Equal(expected, Data.Resource.Diamond, tolerance: 1);
        Assert.Equal(["钻石提取成功"], Game.Toasts);
        Assert.False(plan.IsStored);
    }

    [Fact]
    public void AForgottenDepositStopsAtTheLargestBalance()
    {
        var plan = Store.DiamondStoragePlans[^1];
        Give(ItemID.Diamond, 2_000_000);
        // The million left in the purse matters: even a payout already capped at the largest long
        // would overflow when added to it.
        Store.StoreDiamond(plan, 1_000_000);
        plan.StartTime -= 50L * 365 * 86400;

        Store.WithdrawDiamond(plan);

        Assert.Equal(long.MaxValue, Data.Resource.Diamond);
    }

    [Fact]
    public void TheDepotRefreshesEverySixHoursAndTwiceADayForAds()
    {
        var shop = Data.RandomShop;
        bool Refreshes(bool isManual)
        {
            // Marks one slot as sold, so a refused refresh leaves 11 goods and returns false.
            shop.GoodsDatas[0].IsSold = true;
            shop.RefreshGoodsData(isManual);
            return shop.GoodsDatas.Count(goods => !goods.IsSold && goods.ItemData is not null) == 12;
        }

        // False spends one of two ad refreshes, so the third fails. True uses the timed refresh,
        // which works once per interval.
        Assert.Equal([true, true, false, true, false], new[] { false, false, false, true, true }.Select(Refreshes));
        SkipSeconds(RandomShopRep.RefreshInterval - 1);
        Assert.False(Refreshes(isManual: true));
        SkipSeconds(1);
        Assert.True(Refreshes(isManual: true));
        Assert.Equal((ItemID.Gold, ItemID.EnergyCrystal), (RandomShopOffers.At(0).ItemId, RandomShopOffers.At(2171).ItemId));
    }
}
