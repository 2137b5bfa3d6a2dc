/*
 * Plays the side battles' windows by taps on a game started from a prepared save, and compares the
 * captions on screen with the data behind them. OpenBattleWindow goes through the hub, taps the
 * entry and returns the window's name, which the later taps and checks use. Several tests write
 * levels, keys or counters straight into the game data, and do so before the window opens so that
 * it opens on those values. Each test owns its Driver, and disposing it ends that game.
 */
using static Quorvane.Tests.BattleTaps;

namespace Quorvane.Tests;

/// <summary>The hub and the windows of the dungeons, the boss and the tower.</summary>
public sealed class AdventureTests
{
    /// <summary>
    /// The save stands at camp level 24, one short of the 25 that the toast names. OpenBattleWindow
    /// doesn't check that a window opened, so it also serves for a refused tap.
    /// </summary>
    [Fact]
    public void ALockedEntryOnlyNamesItsLevel()
    {
        using var game = Driver.Start(Saves.AtCampLevel(24));
        game.OpenBattleWindow(BattleType.MysticRealm);

        Assert.Equal("营地25级解锁", game.LastToast);
        Assert.False(game.IsShown(Dungeon));
        Assert.Equal([true, false, false, false], AdventureWindow.Battles.Select(type => game.IsShown(Hub, Entry(type) + "/_goGo")));
    }

    /// <summary>
    /// The swept level lies below the current one, so the sweep must pay level 1's rewards, take a
    /// key and leave the level at 2.
    /// </summary>
    [Theory]
    [InlineData(BattleType.MysticRealm, AchievementConditionType.MysticRealmCount)]
    [InlineData(BattleType.DarkPortal, AchievementConditionType.DarkPortalCount)]
    public void ALowerLevelIsSweptForAKey(BattleType type, AchievementConditionType clears)
    {
        using var game = Driver.Start(Saves.AtCampLevel(50));
        var dungeon = (DailyDungeonRep)BattleCatalog.DailyBattleOf(type)!;
        dungeon.Level = 2;
        game.OpenBattleWindow(type);
        game.Tap(Dungeon, "_btnAdd");
        Assert.Equal("开始挑战", game.TextOf(Dungeon, "Buttons"));

        // Whether _btnAdd moved the choice to 3 or left it at 2, two steps down must end on 1.
        game.Tap(Dungeon, "_btnSub");
        game.Tap(Dungeon, "_btnSub");
        Assert.Equal(dungeon.GameplayName + " 难度1", game.TextOf(Dungeon, "_tmpName"));
        game.Tap(Dungeon, "_btnQuickClear");

        // The reward is compared with the whole count held, which works because the save starts
        // without these items.
        Assert.All(dungeon.GetRewardItemDatas(1), item => Assert.Equal(item.Count, game.Data.Inventory.GetItemCount(item.Id)));
        Assert.Equal((2, "4/5"), (dungeon.Level, game.TextOf(Hub, Entry(type) + "/_tmpKeyCount")));
        // Distinct folds the matching achievements into one value, so they must all stand at 1,
        // and finding none would fail too.
        Assert.Equal([1], game.Data.Achievement.Achievements.Where(a => a.ConditionType == clears).Select(a => a.CurrentConditionValue).Distinct());
    }

    [Theory]
    [InlineData(BattleType.DarkPortal)]
    [InlineData(BattleType.BossChallenge)]
    public void AdvertisementsGiveFiveKeysADay(BattleType type)
    {
        using var game = Driver.Start(Saves.AtCampLevel(50));
        var battle = BattleCatalog.DailyBattleOf(type)!;
        // With no keys left and four of five advertisements watched, one free key remains, hence
        // the caption 1/5.
        game.Data.Inventory.RemoveItem(battle.KeyItemId, 5);
        battle.WatchedAdCount = 4;
        var window = game.OpenBattleWindow(type);
        Assert.Equal("免费钥匙(1/5)", game.TextOf(window, "Buttons"));

        game.Tap(window, "_btnWatchAd");
        game.Tap(nameof(WatchAdWindow), "_btnConfirm");
        game.WatchAd();
        Assert.Equal(("1/5", "开始挑战"), (game.TextOf(window, "_tmpKeyCount"), game.TextOf(window, "Buttons")));

        // Spending the key just earned leaves neither keys nor advertisements, the state in which
        // the tap must answer with a toast.
        battle.SubDailyAttempts();
        game.Tap(window, type == BattleType.BossChallenge ? "_btnBack" : "_btnClose");
        game.OpenBattleWindow(type);
        game.Tap(window, "_btnWatchAd");
        Assert.Equal("今天可观看广告获得钥匙的次数已经用完了！", game.LastToast);
        Assert.False(game.IsShown(window, "_btnWatchAd/_goReddot"));
    }

    [Fact]
    public void TheTowerOpensOnTheCurrentFloorAndFillsOnlyItsNeighbours()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        // Two floors either side of the current one are filled, cut off at the block of ten: floor
        // 6 gives 4 to 8, floor 10 gives 8 to 10, and floor 11 starts a new block with 11 to 13.
        foreach (var (floor, lowest, highest) in new[] { (1, 1, 3), (2, 1, 4), (3, 1, 5), (6, 4, 8), (10, 8, 10), (11, 11, 13) })
        {
            game.Data.RivalTower.Level = floor;
            game.OpenBattleWindow(BattleType.RivalTower);
            // The children run from the highest floor down, so they are reversed to put the lowest
            // first.
            var floors = game.Find(Tower, "Content").Children.Where(node => node.Find("_tmpTitle") != null).Reverse().ToList();

            Assert.Equal(
                Enumerable.Range(lowest, highest - lowest + 1).Select(number => $"第{number}层"),
                floors.Select(node => node.Find("_tmpTitle")!.GetComponent<Text>()!.PlainText).Where(title => title != ""));
            // The list still holds the untitled floors, so the position in the block is the index:
            // floor 10 is at 9, floor 11 at 0.
            var current = floors[(floor - 1) % 10];
            Assert.InRange(current.RectTransform.ScreenRect.Center.Y, 360, 1560);
            Assert.Equal(5, current.GetComponentsInChildren<UIHero>(includeInactive: false).Count());
            Assert.False(current.Find("_goMask")!.ActiveSelf || BattleMgr.Instance.BattleSoundOn);

            // The node is fetched before leaving, because afterwards it should be in the pool and
            // no longer under its floor.
            var guard = current.GetComponentInChildren<UIHero>()!.Node;
            game.Tap(Tower, "_btnBack");
            Assert.True(SceneObjectPoolMgr.Instance.IsObjectInPool(guard) && BattleMgr.Instance.BattleSoundOn);
        }
    }

    [Fact]
    public void TheTowersRewardIsClaimedOnceADay()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        game.Tap(game.OpenBattleWindow(BattleType.RivalTower), "_btnClaim");
        game.TapCaption("现在领取");

        Assert.All(game.Data.RivalTower.GetDailyRewardItemDatas(),
            item => Assert.Equal(item.Count, game.Data.Inventory.GetItemCount(item.Id)));
        Assert.True(game.IsShown(Tower, "_goClaimed") && !game.IsShown(Tower, "_btnClaim"));
    }
}
