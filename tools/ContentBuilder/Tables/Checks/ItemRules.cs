/*
 * Checks the item table and the tables built on items: glyphs, herb seeds, alchemy recipes,
 * potions and treasure sets. Check runs four groups of tests over one Audit. A test that fails
 * adds a problem under the name of its row or table and the run goes on, so one pass can report
 * many problems. CheckDescribes is the shared step that ties a detail table to the items of one
 * type. No group uses another's result, so their order affects only the order of the reports.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for items, and for the tables that add to one kind of item.</summary>
internal static class ItemRules
{
    private const int PotionSlots = 8;
    /// <summary>
    /// Limits the entries of one recipe's MaterialList, whereas PotionSlots limits the rows of the
    /// whole potion table.
    /// </summary>
    private const int MaterialSlots = 4;
    private const int TreasuresInSet = 5;
    private const int ResonanceSteps = 3;

    public static void Check(Audit audit)
    {
        CheckItems(audit);
        CheckGlyphs(audit);
        CheckWorkshops(audit);
        CheckTreasures(audit);
    }

    /// <summary>The table must have one row for each item of the type, and no other.</summary>
    public static void CheckDescribes<TRecord>(Audit audit, ConfigTable<TRecord> table, ItemType type) where TRecord : ConfigRecord
    {
        // The two loops cover opposite directions. This one finds rows whose item is missing or of
        // another type; the next finds items of the type with no row. A glyph row 12 whose item 12
        // is a potion fails here, and a glyph item 13 without a glyph row fails there.
        foreach (var (row, at) in audit.Rows(table))
            at[nameof(row.Id)].ItemOfType(row.Id, type);
        foreach (var (item, at) in audit.Rows(audit.Tables.TbItem).Where(item => item.Row.ItemType == type))
            at[nameof(item.Id)].Row(table, item.Id);
    }

    private static void CheckItems(Audit audit)
    {
        // Each ItemID member but None needs a row, so a new member must come together with its row
        // in the item table.
        audit.RequireRows(audit.Tables.TbItem, Enum.GetValues<ItemID>().Where(id => id != ItemID.None).Select(id => (int)id));
        foreach (var (item, at) in audit.Rows(audit.Tables.TbItem))
        {
            at[nameof(item.Name)].Filled(item.Name);
            at[nameof(item.ItemType)].Require(item.ItemType != ItemType.None, "must not be None");
            at[nameof(item.ItemQuality)].Require(item.ItemQuality != Quality.None, "must not be None");
            at[nameof(item.SpriteLocation)].Sprite(item.SpriteLocation);
            // A potion's text may use {0}, and the text of other items no placeholder. Only the
            // length of the array matters; its zeros just fill the format.
            at[nameof(item.Description)].Formats(item.Description, new float[item.ItemType == ItemType.Potion ? 1 : 0]);

            // An item that offers "use" and does nothing would keep the bag's red dot lit for ever.
            var usable = IsUsable((ItemID)item.Id);
            // The equality tests both ways: a usable item without Use is reported, and so is an
            // unusable item with it.
            at[nameof(item.ItemActionType)].Require(item.ItemActionType.HasFlag(ItemActionType.Use) == usable,
                usable ? "must include Use" : "the bag cannot use this item");
            if (item.ItemActionType.HasFlag(ItemActionType.Sell))
                at[nameof(item.SellPrice)].Positive(item.SellPrice);
        }
    }

    /// <summary>
    /// The ranges follow the numeric order of ItemID and include both ends. A member numbered
    /// inside a range becomes usable without an edit here, and one outside needs a new range.
    /// </summary>
    private static bool IsUsable(ItemID id) => id
        is (>= ItemID.Voucher6 and <= ItemID.Voucher648)
        or (>= ItemID.CampExpPack2H and <= ItemID.RandomTreasure)
        or (>= ItemID.HerbTreasureChest and <= ItemID.GlyphTreasureChest);

    private static void CheckGlyphs(Audit audit)
    {
        CheckDescribes(audit, audit.Tables.TbGlyph, ItemType.Glyph);
        foreach (var (glyph, at) in audit.Rows(audit.Tables.TbGlyph))
            at[nameof(glyph.AttrType)].FractionAttribute(glyph.AttrType);

        var inUse = audit.Tables.TbItem.DataList.Where(item => item.ItemType == ItemType.Glyph).Select(item => item.ItemQuality);
        // Except leaves the qualities that no glyph item has. None passes the test; if only Mythic
        // were absent, one problem would be added for it.
        foreach (var quality in Enum.GetValues<Quality>().Except(inUse))
            audit.Require<DrItem>(quality == Quality.None, $"merging needs a glyph of quality {quality}");
    }

    private static void CheckWorkshops(Audit audit)
    {
        var tables = audit.Tables;
        CheckDescribes(audit, tables.TbHerbSeed, ItemType.HerbSeed);
        foreach (var (seed, at) in audit.Rows(tables.TbHerbSeed))
        {
            at[nameof(seed.HerbId)].ItemOfType(seed.HerbId, ItemType.MatureHerb);
            at[nameof(seed.HerbSpriteLocation)].Sprite(seed.HerbSpriteLocation);
        }

        CheckDescribes(audit, tables.TbAlchemyRecipe, ItemType.AlchemyRecipe);
        foreach (var (recipe, at) in audit.Rows(tables.TbAlchemyRecipe))
        {
            var materials = recipe.MaterialList;
            at[nameof(recipe.PotionId)].ItemOfType(recipe.PotionId, ItemType.Potion);
            at[nameof(recipe.MaterialList)].Items(materials, least: 1, most: MaterialSlots);
            // Three materials with the item ids 5, 5 and 7 leave two after DistinctBy, and 2 is
            // not 3, so the repeat is reported.
            at[nameof(recipe.MaterialList)].Require(materials.DistinctBy(material => material.ItemId).Count() == materials.Count,
                "names a material twice");
        }

        CheckDescribes(audit, tables.TbPotion, ItemType.Potion);
        audit.Require<DrPotion>(tables.TbPotion.DataList.Count <= PotionSlots, $"only {PotionSlots} potions can be shown");
        foreach (var (potion, at) in audit.Rows(tables.TbPotion))
            at[nameof(potion.AttrType)].FractionAttribute(potion.AttrType);
    }

    private static void CheckTreasures(Audit audit)
    {
        foreach (var (set, at) in audit.Rows(audit.Tables.TbTreasureResonance))
        {
            var members = at[nameof(set.TreasureIds)];
            at[nameof(set.Quality)].Require(set.Quality is >= Quality.Epic and <= Quality.Mythic, "must be Epic to Mythic");
            // Both counts are needed: five ids with a repeat pass only the first, and six ids with
            // five different ones pass only the second.
            members.Require(set.TreasureIds.Count == TreasuresInSet && set.TreasureIds.Distinct().Count() == TreasuresInSet,
                $"a set is {TreasuresInSet} different treasures");
            foreach (var id in set.TreasureIds)
            {
                // When ItemOfType gives null it has already reported the id as missing or wrongly
                // typed, so the quality is compared just for real treasures.
                if (members.ItemOfType(id, ItemType.Treasure) is { } treasure)
                    members.Require(treasure.ItemQuality == set.Quality, $"treasure {id} is not {set.Quality}");
            }

            at[nameof(set.AttrType)].FractionAttribute(set.AttrType);
            at[nameof(set.AttrValues)].Parameters(set.AttrValues, ResonanceSteps);
        }
    }
}
