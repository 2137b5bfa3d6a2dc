/*
 * Holds the fixed rules for glyph sockets and merging, and picks random glyphs by quality from the
 * item table. The table is grouped by quality once, on first use, and both random methods get
 * their ids from that cache through GlyphIds. The cache is emptied when the runtime stops. Rates,
 * costs and socket levels are plain lookups that need no loading.
 */
namespace GameLogic;

/// <summary>When glyph sockets open, what merging glyphs costs, and random glyphs of a quality.</summary>
public static class GlyphUtility
{
    public const int NoGlyph = -1;

    /// <summary>
    /// Sockets open in pairs: a hero at level 250 has sockets 0 to 3, one at 249 only 0 and 1.
    /// </summary>
    private static readonly Dictionary<int, int> GlyphSlotUnlockLevelMap = new()
    {
        [0] = 100,
        [1] = 100,
        [2] = 250,
        [3] = 250,
        [4] = 500,
        [5] = 500,
    };

    /// <summary>
    /// Fractions of 1. A quality missing here gets 0 from GetMergeSuccessRate, so a new quality
    /// needs an entry here and in MergeGoldCosts.
    /// </summary>
    private static readonly Dictionary<Quality, float> MergeSuccessRates = new()
    {
        [Quality.Common] = 0.95f,
        [Quality.Uncommon] = 0.85f,
        [Quality.Rare] = 0.75f,
        [Quality.Epic] = 0.65f,
        [Quality.Legendary] = 0.5f,
        [Quality.Mythic] = 0.35f,
        [Quality.Hongmeng] = 0.2f,
    };

    /// <summary>
    /// The cost doubles with each quality: six doublings take 10000 to 640000.
    /// </summary>
    private static readonly Dictionary<Quality, int> MergeGoldCosts = new()
    {
        [Quality.Common] = 10000,
        [Quality.Uncommon] = 20000,
        [Quality.Rare] = 40000,
        [Quality.Epic] = 80000,
        [Quality.Legendary] = 160000,
        [Quality.Mythic] = 320000,
        [Quality.Hongmeng] = 640000,
    };

    private static readonly Dictionary<Quality, DrItem[]> CachedGlyphItemsByQuality = [];

    public static float GetMergeSuccessRate(Quality quality) => MergeSuccessRates.GetValueOrDefault(quality);

    public static int GetMergeGoldCost(Quality quality) => MergeGoldCosts.GetValueOrDefault(quality);

    /// <summary>
    /// The lookup must succeed first: comparing a level with the -1 of GetSlotUnlockLevel would
    /// open sockets that do not exist.
    /// </summary>
    public static bool IsSlotUnlocked(int slotIndex, int level) =>
        GlyphSlotUnlockLevelMap.TryGetValue(slotIndex, out int unlockLevel) && level >= unlockLevel;

    /// <summary>The hero level that opens the socket; -1 for a socket that does not exist.</summary>
    public static int GetSlotUnlockLevel(int slotIndex) => GlyphSlotUnlockLevelMap.GetValueOrDefault(slotIndex, -1);

    public static string GetGlyphSlotQualitySprite(Quality quality) => quality switch
    {
        Quality.Common => "glyph_quality_slot_common",
        Quality.Uncommon => "glyph_quality_slot_uncommon",
        Quality.Rare => "glyph_quality_slot_rare",
        Quality.Epic => "glyph_quality_slot_epic",
        Quality.Legendary => "glyph_quality_slot_legendary",
        Quality.Mythic => "glyph_quality_slot_mythic",
        Quality.Hongmeng => "glyph_quality_slot_hongmeng",
        _ => "",
    };

    public static void CacheAllGlyphItems()
    {
        // Keeps a filled cache from being rebuilt and its stop handler from being registered
        // again.
        if (CachedGlyphItemsByQuality.Count > 0)
        {
            return;
        }

        var glyphs = ConfigSystem.Instance.Tables.TbItem.DataList.Where(item => item.ItemType == ItemType.Glyph);
        foreach (var group in glyphs.GroupBy(item => item.ItemQuality))
        {
            CachedGlyphItemsByQuality[group.Key] = [.. group];
        }

        Runtime.OnStop(CachedGlyphItemsByQuality.Clear);
    }

    /// <summary>A glyph one quality higher, or <see cref="NoGlyph"/>.</summary>
    public static int GetRandomNextQualityGlyphId(Quality quality)
    {
        // Hongmeng is the top quality, so it gets an empty list instead of a step past the end.
        // The step relies on the Quality members having consecutive values in ascending order.
        int[] ids = quality == Quality.Hongmeng ? [] : GlyphIds(quality + 1);
        // The empty case covers both the top quality and a next quality that has no glyphs in the
        // table.
        return ids.Length == 0 ? NoGlyph : ids[MersenneTwister.Instance.Next(ids.Length)];
    }

    public static List<ItemData> CreateRandomGlyphDatas(Quality quality, long count) =>
        ItemUtility.CreateRandomStacks(GlyphIds(quality), count);

    private static int[] GlyphIds(Quality quality)
    {
        CacheAllGlyphItems();
        // A quality without glyphs gives an empty array. Each call builds a new one, so changing
        // it leaves the cache alone.
        return [.. CachedGlyphItemsByQuality.GetValueOrDefault(quality, []).Select(item => item.Id)];
    }
}
