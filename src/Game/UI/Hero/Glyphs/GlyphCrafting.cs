/*
 * Spends selected glyphs and gold on merging or recasting. TryMerge and TryRecast follow the same
 * order: check the number, take the gold, consume the glyphs, grant the result; the checks come
 * first so that a refusal leaves gold and glyphs alone. The cost methods serve both the payment
 * and the price a window shows, which keeps the two equal.
 */
namespace GameLogic;

/// <summary>Merges five glyphs into a chance of a better one, and recasts two into another of their quality.</summary>
public static class GlyphCrafting
{
    public const int MergeRequiredCount = 5;
    public const int RecastRequiredCount = 2;

    private const int RecastCostFactor = 2;

    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    /// <summary>
    /// Whole division: 13 selected glyphs give 2 merges, which use 10 and leave 3 unspent.
    /// </summary>
    public static long MergeCount(GlyphSelection selection) => selection.Total / MergeRequiredCount;

    public static long MergeCost(GlyphSelection selection) => MergeCount(selection) * GlyphUtility.GetMergeGoldCost(selection.Quality);

    /// <summary>
    /// One recast is priced however many glyphs are selected, at twice the gold of one merge of
    /// that quality; below two glyphs the price is 0.
    /// </summary>
    public static long RecastCost(GlyphSelection selection) =>
        selection.Total >= RecastRequiredCount ? RecastCostFactor * GlyphUtility.GetMergeGoldCost(selection.Quality) : 0;

    /// <summary>Gold and glyphs are spent whatever the draws give. False for a refusal, which spends nothing.</summary>
    public static bool TryMerge(GlyphSelection selection)
    {
        var merges = MergeCount(selection);
        if (merges == 0)
            return FlashTextWindow.Refuse("需要选择5个雕文进行合成");
        if (!TryPay(MergeCost(selection)))
            return false;

        var successes = 0;
        // Each merge draws for itself, so 3 merges can give anything from 0 to 3 glyphs.
        for (var i = 0; i < merges; i++)
        {
            if (MersenneTwister.Instance.NextDouble() <= GlyphUtility.GetMergeSuccessRate(selection.Quality))
                successes++;
        }

        // The selection's quality is read again on the next line, so Consume must leave it in
        // place, and callers may clear the selection only after this method returns.
        selection.Consume(merges * MergeRequiredCount);
        GrantMerged(selection.Quality, successes);
        return true;
    }

    /// <summary>False for a refusal, which spends nothing.</summary>
    public static bool TryRecast(GlyphSelection selection)
    {
        if (selection.Total < RecastRequiredCount)
            return FlashTextWindow.Refuse("需要选择2个雕文进行重铸");
        if (!TryPay(RecastCost(selection)))
            return false;

        selection.Consume(RecastRequiredCount);
        Game.Inventory.AddItemAndDisplayReward(GlyphUtility.CreateRandomGlyphDatas(selection.Quality, 1).FirstOrDefault());
        return true;
    }

    private static void GrantMerged(Quality consumedQuality, int successes)
    {
        List<ItemData> made = [];
        for (var i = 0; i < successes; i++)
            made.AddItem(GlyphUtility.GetRandomNextQualityGlyphId(consumedQuality), 1);

        if (made.Count == 0)
        {
            FlashTextWindow.Show("合成失败");
            // Nothing is added on this path, so the event is raised here to announce that the
            // consumed glyphs are gone.
            GameEvent.Get<IInventoryLogicEvent>().OnInventoryChanged();
            return;
        }

        FlashTextWindow.Show(SmartFormatter.Format("合成成功{0}个雕文", successes));
        Game.Inventory.AddItemsAndDisplayRewards(made);
        // Progress counts the successes, not the attempts; a batch without any has returned above
        // and reports nothing.
        Game.ReportDeed(QuestConditionType.MergeGlyph, AchievementConditionType.MergeGlyph, successes);
    }

    private static bool TryPay(long gold)
    {
        if (Game.Resource.Gold < gold)
            return FlashTextWindow.Refuse("金币不足");
        Game.Resource.SubGold(gold);
        return true;
    }
}
