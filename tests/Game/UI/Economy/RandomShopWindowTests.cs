/*
 * Buys and restocks at the stall with known goods. Open replaces the first offer before the window
 * is shown, so that the tests know its item, price and sold state. Purchases go through a
 * confirmation or an advertisement, and the tests check that nothing is delivered before that step
 * is complete. Restarts and a skipped day show which state is saved and which is renewed.
 */
namespace Quorvane.Tests;

/// <summary>Buying at the trade depot's stall, and having it restocked.</summary>
public sealed class RandomShopWindowTests
{
    private const string Stall = nameof(RandomShopWindow);

    [Theory]
    [InlineData(CurrencyType.Gold, "金币")]
    [InlineData(CurrencyType.Diamond, "钻石")]
    public void An_offer_is_sold_once_and_only_for_its_full_price(CurrencyType currency, string name)
    {
        using var game = Open(currency);
        var purse = game.Data.Resource;
        // Both currencies are set alike, so the result depends on the offer's own currency. At 499
        // the purchase is one short of the price.
        purse.Gold = purse.Diamond = 499;
        game.Tap(Stall, "_cnsBuy");
        Assert.Equal($"是否确定花费500{name}购买招募卷轴x3？", game.TextOf("AlertDialogWindow", "_tmpMessage"));
        game.Tap("AlertDialogWindow", "_btnConfirm");
        Assert.Equal(name + "余额不足", game.LastToast);

        purse.Gold = purse.Diamond = 500;
        game.Tap(Stall, "_cnsBuy");
        var confirm = game.Reach("AlertDialogWindow", "_btnConfirm");
        // Both clicks are sent before the game takes another step, so the second is already
        // waiting when the first is handled.
        for (var click = 0; click < 2; click++)
        {
            game.Host.Send(InputEvent.Down(confirm));
            game.Host.Send(InputEvent.Up(confirm));
        }

        game.Step(10);
        // The offer's currency drops from 500 to 0 and the other stays untouched.
        Assert.Equal(currency == CurrencyType.Gold ? (0, 500) : (500, 0), (purse.Gold, purse.Diamond));
        Assert.Equal(3, game.Data.Inventory.GetItemCount(ItemID.RecruitScroll));

        // The sold state has to come back from the save, not from the window.
        game.Restart();
        game.Show<RandomShopWindow>();
        game.Tap(Stall, "_cnsBuy");
        Assert.Equal("已售空", game.LastToast);
    }

    [Fact]
    public void A_free_offer_is_delivered_only_after_its_advertisement()
    {
        using var game = Open(CurrencyType.WatchAd);
        game.Tap(Stall, "_cnsBuy");
        game.Tap("WatchAdWindow", "_btnConfirm");
        // Agreeing to watch gives nothing yet; the scrolls come after the advertisement has run.
        Assert.Equal(0, game.Data.Inventory.GetItemCount(ItemID.RecruitScroll));
        game.WatchAd();
        game.WaitFor("RewardWindow");
        Assert.Equal(3, game.Data.Inventory.GetItemCount(ItemID.RecruitScroll));
        Assert.True(game.IsShown(Stall, "_itemRandomShopItemWidget1/SoldOut"));
    }

    [Fact]
    public void The_free_refresh_cools_down_and_the_advertised_ones_run_out_until_the_next_day()
    {
        // Starting with a sold offer makes the restock visible, as its sold mark has to disappear.
        using var game = Open(CurrencyType.Gold, isSold: true);
        // One of the day's two advertised refreshes is used up, so the next is the last and a
        // further tap is refused.
        game.Data.RandomShop.TodayAdRefreshCount = 1;
        game.Tap(Stall, "_btnAdRefresh");
        game.Tap("WatchAdWindow", "_btnConfirm");
        game.WatchAd();
        game.Tap(Stall, "_btnAdRefresh");
        Assert.Equal("今日广告刷新次数已达上限", game.LastToast);
        Assert.False(game.IsShown(Stall, "SoldOut"));
        // The advertised refreshes are spent while the free one is still ready, so the two are
        // counted separately.
        Assert.Equal("刷新(0/2) 立即刷新", game.TextOf(Stall, "Group"));

        game.Tap(Stall, "_btnManualRefresh");
        Assert.StartsWith("剩余时间 ", game.TextOf(Stall, "_tmpManualRefresh"));
        game.Restart();
        game.Show<RandomShopWindow>();
        game.Tap(Stall, "_btnManualRefresh");
        // The cooldown outlasts the restart. Just the first digit is compared, because the rest of
        // the time is running down.
        Assert.StartsWith("刷新冷却中，剩余时间 5", game.LastToast);

        game.Skip(TimeSpan.FromDays(1));
        // The window stayed open over the change of day and gets a second to update its texts.
        game.Wait(1);
        Assert.Equal("刷新(2/2) 立即刷新", game.TextOf(Stall, "Group"));
    }

    [Fact]
    public void A_stall_that_was_never_stocked_is_stocked_for_free_on_opening()
    {
        using var game = Driver.Start(Saves.AtCampLevel(60));
        var shop = game.Data.RandomShop;
        shop.GoodsDatas.Clear();
        game.Show<RandomShopWindow>();
        // Filling the empty stall uses up neither the free refresh nor one of the two advertised
        // ones.
        Assert.Equal((12, true, 2), (shop.GoodsDatas.Count, shop.CanManualRefresh, shop.GetRemainingAdRefreshCount()));
    }

    /// <summary>The first offer is three scrolls for 500.</summary>
    private static Driver Open(CurrencyType currency, bool isSold = false)
    {
        var game = Driver.Start(Saves.AtCampLevel(60));
        game.Data.RandomShop.GoodsDatas[0] = new GoodsData(ItemID.RecruitScroll, 3, currency, 500) { IsSold = isSold };
        game.Show<RandomShopWindow>();
        return game;
    }
}
