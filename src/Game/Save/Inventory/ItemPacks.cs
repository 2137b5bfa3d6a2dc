/*
 * Turns an opened item into the list of what it contains, drawn at random or worked out from idle
 * income. Open only builds the list: InventoryRep.UseItem grants it and removes the opened items,
 * and it spends nothing when the list is empty. Ids without a case of their own go to the
 * fixed-time packs, which return an empty list for anything that is not such a pack.
 */
namespace GameLogic;

/// <summary>What comes out of the packs, cards and chests that are opened from the bag.</summary>
internal static class ItemPacks
{
    private const int MaxDrawsPerChest = 5;
    /// <summary>
    /// Four gem chests on a roll of 3 make 12 draws and so ask for 60 gems.
    /// </summary>
    private const int GemsPerDraw = 5;
    private const int MaxEquipmentPerOpening = 100;

    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    /// <summary>Draws the contents of that many of an item; empty when it has nothing to give.</summary>
    public static List<ItemData> Open(ItemID item, long count) => item switch
    {
        ItemID.EpicRandomHeroCard => DrawItems(ItemType.Hero, Quality.Epic, count),
        ItemID.LegendaryRandomHeroCard => DrawItems(ItemType.Hero, Quality.Legendary, count),
        ItemID.MythicRandomHeroCard => DrawItems(ItemType.Hero, Quality.Mythic, count),
        ItemID.EpicRandomHeroShard => DrawItems(ItemType.HeroShard, Quality.Epic, count),
        ItemID.LegendaryRandomHeroShard => DrawItems(ItemType.HeroShard, Quality.Legendary, count),
        ItemID.MythicRandomHeroShard => DrawItems(ItemType.HeroShard, Quality.Mythic, count),
        ItemID.HerbTreasureChest => Game.Herb.CreateHerbTreasureChestItemDatas(RollChestDraws(count)),
        ItemID.AlchemyTreasureChest => Game.Alchemy.CreateAlchemyTreasureChestItemDatas(RollChestDraws(count)),
        ItemID.EquipmentTreasureChest => DrawEquipment(RollChestDraws(count)),
        ItemID.GemTreasureChest => GemUtility.CreateRandomGemDatas(RollChestDraws(count) * GemsPerDraw),
        ItemID.GlyphTreasureChest => GlyphUtility.CreateRandomGlyphDatas(Quality.Common, RollChestDraws(count)),
        ItemID.RandomGlyph => GlyphUtility.CreateRandomGlyphDatas(Quality.Common, count),
        _ => Game.IdleTime.CalculateFixedTimeRewards(item, count),
    };

    /// <summary>Chests that are opened together share one roll.</summary>
    private static long RollChestDraws(long chests) => chests * MersenneTwister.Instance.Next(1, MaxDrawsPerChest + 1);

    /// <summary>
    /// Rows are drawn with replacement, so the same hero or shard can come up several times.
    /// </summary>
    private static List<ItemData> DrawItems(ItemType type, Quality quality, long count)
    {
        var rows = ConfigSystem.Instance.Tables.TbItem.DataList
            .Where(row => row.ItemType == type && row.ItemQuality == quality)
            .ToList();
        var items = new List<ItemData>();
        // Without a matching row there is nothing to index, so the result stays empty and the
        // opened item is kept.
        while (rows.Count > 0 && items.Count < count)
            items.Add(new ItemData(rows[MersenneTwister.Instance.Next(rows.Count)].Id));
        return items;
    }

    private static List<ItemData> DrawEquipment(long count)
    {
        // A null result becomes an empty list, and the copy gives the trimming below a list of its
        // own to edit.
        List<ItemData> pieces = [.. EquipmentUtility.CreateRandomEquipmentDatas(count) ?? []];
        // Of 150 pieces the best 100 stay and the other 50 come out as materials in the same list.
        Game.Inventory.AutoDismantleExcessEquipment(pieces, MaxEquipmentPerOpening);
        return pieces;
    }
}
