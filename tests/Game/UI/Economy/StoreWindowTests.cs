/*
 * Buys, claims and banks in the store window and compares the balances, card texts and toasts that
 * follow. Tests start from the same low-level save, give it the currency they need and open a page
 * by its tab. Time is moved with Skip while the game runs, or with Restart when the state must
 * also survive saving and loading.
 */
namespace Quorvane.Tests;

public sealed class StoreWindowTests
{
    private const string Store = nameof(StoreWindow);
    /// <summary>
    /// Costs 128 vouchers and pays 1280 diamonds.
    /// </summary>
    private const string FirstVoucherCard = "_itemCurrencyExchangeCardWidget1_1";
    private const string FirstAdCard = "_itemCurrencyExchangeCardWidget2_1";
    private const string FirstBankCard = "_itemBankCardWidget1";

    /// <summary>
    /// Shared by the tests of this class, which therefore rely on With and Start leaving it
    /// unchanged.
    /// </summary>
    private static readonly PreparedSave Blank = Saves.AtCampLevel(3);

    [Fact]
    public void VouchersBuyDiamondsOnceAndEarnAChestUntilTheDailyReset()
    {
        // One voucher short of two cards, so the first purchase succeeds and the second is refused
        // with 127 left.
        using var game = Driver.Start(Blank.With(save => save.Resource.Voucher = 128 + 127));
        game.OpenPage<StoreWindow>("DailyVoucherUsage");
        // Battle sound is off while the store is open and must come back when it closes.
        Assert.False(BattleMgr.Instance.BattleSoundOn);
        game.Tap(Store, "_btnGo[0]");

        game.Tap(Store, FirstVoucherCard);
        game.TakeReward();
        game.Tap(Store, FirstVoucherCard);
        Assert.Equal("代金券不足", game.LastToast);
        Assert.Equal((127, 1280, 128), (game.Data.Resource.Voucher, game.Data.Resource.Diamond, game.Data.Store.TotalPoints));

        game.Tap(Store, "TabDailyVoucherUsage");
        // The first chest needs 128 spent vouchers, so one card completes it and the progress
        // moves on to the goal of 328.
        Assert.Equal("累计消耗128代金券(128/328)", game.TextOf(Store, "_scrollRect/_tmpTitle[1]"));
        var gold = game.Data.Resource.Gold;
        game.Tap(Store, "_btnClaim");
        game.TakeReward();
        Assert.Equal(gold + 1000, game.Data.Resource.Gold);
        Assert.True(game.IsShown(Store, "_goClaimed"));
        Assert.False(game.IsShown(Store, "_btnClaim"));

        game.Tap(Store, "_btnBack");
        Assert.True(BattleMgr.Instance.BattleSoundOn);
        game.Skip(RewardTaps.UntilTomorrow());
        game.OpenPage<StoreWindow>("DailyVoucherUsage");
        Assert.Equal("累计消耗0代金券(0/128)", game.TextOf(Store, "_scrollRect/_tmpTitle[0]"));
        Assert.False(game.IsShown(Store, "_goClaimed"));
    }

    [Fact]
    public void ADoubleClickBuysOnce()
    {
        using var game = Driver.Start(Blank.With(save => save.Resource.Voucher = 1000));
        game.Show<StoreWindow>();

        game.DoubleClick(Store, FirstVoucherCard);

        // The 872 vouchers left would pay for a second card, so a lack of money is not what stops
        // the second click.
        Assert.Equal((1000 - 128, 1280), (game.Data.Resource.Voucher, game.Data.Resource.Diamond));
    }

    [Fact]
    public void AnAdCardPaysAfterItsAdAndKeepsItsCooldownOverARestart()
    {
        using var game = Driver.Start(Blank);
        game.Show<StoreWindow>();
        game.Tap(Store, FirstAdCard);
        game.Tap(nameof(WatchAdWindow), "_btnConfirm");
        game.Tap("PlaceholderAdWindow", "_btnClose");
        // An advertisement closed early pays nothing. It starts no cooldown either, as the card
        // can be used again at once.
        Assert.Equal(0, game.Data.Resource.Diamond);

        game.Tap(Store, FirstAdCard);
        game.AcceptAdOffer();
        game.TakeReward();
        // The card pays diamonds and points like a bought one, but does not count as vouchers
        // spent today.
        Assert.Equal((1280, 128, 0), (game.Data.Resource.Diamond, game.Data.Store.TotalPoints, game.Data.Store.DailyVoucher));

        game.Restart(away: TimeSpan.FromMinutes(20));
        game.Show<StoreWindow>();
        // The hour's cooldown runs on while the game is closed: 60 - 20 minutes, less the moments
        // already played, shows as 39 minutes and some seconds.
        Assert.StartsWith("00:39:", game.TextOf(Store, $"{FirstAdCard}/_tmpAdCooldown"));
        game.Tap(Store, FirstAdCard);
        Assert.Equal("冷却中", game.LastToast);

        game.Skip(TimeSpan.FromMinutes(40));
        game.Tap(Store, FirstAdCard);
        Assert.True(game.IsShown(nameof(WatchAdWindow)));
    }

