/*
 * Draws trade depot goods by weight from a fixed table. RandomShopRep rolls a number from 0 up to
 * but not including TotalWeight for each slot and passes it to At, which walks the table until the
 * running sum of weights passes the roll. Nothing is removed between rolls, so one refresh can
 * show the same offer more than once. An offer's chance is its weight divided by the sum of all
 * weights, so adding or reweighting a line shifts the odds of all the others.
 */
namespace GameLogic;

/// <summary>Everything that the trade depot can have in stock, and how often.</summary>
internal static class RandomShopOffers
{
#pragma warning disable IDE1006 // The trade depot's long-standing name, which the rest of the game and its readers know.
    /// <summary>
    /// The weights add up to 2172. The six ad lines hold 205 of that, so about 9% of draws cost an
    /// ad, while a line of weight 2 turns up about once in 1086 draws. Where an item has several
    /// lines, the price grows in step with the count (1 AttackGem for 10,000, 100 for 1,000,000),
    /// so a price covers the whole line and not one unit. The order of the lines decides which roll
    /// hits which offer, but not the odds.
    /// </summary>
    private static readonly Offer[] _weightedGoodsConfigs =
#pragma warning restore IDE1006
    [
        ForAd(ItemID.Gold, 10_000, weight: 100),
        ForAd(ItemID.Gold, 50_000, weight: 50),
        ForAd(ItemID.Gold, 100_000, weight: 25),
        ForAd(ItemID.MysticRealmKey, 1, weight: 10),
        ForAd(ItemID.DarkPortalKey, 1, weight: 10),
        ForAd(ItemID.BossChallengeKey, 1, weight: 10),
        ForGold(ItemID.CampExpPack2H, 1, price: 100_000, weight: 40),
        ForGold(ItemID.CampExpPack6H, 1, price: 300_000, weight: 30),
        ForGold(ItemID.CampExpPack12H, 1, price: 600_000, weight: 20),
        ForGold(ItemID.CampExpPack24H, 1, price: 1_200_000, weight: 5),
        ForGold(ItemID.HeroExpPack2H, 1, price: 100_000, weight: 40),
        ForGold(ItemID.HeroExpPack6H, 1, price: 300_000, weight: 30),
        ForGold(ItemID.HeroExpPack12H, 1, price: 600_000, weight: 20),
        ForGold(ItemID.HeroExpPack24H, 1, price: 1_200_000, weight: 5),
        ForGold(ItemID.GoldPack2H, 1, price: 100_000, weight: 40),
        ForGold(ItemID.GoldPack6H, 1, price: 300_000, weight: 30),
        ForGold(ItemID.GoldPack12H, 1, price: 600_000, weight: 20),
        ForGold(ItemID.GoldPack24H, 1, price: 1_200_000, weight: 5),
        ForGold(ItemID.EpicSkillBook, 5, price: 10_000, weight: 60),
        ForGold(ItemID.LegendarySkillBook, 5, price: 50_000, weight: 50),
        ForGold(ItemID.MythicSkillBook, 5, price: 100_000, weight: 40),
        ForGold(ItemID.EpicSkillBook, 50, price: 100_000, weight: 35),
        ForGold(ItemID.LegendarySkillBook, 50, price: 500_000, weight: 30),
        ForGold(ItemID.MythicSkillBook, 50, price: 1_000_000, weight: 25),
        ForGold(ItemID.AttackGem, 1, price: 10_000, weight: 70),
        ForGold(ItemID.AttackGem, 10, price: 100_000, weight: 50),
        ForGold(ItemID.AttackGem, 50, price: 500_000, weight: 25),
        ForGold(ItemID.AttackGem, 100, price: 1_000_000, weight: 10),
        ForGold(ItemID.AttackGem, 1000, price: 10_000_000, weight: 2),
        ForGold(ItemID.DefenseGem, 1, price: 10_000, weight: 70),
        ForGold(ItemID.DefenseGem, 10, price: 100_000, weight: 50),
        ForGold(ItemID.DefenseGem, 50, price: 500_000, weight: 25),
        ForGold(ItemID.DefenseGem, 100, price: 1_000_000, weight: 10),
        ForGold(ItemID.DefenseGem, 1000, price: 10_000_000, weight: 2),
        ForGold(ItemID.HealthGem, 1, price: 10_000, weight: 70),
        ForGold(ItemID.HealthGem, 10, price: 100_000, weight: 50),
        ForGold(ItemID.HealthGem, 50, price: 500_000, weight: 25),
        ForGold(ItemID.HealthGem, 100, price: 1_000_000, weight: 10),
        ForGold(ItemID.HealthGem, 1000, price: 10_000_000, weight: 2),
        ForGold(ItemID.EpicRandomHeroShard, 2, price: 10_000, weight: 50),
        ForGold(ItemID.LegendaryRandomHeroShard, 2, price: 50_000, weight: 40),
        ForGold(ItemID.MythicRandomHeroShard, 2, price: 100_000, weight: 30),
        ForGold(ItemID.EpicRandomHeroShard, 10, price: 50_000, weight: 20),
        ForGold(ItemID.LegendaryRandomHeroShard, 10, price: 250_000, weight: 10),
        ForGold(ItemID.MythicRandomHeroShard, 10, price: 500_000, weight: 5),
        ForGold(ItemID.EquipmentUpgradeMat, 1000, price: 10_000, weight: 70),
        ForGold(ItemID.EquipmentUpgradeMat, 5000, price: 50_000, weight: 50),
        ForGold(ItemID.EquipmentUpgradeMat, 10_000, price: 100_000, weight: 30),
        ForGold(ItemID.EquipmentForgeMat, 1, price: 50_000, weight: 50),
        ForGold(ItemID.EquipmentForgeMat, 10, price: 500_000, weight: 30),
        ForGold(ItemID.EquipmentForgeMat, 50, price: 2_500_000, weight: 10),
        ForGold(ItemID.RandomGlyph, 10, price: 10_000, weight: 70),
        ForGold(ItemID.RandomGlyph, 100, price: 100_000, weight: 50),
        ForGold(ItemID.HeroLimitBreak, 100, price: 100_000, weight: 75),
        ForGold(ItemID.HeroLimitBreak, 500, price: 500_000, weight: 60),
        ForGold(ItemID.HeroLimitBreak, 1000, price: 1_000_000, weight: 45),
        ForGold(ItemID.HeroLimitBreak, 5000, price: 5_000_000, weight: 30),
        ForGold(ItemID.HeroLimitBreak, 10_000, price: 10_000_000, weight: 15),
        ForGold(ItemID.HeroLimitBreak, 100_000, price: 100_000_000, weight: 5),
        ForGold(ItemID.HeroResetLevel, 1, price: 100_000, weight: 10),
        ForGold(ItemID.LuckyClover, 1, price: 1_000_000, weight: 10),
        ForGold(ItemID.LuckyClover, 2, price: 2_000_000, weight: 5),
        ForGold(ItemID.LuckyClover, 5, price: 5_000_000, weight: 1),
        ForGold(ItemID.EmptyBottle, 5, price: 50_000, weight: 80),
        ForGold(ItemID.EmptyBottle, 10, price: 100_000, weight: 50),
        ForGold(ItemID.EmptyBottle, 20, price: 200_000, weight: 30),
        ForGold(ItemID.EnergyCrystal, 5, price: 100_000, weight: 30),
        ForGold(ItemID.EnergyCrystal, 50, price: 1_000_000, weight: 10),
    ];

