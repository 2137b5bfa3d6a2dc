/*
 * Plays recruiting by tapping named buttons and then comparing texts, toasts and save data. Enter
 * starts a game on a prepared save and opens the tavern. TakeRewards waits for the reward popup,
 * reads its items and closes it, so it follows each action that pays and comes before the next
 * tap.
 */
namespace Quorvane.Tests;

/// <summary>Recruiting in the tavern, buying scrolls and spending points.</summary>
public sealed class RecruitTests
{
    private const string Tavern = nameof(RecruitWindow);
    private const string Exchange = nameof(RecruitExchangeRewardWindow);
    private const string Scrolls = nameof(RecruitScrollBuyWindow);

    [Fact]
    public void The_last_advertisement_of_the_day_recruits_five_and_the_next_day_brings_new_ones()
    {
        // The day allows 25 regular recruits, so 20 used leave room for exactly one batch of five.
        using var game = Enter(data => data.Recruit.TodayRegularRecruitCount = 20);
        game.Tap(Tavern, "_btnRegular5Recruit");
        game.Tap("WatchAdWindow", "_btnConfirm");
        game.WatchAd();
        Assert.Equal(5, TakeRewards(game).Count);
        Assert.Equal("0/5", game.TextOf(Tavern, "_tmpRegular5Recruit"));
        // With 25 of 25 used, the refusal must come before an advertisement is offered.
        game.Tap(Tavern, "_btnRegular5Recruit");
        Assert.Equal("今日普通招募次数已达上限", game.LastToast);
        Assert.False(game.IsShown("WatchAdWindow"));

        game.Tap(Tavern, "_btnBack");
        game.Skip(TimeSpan.FromDays(1));
        game.Show<RecruitWindow>();
        Assert.Equal("今日剩余普通招募次数：25", game.TextOf(Tavern, "_tmpRegularRemainingCount"));
    }

    [Fact]
    public void A_player_short_of_scrolls_buys_them_and_then_recruits()
    {
        // One scroll and one diamond short: a scroll costs 100 diamonds, so 9 scrolls and 99
        // diamonds cannot make up ten recruits.
        using var game = Enter(data =>
        {
            data.Inventory.AddItem(new ItemAmount(ItemID.RecruitScroll, 9).Create());
            data.Resource.Diamond = 99;
        });
        game.Tap(Tavern, "_btnPremium10Recruit");
        Assert.Equal("招募卷轴和钻石不足", game.LastToast);

        game.Data.Resource.Diamond = 10_250;
        game.Tap(Tavern, "_btnPremium100Recruit");
        game.WaitFor(Scrolls);
        // The count starts at the most the diamonds can buy, 10250 / 100 = 102, and not at the 91
        // scrolls that are missing.
        Assert.Equal("102", game.TextOf(Scrolls, "_tmpCount"));
        game.Drag(game.Reach(Scrolls, "_sliderCount"), new Vector2(0, 900));
        game.Tap(Scrolls, "_btnConfirm");
        Assert.Equal("购买数量不能为0", game.LastToast);
        // Back to the maximum of 102 and one down buys 101: 10250 - 10100 = 150 diamonds, and 9 +
        // 101 = 110 scrolls.
        game.Drag(game.Reach(Scrolls, "_sliderCount"), new Vector2(1070, 900));
        game.Tap(Scrolls, "_btnCountSub");
        game.Tap(Scrolls, "_btnConfirm");
        TakeRewards(game);
        Assert.Equal((150, 110), (game.Data.Resource.Diamond, game.Data.Inventory.GetItemCount(ItemID.RecruitScroll)));

        game.Tap(Tavern, "_btnPremium10Recruit");
        Assert.Equal(10, TakeRewards(game).Count);
        game.Tap(Tavern, "_btnPremium100Recruit");
        // Ten recruits gave ten entries, but a hundred must come back as fewer entries than
        // recruits.
        Assert.InRange(TakeRewards(game).Count, 1, 99);
        Assert.Equal(0, game.Data.Inventory.GetItemCount(ItemID.RecruitScroll));
        game.Tap(Tavern, "_btnRule");
        game.Wait(0.3);
        Assert.Equal("110/500", game.TextOf(Tavern, "_tmpProgress"));
    }

