namespace GameLogic;

/// <summary>The transactions that raise a worn piece or take it back down. A refusal says why, and changes nothing.</summary>
internal static class EquipmentProgression
{
    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    /// <summary>Null for a piece in the bag.</summary>
    public static HeroData? WearerOf(EquipmentData piece) => Game.Hero.GetHeroDataByHeroId(piece.EquippedHeroId);

    public static bool TryLevelUp(EquipmentData piece)
    {
        if (!TryPay((int)ItemID.EquipmentUpgradeMat, ExpUtility.CalculateEquipmentLevelUpExp(piece.Level), "升级材料不足"))
            return false;

        piece.Level++;
        Game.ReportDeed(QuestConditionType.UpgradeEquipment, AchievementConditionType.UpgradeEquipment);
        Commit(piece);
        AudioUtility.PlayUISound_Success();
        return true;
    }

    /// <summary>The first free slot, or else the first of the lowest gems; null for a piece without slots.</summary>
    public static GemStep? NextGemStep(EquipmentData piece)
    {
        if (piece.GemDatas.Count < piece.GetMaxInlayGemCount())
            return new GemStep(piece.GemDatas.Count, Gem: null, Cost: 1);
        return piece.GemDatas.MinBy(gem => gem.Level) is { } lowest
            ? new GemStep(piece.GemDatas.IndexOf(lowest), lowest, ExpUtility.CalculateGemLevelUpExp(lowest.Level))
            : null;
    }

    public static bool TryEmbedOrUpgradeGem(EquipmentData piece)
    {
        if (NextGemStep(piece) is not { } step)
            return FlashTextWindow.Refuse("此装备没有宝石孔");

        var gemId = GemUtility.GetGemId(piece.EquipmentType);
        if (!TryPay(gemId, step.Cost, "宝石数量不足"))
            return false;

        if (step.Gem == null)
            piece.GemDatas.Add(ItemUtility.CreateItem<GemData>(gemId));
        else
            step.Gem.Level++;
        Commit(piece);
        Game.ReportDeed(QuestConditionType.UpgradeGem, AchievementConditionType.UpgradeGem);
        AudioUtility.PlayUISound_Success();
        return true;
    }

    /// <summary>Takes a piece back to level 1 without gems, and returns all that went into it.</summary>
    public static void Reset(EquipmentData piece)
    {
        // A claimed mail still shows the piece it granted, even after that has been dismantled and paid for.
        var isOwned = Game.Inventory.Items.Contains(piece) || WearerOf(piece)?.WornEquipment.Contains(piece) == true;
        if (!isOwned || piece.GetDismantleItemDatas(isContainEquip: false) is not { Count: > 0 } refund)
            return;

        piece.Level = 1;
        piece.GemDatas.Clear();
        Commit(piece);
        Game.Inventory.AddItemsAndDisplayRewards(refund);
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.DismantleEquipment);
    }

    /// <summary>Brings the wearer's attributes up to date and returns the change in combat power.</summary>
    public static double RecomputeWearer(EquipmentData piece, bool isNotify) => WearerOf(piece) is { } wearer
        ? wearer.ExecuteCombatPowerChange(() => wearer.UpdateTotalAttrStats(isFullHealth: false), isNotify)
        : 0;

    public static void RaiseChanged(EquipmentData piece)
    {
        if (piece.IsEquipped)
            GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(piece.EquippedHeroId);
        GameEvent.Get<IEquipmentLogicEvent>().OnEquipmentDataChanged(piece);
    }

    private static void Commit(EquipmentData piece)
    {
        RecomputeWearer(piece, isNotify: true);
        RaiseChanged(piece);
    }

    private static bool TryPay(int itemId, long cost, string refusal) =>
        Game.Inventory.GetItemCount(itemId) >= cost ? Game.Inventory.RemoveItem(itemId, cost) : FlashTextWindow.Refuse(refusal);
}

/// <summary>What the gem button does next: raise the gem in a slot or, where there is none, set one.</summary>
internal readonly record struct GemStep(int Slot, GemData? Gem, long Cost);