    [Fact]
    public void TheVipRewardPaysOnceADayAndAgainAtTheNextLevel()
    {
        // The next 128 vouchers lift the points from 9872 to exactly 10000, where level 2 begins.
        using var game = Driver.Start(Blank.With(save => (save.Store.TotalPoints, save.Resource.Voucher) = (10000 - 128, 128)));
        game.OpenPage<StoreWindow>("VipPrivilege");
        game.Tap(Store, "_btnClaim");
        game.TakeReward();
        Assert.Equal(3500, game.Data.Resource.Diamond);
        Assert.False(game.IsShown(Store, "_btnClaim"));
        Assert.False(game.IsShown(Store, "_tmpPrivilege"));

        game.Tap(Store, "TabCurrencyExchange");
        game.Tap(Store, FirstVoucherCard);
        game.TakeReward();
        game.Tap(Store, "TabVipPrivilege");
        // Progress counts from the start of the level, so it reads 0 and not 10000.
        Assert.Equal(("2", "0/20000"), (game.TextOf(Store, "_tmpLevel"), game.TextOf(Store, "_tmpProgress")));
        Assert.Equal("全体勇者攻击增加5.00%", game.TextOf(Store, "_tmpPrivilege[0]"));
        // Today's reward was already taken at level 1, yet the new level pays its own 7000 on the
        // same day.
        game.Tap(Store, "_btnClaim");
        Assert.Equal(3500 + 1280 + 7000, game.Data.Resource.Diamond);

        game.Restart();
        game.OpenPage<StoreWindow>("VipPrivilege");
        Assert.False(game.IsShown(Store, "_btnClaim"));
        game.Restart(away: RewardTaps.UntilTomorrow());
        game.OpenPage<StoreWindow>("VipPrivilege");
        // A new day opens the claim again, and the double click must still add only one 7000.
        game.DoubleClick(Store, "_btnClaim");
        Assert.Equal(3500 + 1280 + 2 * 7000, game.Data.Resource.Diamond);
    }

    [Fact]
    public void TheBankRefusesBadAmountsAndChargesForAnEarlyWithdrawal()
    {
        using var game = Driver.Start(Blank.With(save => save.Resource.Diamond = 1000));
        game.OpenPage<StoreWindow>("Bank");
        Assert.Equal("年化1,733%", game.TextOf(Store, "_itemBankCardWidget6/_tmpRate1"));
        (string Input, string Toast)[] attempts =
        [
            ("1.5", "请输入有效的钻石数量"),
            ("1001", "您的钻石数量不足"),
            ("-5", "请输入有效的钻石数量"),
            ("99999999999999999999", "请输入有效的钻石数量"),
            ("1000", "钻石存储成功"),
        ];
        // The accepted amount has to come last, because it empties the balance. Before it come a
        // fraction, one diamond too many, a negative number and twenty digits, which no 64-bit
        // integer can hold. They must leave the 1000 diamonds untouched, or the final deposit
        // would fail.
        foreach (var (input, toast) in attempts)
        {
            Deposit(game, input);
            Assert.Equal(toast, game.LastToast);
        }
        Assert.Equal(0, game.Data.Resource.Diamond);

        game.Wait(1.1);
        game.Tap(Store, FirstBankCard);
        Assert.Equal("提前取出将扣除保管费2钻石，确认取出吗？", game.TextOf(nameof(AlertDialogWindow), "_tmpMessage"));
        // Both clicks fall on the confirm button, but the deposit is returned once: 1000 - 2 =
        // 998.
        game.DoubleClick(nameof(AlertDialogWindow), "_btnConfirm");
        Assert.Equal(998, game.Data.Resource.Diamond);
        Assert.True(game.IsShown(Store, $"{FirstBankCard}/_imgNormal"));
    }

    [Fact]
    public void ADepositThatMaturesUnderTheFeeAlertIsPaidInFullAtTheNextTap()
    {
        using var game = Driver.Start(Blank.With(save => save.Resource.Diamond = 1000));
        game.OpenPage<StoreWindow>("Bank");
        Deposit(game, "1000");
        game.Tap(Store, FirstBankCard);
        // The deposit matures while the alert still offers the early withdrawal.
        game.Skip(TimeSpan.FromDays(2));
        game.Tap(nameof(AlertDialogWindow), "_btnConfirm");
        // Confirming the outdated question must neither charge the fee nor pay. The money stays in
        // the bank until the card is tapped again.
        Assert.Equal(0, game.Data.Resource.Diamond);
        Assert.Equal("年化107% 1004钻石 可提取", game.TextOf(Store, FirstBankCard));

        game.Tap(Store, FirstBankCard);
        Assert.Equal(1004, game.Data.Resource.Diamond);
    }

    private static void Deposit(Driver game, string input)
    {
        // Works on an empty card, which asks for an amount. A card that holds a deposit starts a
        // withdrawal instead.
        game.Tap(Store, FirstBankCard);
        game.Tap(nameof(InputDialogWindow), "_tinputContent");
        game.Type(input);
        game.Tap(nameof(InputDialogWindow), "_btnConfirm");
    }
}