    [Fact]
    public void Points_are_exchanged_in_whole_lots_for_the_chosen_reward()
    {
        // A lot is 500 points, so 1499 is one point short of a third lot: two lots cost 1000 and
        // leave 499. The total score is not spent.
        using var game = Enter(data => data.Recruit.RemainingScore = data.Recruit.TotalRecruitScore = 1499);
        var exp = game.Data.Resource.HeroExp;
        Assert.Equal("2", game.TextOf(Tavern, "_tmpClaimCount"));
        game.Tap(Tavern, "_btnClaim");
        game.Tap(Exchange, "_btnHeroExp");
        game.Tap(Exchange, "_btnConfirm");
        Assert.Equal("是否确定消耗1000积分兑换40000个勇者经验？", game.TextOf("AlertDialogWindow", "_tmpMessage"));
        game.Tap("AlertDialogWindow", "_btnConfirm");
        TakeRewards(game);
        Assert.Equal(exp + 40_000, game.Data.Resource.HeroExp);
        Assert.Equal((499, 1499), (game.Data.Recruit.RemainingScore, game.Data.Recruit.TotalRecruitScore));

        // The exchange window is still open after paying, and 499 points no longer make a lot.
        game.Tap(Exchange, "_btnConfirm");
        Assert.Equal("兑换数量不能为0", game.LastToast);
        game.Tap(Exchange, "_btnCancel");
        Assert.False(game.IsShown(Tavern, "_tmpClaimCount"));
        game.Tap(Tavern, "_btnClaim");
        Assert.Equal("积分不足，无法兑换积分奖励！", game.LastToast);
    }

    [Fact]
    public void Exchanged_shards_get_rarer_with_the_recruit_level()
    {
        (int Total, ItemID Shard)[] cases =
        [
            (53_679, ItemID.EpicRandomHeroShard), (53_680, ItemID.LegendaryRandomHeroShard),
            (207_986, ItemID.LegendaryRandomHeroShard), (207_987, ItemID.MythicRandomHeroShard),
        ];
        // Each threshold is tried one point below and exactly on it, for example 53679 for epic
        // and 53680 for legendary.
        using var game = Enter(_ => { });
        foreach (var (total, shard) in cases)
        {
            (game.Data.Recruit.RemainingScore, game.Data.Recruit.TotalRecruitScore) = (500, total);
            // The total picks the rarity, while 500 remaining points give exactly one lot of 20
            // shards. No reward button is tapped, so this also checks that shards are the default
            // choice.
            game.Tap(Tavern, "_btnClaim");
            game.Tap(Exchange, "_btnConfirm");
            game.Tap("AlertDialogWindow", "_btnConfirm");
            var reward = Assert.Single(TakeRewards(game));
            Assert.Equal(((int)shard, 20), (reward.Id, reward.Count));
            // Closes the exchange so that the next pass opens it with the new score.
            game.Tap(Exchange, "_btnCancel");
        }
    }

    private static Driver Enter(Action<GameSaveData> prepare)
    {
        var game = Driver.Start(Saves.AtCampLevel(60).With(prepare));
        game.Show<RecruitWindow>();
        return game;
    }

    private static List<ItemData> TakeRewards(Driver game)
    {
        game.WaitFor("RewardWindow");
        // The items are read from the popup's parameters while it is still open, because the tap
        // below dismisses it.
        var items = ((RewardParams)GameModule.UI.GetWindow<RewardWindow>()!.UserData!).Items;
        game.Tap("RewardWindow", "_btnMask");
        return items;
    }
}
