/*
 * Follows items through the bag: grants, use, sale and dismantling. A grant passes through the
 * bag's add methods, which send currencies, experience, recipes, seeds and heroes to their owners
 * and stack the rest. Use and dismantling act at once, while a sale waits for its alert to be
 * confirmed. The tests check counts on both sides together with the popups, toasts and alerts that
 * the player would see.
 */
namespace Quorvane.Tests;

/// <summary>Granting, using, selling and dismantling.</summary>
public sealed class InventoryTests : RulesTest
{
    [Fact]
    public void GrantsGoToTheirOwnersWithOnePopupAndOneEvent()
    {
        var events = 0;
        GameEvent.AddEventListener(IInventoryLogicEvent_Event.OnInventoryChanged, () => events++);
        var (seed, recipe) = (Data.Herb.HerbSeedDatas[0], Data.Alchemy.AlchemyRecipes[0]);
        var entriesBefore = Bag.Items.Count;

        // Nine amounts make eight popup entries, because the two lots of gold are merged into 10.
        // None of them adds a bag entry, and the whole batch raises one change event.
        Bag.AddItemsAndDisplayRewards(ItemAmount.CreateAll(
            new(ItemID.Gold, 5), new(ItemID.Diamond, 6), new(ItemID.Voucher, 7), new(ItemID.HeroExp, 8), new(ItemID.CampExp, 9),
            new(ItemID.Gold, 5), new((ItemID)seed.Id), new((ItemID)recipe.Id), new(ItemID.HeroElle)));

        var purse = Data.Resource;
        Assert.Equal([10, 6, 7, 8, 9], new[] { purse.Gold, purse.Diamond, purse.Voucher, purse.HeroExp, Data.Camp.CurrentExp });
        Assert.True(seed.IsUnlocked && recipe.IsUnlocked && Data.Hero.GetHeroDataByItemId((int)ItemID.HeroElle)!.IsOwned);
        Assert.Equal((entriesBefore, 1, 8), (Bag.Items.Count, events, Assert.Single(Game.Rewards).Items.Count));
    }

