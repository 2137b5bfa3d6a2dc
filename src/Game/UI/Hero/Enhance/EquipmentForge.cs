namespace GameLogic;

/// <summary>A forge that has been paid for and settled, and that the player has not been told about yet.</summary>
/// <param name="Affix">The new affix, if that was the prize.</param>
internal sealed record ForgeOutcome(EquipmentData Piece, bool IsSuccess, AffixData? Affix = null, double PowerChange = 0);

/// <summary>Forging: a gamble that lifts a Mythic piece to Hongmeng, and gives a Hongmeng piece a new affix.</summary>
internal static class EquipmentForge
{
    private const float BaseSuccessRate = 0.25f;
    private const float LuckyCloverBaseAddition = 0.1f;
    private const float LuckyCloverMultiplier = 0.5f;
    private const int MythicCost = 25;
    private const int HongmengCost = 75;

    private static InventoryRep Bag => GameSaveMgr.Instance.Data.Inventory;

    public static bool Accepts(EquipmentData piece) => piece.ItemQuality >= Quality.Mythic;

    public static int NeedEquipmentForgeMatCount(EquipmentData piece) =>
        piece.ItemQuality == Quality.Mythic ? MythicCost : HongmengCost;

    /// <summary>Each clover adds half of what the one before it added.</summary>
    public static float CalculateSuccessRate(int clovers)
    {
        if (clovers <= 0)
            return BaseSuccessRate;
        var bonus = LuckyCloverBaseAddition * (1 - MathF.Pow(LuckyCloverMultiplier, clovers)) / (1 - LuckyCloverMultiplier);
        return Math.Clamp(BaseSuccessRate + bonus, 0, 1);
    }

    /// <summary>Pays and writes the result in one step, so that no save holds one without the other. Null when refused.</summary>
    public static ForgeOutcome? TryForge(EquipmentData piece, int clovers)
    {
        if (RefusalOf(piece, clovers) is { } refusal)
        {
            FlashTextWindow.Show(refusal);
            return null;
        }

        Bag.RemoveItem(ItemID.EquipmentForgeMat, NeedEquipmentForgeMatCount(piece));
        if (clovers > 0)
            Bag.RemoveItem(ItemID.LuckyClover, clovers);
        if (MersenneTwister.Instance.NextDouble() > CalculateSuccessRate(clovers))
            return new ForgeOutcome(piece, IsSuccess: false);

        if (piece.ItemQuality != Quality.Mythic)
        {
            piece.AffixData = AffixUtility.CreateRandomAffix();
            return new ForgeOutcome(piece, IsSuccess: true, piece.AffixData);
        }

        piece.ItemQuality = Quality.Hongmeng;
        GameSaveMgr.Instance.Data.Achievement.UpdateAchievementProgress(AchievementConditionType.HongmengEquipment);
        return new ForgeOutcome(piece, IsSuccess: true, PowerChange: EquipmentProgression.RecomputeWearer(piece, isNotify: false));
    }

    /// <summary>Tells the player and the open windows, once the hammer has fallen.</summary>
    public static void Reveal(ForgeOutcome outcome)
    {
        if (!outcome.IsSuccess)
        {
            FlashTextWindow.Show("锻造失败，请再接再厉！");
            return;
        }

        if (outcome.Affix != null)
            FlashTextWindow.Show($"锻造成功，获得词条: {outcome.Affix.Name}！");
        if (outcome.PowerChange != 0 && EquipmentProgression.WearerOf(outcome.Piece) is { } wearer)
        {
            GameModule.UI.ShowUIAsync<CpChangeWindow>(
                new CpChangeParams { CurrentCp = wearer.GetCombatPower(), ChangeValue = outcome.PowerChange });
        }

        EquipmentProgression.RaiseChanged(outcome.Piece);
    }

    private static string? RefusalOf(EquipmentData piece, int clovers)
    {
        if (!Accepts(piece))
            return "只能对神话或以上品质的装备进行锻造";
        if (Bag.GetItemCount(ItemID.EquipmentForgeMat) < NeedEquipmentForgeMatCount(piece))
            return "锻造材料不足";
        return Bag.GetItemCount(ItemID.LuckyClover) < clovers ? "幸运草数量不足" : null;
    }
}
