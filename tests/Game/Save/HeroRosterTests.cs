/*
 * Follows heroes and their gear through Data.Hero and the bag: gaining, merging, equipping,
 * levelling and recruiting. Things are first put in the bag, then moved to a hero's slot, and the
 * tests check both ends so that nothing is doubled or lost. Equipping and taking off equipment
 * return the change in strength, which the tests add up.
 */
namespace Quorvane.Tests;

/// <summary>Gaining heroes, and moving things between the bag and their slots.</summary>
public sealed class HeroRosterTests : RulesTest
{
    private HeroData Starter => Data.Hero.Heroes[10000];

    /// <summary>
    /// The first copy is the hero and further ones give 20 shards each: three copies of Elle make
    /// 40, and the later single one 20 more. The toast reports the sum for one grant.
    /// </summary>
    [Fact]
    public void SpareCopiesOfAHeroBecomeShards()
    {
        var name = Data.Hero.GetHeroDataByItemId((int)ItemID.HeroElle)!.Name;

        Give(ItemID.HeroAdel);
        Give(ItemID.HeroElle, 3);
        Give(ItemID.HeroElle);

        Assert.Equal(5, Data.Hero.GetOwnedHeroCount());
        Assert.Equal((0, 60), (Bag.GetItemCount(ItemID.HeroShardAdel), Bag.GetItemCount(ItemID.HeroShardElle)));
        Assert.Equal([$"已经拥有{name}，转化为40个{name}碎片", $"已经拥有{name}，转化为20个{name}碎片"], Game.Toasts);
    }

    /// <summary>
    /// Twenty shards make a hero mergeable, so Basil leads the list unowned while Floria, one
    /// short, is missing. Hero 10002 comes next because of its extra level.
    /// </summary>
    [Fact]
    public void TheListShowsMergeableHeroesFirstAndThenTheStrongest()
    {
        Give(ItemID.HeroShardBasil, 20);
        Give(ItemID.HeroShardFloria, 19);
        Give(ItemID.HeroElle);
        Data.Hero.Heroes[10002].LevelUp();

        Assert.Equal([10003, 10002, 10019, 10000, 10001], Data.Hero.GetOwnedAndMergeableHeroes().Select(hero => hero.Id));
    }

    [Fact]
    public void APieceIsEitherWornOrInTheBag()
    {
        var (worn, twin, better) = (Sword(Quality.Rare), Sword(Quality.Rare), Sword(Quality.Rare, level: 2));
        Bag.AddItems([worn, twin]);
        var gain = Data.Hero.HeroEquipEquipment(Starter, worn);
        Assert.True(gain > 0);
        // The twin is equal to the worn sword, and equal does not count as better.
        Assert.Null(Data.Hero.GetBetterEquipment(Starter, EquipmentType.Sword));

        // A piece worn by one hero can't be taken by another: the call returns 0 and changes
        // nothing.
        Assert.Equal(0, Data.Hero.HeroEquipEquipment(Data.Hero.Heroes[10001], worn));
        Assert.Empty(Data.Hero.Heroes[10001].WornEquipment);

        // Level alone does not decide: the rare sword of level 2 is picked over the common one of
        // level 9.
        Bag.AddItems([Sword(Quality.Common, level: 9), better]);
        gain += Data.Hero.HeroEquipEquipment(Starter, Data.Hero.GetBetterEquipment(Starter, EquipmentType.Sword)!);
        Assert.Equal((0, Starter.Id), (worn.EquippedHeroId, better.EquippedHeroId));

        // Taking the sword off must cost exactly what the two equips gained together.
        Assert.Equal(-gain, Data.Hero.HeroTakeOffEquipment(Starter.Id, EquipmentType.Sword), precision: 6);
        Assert.Equal(4, Bag.Items.Count(item => item is EquipmentData { IsEquipped: false }));
    }

    [Fact]
    public void AHeroTakesTwoGlyphsOfAKindAndOnlyFromTheBag()
    {
        var stack = (GlyphData)Give((ItemID)Tables.TbGlyph.DataList[0].Id, 3);

        // Slot 2 is refused as the third of its kind. The second visit to slot 1 replaces a glyph
        // of the same kind, so it stays within the limit and uses up no further copy.
        foreach (var slot in new[] { 0, 1, 2, 1 })
        {
            Data.Hero.HeroEquipGlyph(Starter.Id, slot, stack);
        }

        Assert.Equal((2, 1), (Starter.SocketedGlyphs.Count(), Bag.GetItemCount(stack.Id)));
        Assert.Equal(["相同属性类型的雕文数量不能超过2个"], Game.Toasts);

        // The bag's last copy is gone, so the stale stack object must not equip hero 10001. The
        // glyph taken off afterwards starts the count again at 1.
        Bag.RemoveItem(stack.Id, 1);
        Data.Hero.HeroEquipGlyph(10001, 0, stack);
        Data.Hero.HeroTakeOffGlyph(Starter.Id, 0);
        Assert.Equal((0, 1), (Data.Hero.Heroes[10001].SocketedGlyphs.Count(), Bag.GetItemCount(stack.Id)));
    }

    [Fact]
    public void ALimitBreakLevelAsksForItemsInsteadOfExperience()
    {
        Give(ItemID.HeroExp, 1_000_000);
        Assert.True(Data.Hero.CanUpgradeHero(Starter));

        // At level 10 the plentiful experience no longer helps; ten limit break items are needed,
        // and nine are too few.
        Starter.Level = 10;
        Give(ItemID.HeroLimitBreak, 9);
        Assert.False(Data.Hero.CanUpgradeHero(Starter));
        Give(ItemID.HeroLimitBreak);
        Assert.True(Data.Hero.CanUpgradeHero(Starter));
    }

    [Fact]
    public void RecruitingScoresEveryDrawAndLeavesTheGrantToTheCaller()
    {
        // Both scores start just below a step, so that ten draws carry them over it. The bag's
        // entry count stays the same, because the caller has to add the returned items.
        Data.Recruit.TotalRecruitScore = 9995;
        Data.Recruit.RemainingScore = 490;
        var entries = Bag.Items.Count;

        Assert.Equal(10, Data.Recruit.Recruit(10, isPremium: true).Count);

        Assert.Equal((2, 1), (Data.Recruit.RecruitLevel.Level, Data.Recruit.ExchangeableCount));
        Assert.Equal((25, entries), (Data.Recruit.RemainingRegularCount, Bag.Items.Count));
    }
}
