/*
 * Checks the sword slot and the reset of a piece through the windows that open from the hall,
 * comparing the hero's slots with the bag after each step. The first test follows three swords
 * through wearing, a cancelled swap, a confirmed swap and taking off. The second resets a worn
 * piece, then tries the same on pieces that neither the hero nor the bag holds. Each has a local
 * function for its repeated step, which works on the test's own game.
 */
using static Quorvane.Tests.EquipmentTaps;

namespace Quorvane.Tests;

/// <summary>Putting on, comparing, taking off and resetting pieces.</summary>
public sealed class EquipmentWindowTests
{
    private const string Info = nameof(EquipInfoWindow);
    private const string Change = nameof(EquipChangeWindow);
    private const string Compare = nameof(EquipCompareWindow);
    private const string SwordSlot = "_itemEquipmentSlotWidget1/_btnContent";

    [Fact]
    public void APieceIsAlwaysEitherWornOrInTheBag()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var ofSet = game.Stow(SetSword, Quality.Rare, level: 30);
        var epic = game.Stow(Sword, Quality.Epic, level: 2);
        var best = game.Stow(Sword, Quality.Epic, level: 3);
        // Two other members of the set are worn, so adding the set's sword makes the 3 of 6 that
        // the comparison announces.
        game.Wear(SetSword + 1);
        game.Wear(SetSword + 2);
        game.OpenHall(SwordSlot);

        // The grid lists `best`, `epic`, `ofSet`: a rare piece of level 30 comes after an epic one
        // of level 2. With the sword slot empty, the tap puts `epic` on without a comparison, and
        // index 1 then means `ofSet`.
        game.Tap(Change, "_loopGridEquipment/_btnContent[1]");
        AssertPlaces(epic, [ofSet, best]);
        Assert.True(game.IsShown(Change, "_loopGridEquipment/_goBetterIndicator[0]"));
        Assert.False(game.IsShown(Change, "_loopGridEquipment/_goBetterIndicator[1]"));

        game.Tap(Change, "_loopGridEquipment/_btnContent[1]");
        game.WaitFor(Compare);
        Assert.Equal("【替换后】守林人套装(3/6)", game.TextOf(Compare, "_goNewSetSection/_tmpSetName"));
        Assert.False(game.IsShown(Compare, "_goOldSetSection"));
        // The query is lazy and runs once for Min and once for Max, so both must be read while the
        // comparison is still open.
        var arrows = Enumerable.Range(0, 3).Select(row => game.Find(Compare, $"_rectArrow[{row}]").RectTransform.ScreenRect.X);
        Assert.Equal(arrows.Min(), arrows.Max(), tolerance: 0.5f);
        game.Tap(Compare, "_btnCancel");
        AssertPlaces(epic, [ofSet, best]);

        game.Tap(Change, "_loopGridEquipment/_btnContent[1]");
        game.Tap(Compare, "_btnConfirm");
        AssertPlaces(ofSet, [best, epic]);

        game.Tap(Change, "_btnClose");
        game.Tap(HallTaps.Hall, SwordSlot);
        game.Tap(Info, "_btnTakeOff");
        AssertPlaces(null, [best, epic, ofSet]);

        void AssertPlaces(EquipmentData? worn, EquipmentData[] inBag)
        {
            // Same demands the very object that was stowed, not an equal copy; null stands for an
            // empty slot. The bag is compared in order, and a piece that is taken off goes to its
            // end.
            Assert.Same(worn, game.Spartan().EquipmentDatas[EquipmentType.Sword]);
            Assert.Equal(inBag, game.PiecesInBag());
        }
    }

    [Fact]
    public void AResetRefundsLevelsAndGemsButOnlyForAPieceThatThePlayerStillHas()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        var worn = game.Wear(Sword, Quality.Epic, level: 3);
        worn.GemDatas.Add(new GemData((int)ItemID.AttackGem) { Level = 3 });
        var power = game.Spartan().GetCombatPower();

        Reset(worn, ItemInfoSourceType.HeroHall);
        game.DismissRewards();

        // Raising the sword to level 3 is refunded as 21 materials, and the one gem of level 3 as
        // 4 attack gems.
        Assert.Equal((21, 4), (game.Count(ItemID.EquipmentUpgradeMat), game.Count(ItemID.AttackGem)));
        Assert.False(worn.IsEnhanced);
        Assert.True(game.Spartan().GetCombatPower() < power);
        Assert.Equal("未镶嵌", game.TextOf(Info, "_goGemSection/Gems"));
        Assert.False(game.IsShown(Info, "_btnRecast"));
        game.Tap(Info, "_btnClose");

        // What claimed mails show: a piece that has been dismantled, and the stored copy of a worn one.
        foreach (var wearer in new[] { 0, Arena.Spartan })
        {
            // The second round names the Spartan as wearer, yet he does not wear this object.
            // Confirming must neither lower level 9 nor add to the 21 materials already refunded.
            var ghost = new EquipmentData(Sword) { Level = 9, EquippedHeroId = wearer };
            Reset(ghost, ItemInfoSourceType.Rewards);
            Assert.Equal((9, 21), (ghost.Level, game.Count(ItemID.EquipmentUpgradeMat)));
            game.Tap(Info, "_btnClose");
        }

        // Leaves the rewards to the caller, because a reset that is turned down shows none and
        // waiting for their window would fail.
        void Reset(EquipmentData piece, ItemInfoSourceType source)
        {
            game.Show<EquipInfoWindow>(new EquipInfoParams { EquipmentData = piece, SourceType = source });
            game.Tap(Info, "_btnRecast");
            game.Tap(HallTaps.Alert, "_btnConfirm");
        }
    }
}
