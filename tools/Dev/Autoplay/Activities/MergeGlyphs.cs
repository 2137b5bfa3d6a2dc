/*
 * Checks the time, the unlock, the glyphs and the gold for all merges before the first tap, then
 * works from the bag through the glyph's windows and back.
 */
namespace Quorvane.Dev;

/// <summary>Merges a few sets of common glyphs each morning.</summary>
public sealed class MergeGlyphs : IActivity
{
    private const string Enhance = nameof(GlyphEnhanceWindow);
    private const int GlyphsPerMerge = 5;
    private const int MergeCost = 10_000;
    private const int Merges = 3;

    public void Do(Player player)
    {
        var common = player.Data.Inventory.Items.OfType<GlyphData>().Where(glyph => glyph.ItemQuality == Quality.Common);
        // Three merges of five need 15 common glyphs, counted over all stacks, and 30,000 gold.
        if (!player.IsMorning || !FeatureUtility.IsGlyphUnlock() || common.Sum(glyph => glyph.Count) < Merges * GlyphsPerMerge ||
            player.Data.Resource.Gold < Merges * MergeCost)
            return;

        player.TryEnter(BuildingID.CampInventory);
        player.Tap(nameof(BagWindow), "_btnGlyph", "_loopGridBag/_btnContent[0]");
        player.Tap(nameof(GlyphInfoWindow), "_btnGlyphEnhance");
        // Taps quick select three times and confirms once, so the merges go through together.
        player.Tap(Enhance, [.. Enumerable.Repeat("_exBtnQuickSelect", Merges), "_btnConfirmMerge", "_btnClose"]);
        player.TapWhileShown(nameof(GlyphInfoWindow), "_btnMask");
        player.Tap(nameof(BagWindow), "_btnClose");
    }
}
