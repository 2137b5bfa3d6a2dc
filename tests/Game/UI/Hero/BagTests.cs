/*
 * Taps bag controls in a running game by window and path, then checks both what the screen shows
 * and what the inventory holds. Both tests start from an emptied bag, because slots are addressed
 * by position and the remaining pieces are compared as whole lists. The steps of a test depend on
 * each other: counts, locks and toggles left by one tap are what the next works on.
 */
using static Quorvane.Tests.EquipmentTaps;

namespace Quorvane.Tests;

/// <summary>Using, selling, locking and dismantling from the bag.</summary>
public sealed class BagTests
{
    private const string Bag = nameof(BagWindow);
    private const string Item = nameof(ItemInfoWindow);
    private const string Piece = nameof(EquipInfoWindow);
    private const string Batch = nameof(EquipDismantleWindow);
    private const string FirstSlot = "_loopGridBag/_btnContent[0]";
    private const int Herb = 20000;

    [Fact]
    public void TheChosenNumberIsUsedOrSoldAndZeroTouchesNothing()
    {
        using var game = StartWithEmptyBag();
        game.Give(Herb, 4);
        game.Give(ItemID.Voucher6, 2);
        var gold = game.Data.Resource.Gold;

        game.Tap(Bag, FirstSlot);
        // Two taps bring the count to 0 of 2. The refused use spends nothing, so one tap up then
        // uses a single voucher, which pays 6 and leaves 1.
        game.Tap(Item, "_btnCountSub");
        game.Tap(Item, "_btnCountSub");
        game.Tap(Item, "_btnAction1");
        Assert.Equal(("使用数量不能为0", "0/2"), (game.LastToast, game.TextOf(Item, "_tmpCount")));
        Assert.False(game.IsShown(Item, "_btnAction2"));
        game.Tap(Item, "_btnCountAdd");
        game.Tap(Item, "_btnAction1");
        Assert.Equal((6, 1), (game.Data.Resource.Voucher, game.Count(ItemID.Voucher6)));

        game.Tap(Bag, "_loopGridBag/_btnContent[1]");
        for (var i = 0; i < 4; i++)
            game.Tap(Item, "_btnCountSub");
        game.Tap(Item, "_btnAction2");
        game.WaitUntil(() => game.LastToast == "出售数量不能为0", seconds: 1);
        // Tapping the slider picks 2 of the 4 herbs, so the sale brings 600 gold, 300 apiece, and
        // 2 herbs stay.
        game.Tap(Item, "_sliderCount");
        game.Tap(Item, "_btnAction2");
        game.Tap(HallTaps.Alert, "_btnConfirm");
        game.DismissRewards();
        Assert.Equal((gold + 600, 2), (game.Data.Resource.Gold, game.Count(Herb)));
        Assert.Equal("1 2", game.TextOf(Bag, "_loopGridBag"));

        Assert.False(game.IsShown(Bag, "_goReddotItem"));
        game.Tap(Bag, "_btnGlyph");
        Assert.True(game.IsShown(Bag, "_goReddotItem"));

        game.Show<ItemInfoWindow>(
            new ItemInfoParams { ItemData = new ItemAmount(ItemID.Voucher6).Create(), SourceType = ItemInfoSourceType.Rewards });
        Assert.False(game.IsShown(Item, "_goActionSection") || game.IsShown(Item, "_goCountControlSection"));
    }

    [Fact]
    public void DismantlingSparesLockedPiecesAndSetsUntilTheyAreIncluded()
    {
        using var game = StartWithEmptyBag();
        var ofSet = game.Stow(SetSword);
        var rare = game.Stow(Sword, Quality.Rare);
        var locked = game.Stow(Sword);
        game.Stow(Shield);
        game.Tap(Bag, "_btnEquipment");

        // This slot has to show `locked`: that common sword outlives the batch below only through
        // its lock.
        game.Tap(Bag, FirstSlot);
        game.Tap(Piece, "_btnLock");
        Assert.True(game.IsShown(Bag, "_goLockedIcon"));
        game.Tap(Piece, "_btnDismantle");
        Assert.Equal(("不能分解锁定的装备", 4), (game.LastToast, game.PiecesInBag().Count));

        game.Tap(Bag, "_btnDismantle");
        // Each caption tap toggles a quality, so rare goes on and off again and only common stays
        // chosen. Of the common pieces just the shield goes, as one sword is locked and the other
        // belongs to a set.
        game.TapCaption("精良");
        game.TapCaption("普通");
        game.TapCaption("精良");
        game.Tap(Batch, "_btnDismantle");
        game.DismissRewards();
        Assert.Equal([ofSet, rare, locked], game.PiecesInBag());

        game.Tap(Batch, "_toggleContainSet");
        // Switching this on dismantles at once, without the dismantle button, and reaches the set
        // sword now that sets are included.
        game.Tap(Batch, "_toggleAutoDismantle");
        game.DismissRewards();
        Assert.Equal([rare, locked], game.PiecesInBag());
        Assert.Equal(20, game.Count(ItemID.EquipmentUpgradeMat));

        // Opening the settings with the switch already on is not switching it on.
        game.Tap(Batch, "_btnClose");
        // Once unlocked this common sword would qualify, so its survival proves that merely
        // opening the window dismantles nothing.
        locked.IsLocked = false;
        game.Tap(Bag, "_btnDismantle");
        game.WaitFor(Batch);
        Assert.True(game.IsShown(Batch, "_toggleAutoDismantle/On"));
        Assert.Equal([rare, locked], game.PiecesInBag());
    }

    private static Driver StartWithEmptyBag()
    {
        var game = Driver.Start(Saves.AtCampLevel(5));
        game.Data.Inventory.Items.Clear();
        game.Show<BagWindow>();
        return game;
    }
}
