/*
 * Activates two treasures of one set, the first from the collection tab and the second from the
 * resonance tab. The save marks them as acquired but not yet activated, and each activation brings
 * a reward popup that must be closed before going on. The set's effects are checked before and
 * after the second one.
 */
namespace Quorvane.Tests;

/// <summary>Activating treasures in the pavilion.</summary>
public sealed class TreasurePavilionWindowTests
{
    private const string Pavilion = nameof(TreasurePavilionWindow);

    [Fact]
    public void Treasures_are_activated_once_from_either_tab_and_light_up_their_set()
    {
        using var game = Driver.Start(Saves.AtCampLevel(60));
        var treasures = game.Data.TreasurePavilion.TreasureDatas;
        treasures[0].Status = treasures[1].Status = TreasureActivationStatus.Acquired;
        game.Show<TreasurePavilionWindow>();
        Assert.False(BattleMgr.Instance.BattleSoundOn);
        game.Tap(Pavilion, "_btnContent[2]");
        Assert.Equal("还未收藏过" + treasures[2].Name, game.LastToast);

        // The first tap activates the treasure and pays. The same tap afterwards only opens its
        // details, so it cannot pay again.
        game.Tap(Pavilion, "_btnContent[0]");
        game.Tap("RewardWindow", "_btnMask");
        game.Tap(Pavilion, "_btnContent[0]");
        game.WaitFor("TreasureInfoWindow");
        Assert.Equal("所有勇者攻击+1.00%", game.TextOf("TreasureInfoWindow", "_tmpAttr1"));
        game.Tap("TreasureInfoWindow", "_btnMask");

        game.Tap(Pavilion, "_btnTreasureResonance");
        // One active treasure is not enough for any effect.
        Assert.False(game.IsShown(Pavilion, "_goUnlock"));
        game.Tap(Pavilion, "_itemTreasureResonanceItemSlotWidget2[0]/_btnContent");
        game.Tap("RewardWindow", "_btnMask");
        // Two active treasures reach the first effect but not the second.
        Assert.True(game.IsShown(Pavilion, "_itemTreasureResonanceEffectItemWidget1[0]/_goUnlock"));
        Assert.True(game.IsShown(Pavilion, "_itemTreasureResonanceEffectItemWidget2[0]/_goLock"));
        // One voucher for each activation, whichever tab it came from.
        Assert.Equal(2, game.Data.Inventory.GetItemCount(ItemID.Voucher128));

        game.Tap(Pavilion, "_btnBack");
        Assert.True(BattleMgr.Instance.BattleSoundOn);
    }
}
