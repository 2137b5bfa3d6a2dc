/*
 * Supplies the tour stops for four camp places, nearly all as one pattern: show a window, then
 * perhaps tap one control in it. Visit builds that pattern into a delegate that runs only when
 * Tour opens the stop. Regular prepares shop, cave and pavilion data once for its stops, while
 * Newcomer shows a save without those edits. The tapped cave indexes must stay in step with the
 * blocks that DigShaft places.
 */
namespace Quorvane.Dev;

/// <summary>The camp's tavern, trade depot, treasure cave and treasure pavilion.</summary>
public sealed class PlacesStops : ITourArea
{
    private static readonly PreparedSave Newcomer = Saves.AtCampLevel(60);

    private static readonly PreparedSave Regular = Saves.Middle.With(game =>
    {
        game.Recruit.RemainingScore = 1250;
        // The refresh comes before the edits to single goods, which index the list and need at
        // least six entries in it.
        game.RandomShop.RefreshGoodsData(isManualRefresh: true);
        game.RandomShop.GoodsDatas[2].IsSold = true;
        game.RandomShop.GoodsDatas[5] = new GoodsData(ItemID.RecruitScroll, 10, CurrencyType.Diamond, 800);
        DigShaft(game.TreasureHunt);
        // Spreads three statuses over the first 14 treasures: (i + 2) % 5 capped at 2 gives 2, 2,
        // 2, 0, 1 and then repeats, so i = 3 gives 0 and i = 4 gives 1.
        for (var i = 0; i < 14; i++)
            game.TreasurePavilion.TreasureDatas[i].Status = (TreasureActivationStatus)Math.Min((i + 2) % 5, 2);
    });

    /// <summary>
    /// The last two stops tap blocks 27 and 25, which DigShaft fills with diamonds and a bomb. Both
    /// spoil the game, so the second gets a newly dug shaft, and their settle times set which
    /// moment of the effect is pictured.
    /// </summary>
    public IEnumerable<TourStop> Stops =>
    [
        Visit<RecruitWindow>("places_tavern", Regular),
        Visit<RecruitWindow>("places_tavern_rules", Newcomer, "_btnRule"),
        Visit<RecruitWindow>("places_tavern_exchange", Regular, "_btnClaim"),
        Visit<RecruitScrollBuyWindow>("places_tavern_scrolls", Regular),
        Visit<RandomShopWindow>("places_shop", Regular),
        Visit<RandomShopWindow>("places_shop_rules", Newcomer, "_btnRule"),
        Visit<TreasureHuntWindow>("places_cave", Regular),
        Visit<TreasureHuntWindow>("places_cave_hammers", Newcomer, "_btnHammer"),
        Visit<TreasureHuntWindow>("places_cave_filter", Regular, "_btnFilter"),
        Visit<TreasurePavilionWindow>("places_pavilion", Regular),
        Visit<TreasurePavilionWindow>("places_pavilion_empty", Newcomer),
        Visit<TreasurePavilionWindow>("places_pavilion_sets", Regular, "_btnTreasureResonance"),
        Visit<TreasurePavilionWindow>("places_pavilion_info", Regular, "_btnContent"),
        Visit<TreasureHuntWindow>("places_cave_hit", Regular, "_btnContent[27]") with { Spoils = true, SettleSeconds = 0.17 },
        Visit<TreasureHuntWindow>("places_cave_bomb", Regular, "_btnContent[25]") with { Spoils = true, SettleSeconds = 0.8 },
    ];

    private static TourStop Visit<T>(string name, PreparedSave save, string? tap = null) where T : UIWindow, new() =>
        new(name, save, game =>
        {
            game.Show<T>();
            if (tap != null)
                game.Tap(typeof(T).Name, tap);
        });

    private static void DigShaft(TreasureHuntRep hunt)
    {
        // Comes first because the lines below replace single entries of the grid, up to index 27.
        hunt.InitializeTreasureGrid();
        hunt.Layer = 128;
        hunt.FilterItemNames.RemoveRange(0, 2);
        // Opens a run in steps of six (8, 14, 20, 26) with 15 and 16 beside 14. The special blocks
        // set below lie next to it: 21 after 20, and 25 and 27 on either side of 26.
        foreach (var index in (int[])[8, 14, 15, 16, 20, 26])
            hunt.Treasures[index].Health = 0;
        hunt.Treasures[21] = new TreasureHuntData(TreasureHuntBlockType.Stone, 0, 0) { Health = 1 };
        hunt.Treasures[25] = new TreasureHuntData(TreasureHuntBlockType.Soil, 0, 0) { HasBomb = true };
        hunt.Treasures[27] = new TreasureHuntData(TreasureHuntBlockType.Soil, (int)ItemID.Diamond, 50);
    }
}