    /// <summary>
    /// Must stay below the table: static fields are initialized in textual order, and above it Sum
    /// would get a null array and the type would fail to initialize. Being computed, it follows any
    /// edit of the weights.
    /// </summary>
    public static readonly int TotalWeight = _weightedGoodsConfigs.Sum(offer => offer.Weight);

    /// <summary>New goods of the offer on which a roll below <see cref="TotalWeight"/> falls.</summary>
    public static GoodsData At(int roll)
    {
        // Running total that the lambda below changes as it goes. This works because First tests
        // the lines in order, once each, and stops at the first match.
        var sum = 0;
        // The comparison is strict, so a line of weight w owns exactly w rolls. Rolls 0 to 99 give
        // the first line (100 > 99); roll 100 fails there and gives the second, whose sum is 150;
        // roll 150 gives the third. A roll of TotalWeight or more matches nothing and makes First
        // throw.
        var offer = _weightedGoodsConfigs.First(candidate => (sum += candidate.Weight) > roll);
        return new GoodsData(offer.Item, offer.Count, offer.Currency, offer.Price);
    }

    /// <summary>
    /// An ad offer has price 0; its cost is expressed by the currency alone.
    /// </summary>
    private static Offer ForAd(ItemID item, long count, int weight) => new(item, count, CurrencyType.WatchAd, 0, weight);

    /// <summary>
    /// Count and price are both long, so the table names the price at each call to keep the two
    /// from being swapped unnoticed.
    /// </summary>
    private static Offer ForGold(ItemID item, long count, long price, int weight) =>
        new(item, count, CurrencyType.Gold, price, weight);

    /// <summary>One line of the stock list.</summary>
    private readonly record struct Offer(ItemID Item, long Count, CurrencyType Currency, long Price, int Weight);
}