    [Fact]
    public void StackingLeavesTheItemsOnShowAsTheyWere()
    {
        var draws = ItemAmount.CreateAll(new(ItemID.HeroShardElle, 2), new(ItemID.HeroShardElle, 3));

        // The bag merges both lots into one stack of 5. If that stack were the first shown item
        // itself, the popup would read 5 instead of 2.
        Bag.AddItemsAndDisplayRewards(draws, isCombine: false);

        Assert.Equal([2, 3], Game.Rewards[0].Items.Select(item => item.Count));
        Assert.Equal(5, Bag.GetItemCount(ItemID.HeroShardElle));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AmountsBelowOneChangeNothing(long amount)
    {
        // The stacks are given before the snapshot, so using and selling have something to work
        // on. Comparing the whole state as JSON then catches a change anywhere in it.
        var (voucher, herb) = (Give(ItemID.Voucher6, 3), Give((ItemID)Data.Herb.HerbSeedDatas[0].HerbId, 3));
        var before = ArchiveJsonHelper.ToJson(Data);

        Bag.AddItem(null);
        Array.ForEach([ItemID.Gold, ItemID.HeroElle, ItemID.AttackGem], item => Give(item, amount));
        Bag.UseItem(voucher, amount);
        Bag.SellItem(herb, amount);
        Data.Store.StoreDiamond(Data.Store.DiamondStoragePlans[0], amount);

        Assert.Equal(before, ArchiveJsonHelper.ToJson(Data));
        Assert.Empty(Game.Alerts);
    }

    [Fact]
    public void RemovingMoreThanIsHeldIsRefusedAndRemovingNoneTakesAll()
    {
        var stack = Give(ItemID.LuckyClover, 3);

        // A removal is all or nothing: asking for 4 of 3 leaves the three in place.
        Assert.False(Bag.RemoveItem(ItemID.LuckyClover, 4));
        Assert.True(Bag.RemoveItem(stack, 1));
        Assert.Equal(2, stack.Count);
        // A count of 0 stands for the whole stack, so the two left go and the entry disappears
        // with them.
        Assert.True(Bag.RemoveItem(stack, 0));
        Assert.DoesNotContain(stack, Bag.Items);
    }

    [Fact]
    public void EveryUsableItemGivesSomethingAndIsUsedUp()
    {
        foreach (var row in Tables.TbItem.DataList.Where(row => row.ItemActionType.HasFlag(ItemActionType.Use)))
        {
            var stack = Give((ItemID)row.Id, 3);
            // Read after the grant, because an item used earlier in the loop may have given some
            // of this one, making the stack larger than 3.
            var (held, popups, vouchers) = (stack.Count, Game.Rewards.Count, Data.Resource.Voucher);

            // One more than is held must be refused outright, so only the next call may lower the
            // count and show a result.
            Bag.UseItem(stack, held + 1);
            Bag.UseItem(stack, 2);

            // Voucher items pay into the purse without needing a popup, so a higher voucher
            // balance counts as a result too.
            Assert.True(stack.Count == held - 2 && (Game.Rewards.Count == popups + 1 || Data.Resource.Voucher > vouchers), row.Name);
        }

        // Two of each voucher item were used, which gives 2 * 1208 = 2416; the toast with 256
        // comes from the two worth 128.
        Assert.Equal(2 * (6 + 30 + 68 + 128 + 328 + 648), Data.Resource.Voucher);
        Assert.Equal(2 * (2 + 6 + 12 + 24) * 18000, Data.Resource.Gold);
        Assert.Contains("使用成功，获得了<color=#FFF334>256</color>代金券", Game.Toasts);
    }

    [Fact]
    public void TreasureMapsAreUsedUpOnlyForTreasuresThatWereMissing()
    {
        var treasures = Data.TreasurePavilion.TreasureDatas;
        // With four maps more than there are treasures, using the lot must stop at the last
        // missing treasure and leave four.
        var maps = Give(ItemID.RandomTreasure, treasures.Count + 4);

        Bag.UseItem(maps, maps.Count);
        Bag.UseItem(maps, 1);

        Assert.Equal(4, maps.Count);
        Assert.All(treasures, treasure => Assert.Equal(TreasureActivationStatus.Acquired, treasure.Status));
        Assert.Equal(["打开失败，您已获得所有宝藏！"], Game.Toasts);
    }

    [Fact]
    public void ASaleIsPaidOnlyForWhatIsStillInTheBag()
    {
        var herb = Give((ItemID)Data.Herb.HerbSeedDatas[0].HerbId, 3);
        var price = 2 * herb.SellPrice;

        Bag.SellItem(herb, 2);
        Assert.Equal(0, Data.Resource.Gold);
        // Confirming twice tests that the stock is checked at confirmation: the first sells two of
        // three, and the second finds only one left and pays nothing.
        Game.Alerts[0].OnConfirm!();
        Game.Alerts[0].OnConfirm!();

        Assert.Equal((price, 1), (Data.Resource.Gold, herb.Count));
        Assert.Equal(
            $"是否确定将<color=#46B94C>{herb.Name}x2</color>出售获得金币<color=#46B94C>{price}</color>金币？", Game.Alerts[0].Message);
    }

    [Fact]
    public void AutomaticDismantlingSparesLockedPiecesSetsAndOtherQualities()
    {
        Prefs.SetBool(InventoryRep.AutoEquipDismantleKey, true);
        Bag.EquipDismantleQualities.Add(Quality.Epic);
        var (locked, ofSet, rare) = (Sword(Quality.Epic), Sword(Quality.Epic, ofSet: true), Sword(Quality.Rare));
        // The lock has to be set before the pieces are added, since automatic dismantling runs as
        // they enter the bag.
        locked.IsLocked = true;

        Bag.AddItems([locked, ofSet, Sword(Quality.Epic), rare]);
        Assert.Equal([locked, ofSet, rare], Bag.Items.OfType<EquipmentData>());
        // Only the unlocked epic sword outside a set matches the settings, and it yields 150.
        Assert.Equal(150, Bag.GetItemCount(ItemID.EquipmentUpgradeMat));

        // With sets now included, the batch takes the set piece for another 150. Dismantling a
        // single piece ignores the quality setting but not the lock, and the second call for the
        // rare sword adds nothing to its 100.
        Prefs.SetBool(InventoryRep.ContainSetKey, true);
        Bag.BatchDismantleEquipmentsByQualitySettings();
        Bag.DismantleSingleEquipment(locked);
        Bag.DismantleSingleEquipment(rare);
        Bag.DismantleSingleEquipment(rare);
        Assert.Equal([locked], Bag.Items.OfType<EquipmentData>());
        Assert.Equal(150 + 150 + 100, Bag.GetItemCount(ItemID.EquipmentUpgradeMat));
        Assert.Equal(["不能分解锁定的装备"], Game.Toasts);
    }

    [Fact]
    public void AnOverfullRewardKeepsSetPiecesAndThenTheBestQuality()
    {
        var (best, ofSet) = (Sword(Quality.Mythic), Sword(Quality.Common, ofSet: true));
        List<ItemData> reward = [best, Sword(Quality.Rare), ofSet, Sword(Quality.Common)];

        // The list is changed in place: the two kept pieces stay in front, and the others are
        // replaced by their materials at the end. The common set piece is kept before the rare
        // sword, because belonging to a set outweighs quality.
        Bag.AutoDismantleExcessEquipment(reward, reserveCount: 2);

        Assert.Equal([best, ofSet], reward[..2]);
        Assert.Equal([(ItemID.EquipmentUpgradeMat, 10), (ItemID.EquipmentUpgradeMat, 100)], Amounts(reward[2..]));
    }
}
