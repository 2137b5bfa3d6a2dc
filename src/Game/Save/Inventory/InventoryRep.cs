/*
 * Holds the bag and routes each granted item to where it belongs. AddItem drops empty grants, puts
 * equipment in as single pieces, hands currencies, heroes and the like to their own repositories,
 * and merges the rest into stacks. Using, selling and dismantling all end in the same add and
 * remove methods, so stacking and clean-up rules live in one place. Batches add their items
 * quietly and raise one change event at the end. Adding equipment can itself start a dismantling
 * sweep over the whole bag, which grants materials through AddItems again.
 */
namespace GameLogic;

/// <summary>The player's bag, and the one road by which every feature grants items.</summary>
public sealed class InventoryRep : Repository
{
    /// <summary>
    /// Both settings count as off until the player has stored a value.
    /// </summary>
    public const string AutoEquipDismantleKey = "Setting.IsAutoEquipDismantle";
    public const string ContainSetKey = "Setting.IsContainSet";

    private const string SaleColor = "#46B94C";

    /// <summary>In order of arrival: one entry for each stackable id, one for each piece of equipment.</summary>
    public readonly List<ItemData> Items = [];

    /// <summary>
    /// Pieces of these qualities are taken by the batch sweep; while the list is empty the sweep
    /// takes nothing.
    /// </summary>
    public readonly List<Quality> EquipDismantleQualities = [];

    public void AddItemsAndDisplayRewards(
        List<ItemData> items, bool isSendEvent = true, bool isCombine = true, bool isShowAnimation = true)
    {
        // Combining serves the popup only; the bag receives the list as the caller passed it.
        var shown = isCombine ? ItemUtility.CombineItems(items) : items;
        RewardWindow.Show(new RewardParams { Items = shown, IsShowAnimation = isShowAnimation });
        AddItems(items, isSendEvent);
        AudioUtility.PlayUISound_Success();
    }

    public void AddItemAndDisplayReward(ItemData? itemData, bool isSendEvent = true, bool isShowAnimation = true)
    {
        if (itemData is not null)
            AddItemsAndDisplayRewards([itemData], isSendEvent, isCombine: false, isShowAnimation);
    }

    public void AddItems(IEnumerable<ItemData?> items, bool isSendEvent = true)
    {
        // Each item is added without an event, so listeners refresh once for the batch and not
        // once per item.
        foreach (var item in items)
            AddItem(item, isSendEvent: false);
        NotifyChanged(isSendEvent);
    }

    public void AddItem(ItemData? itemData, bool isSendEvent = true)
    {
        // An empty grant changes nothing and therefore raises no event.
        if (itemData is null || itemData.Count < 1)
            return;
        // Equipment is tested first, as each piece needs its own entry. Only what no other
        // repository claims reaches the stacks.
        if (itemData is EquipmentData piece)
            AddEquipment(piece);
        else if (!AddSpecialItem(itemData))
            AddToStack(itemData);
        NotifyChanged(isSendEvent);
    }

    /// <summary>Takes from one entry of the bag. A count of 0 or less takes the whole entry.</summary>
    public bool RemoveItem(ItemData? itemData, long count, bool isSendEvent = true)
    {
        if (itemData is null || !Items.Contains(itemData))
            return false;

        // An entry that does not stack can only go as a whole, whatever count is asked for.
        var takesPart = count > 0 && itemData.Stackable;
        if (takesPart)
        {
            // From a stack of 10, asking for 11 changes nothing and returns false; asking for 3
            // leaves 7, and asking for 10 leaves 0, which removes the entry below.
            if (itemData.Count < count)
                return false;
            itemData.Count -= count;
        }

        if (!takesPart || itemData.Count <= 0)
            Items.Remove(itemData);
        NotifyChanged(isSendEvent);
        return true;
    }

    /// <summary>
    /// The lookup finds stackable entries only, so an id that belongs to equipment returns false
    /// and no piece is lost.
    /// </summary>
    public bool RemoveItem(int itemId, long count, bool isSendEvent = true) => RemoveItem(FindStack(itemId), count, isSendEvent);

    public bool RemoveItem(ItemID itemId, long count, bool isSendEvent = true) => RemoveItem((int)itemId, count, isSendEvent);

    /// <summary>The count of the first entry with this id, so 1 for equipment however many pieces there are.</summary>
    public long GetItemCount(int itemId)
    {
        foreach (var item in Items)
        {
            if (item.Id == itemId)
                return item.Count;
        }

        return 0;
    }

    public long GetItemCount(ItemID itemId) => GetItemCount((int)itemId);

    public bool HasAnyReddotItem() => Items.Exists(IsUsable);

    public bool ShouldShowReddot(ItemData itemData) => IsUsable(itemData);

    public void UseItem(ItemData itemData, long count, bool isSendEvent = true)
    {
        // The checks run before anything is granted, because the branches below grant first and
        // remove afterwards without looking at the result of the removal. An item that is not in
        // the bag, or a count above its stack, must stop here.
        if (count < 1 || itemData.Count < count || !IsUsable(itemData) || !Items.Contains(itemData))
            return;

        if (itemData.ItemType == ItemType.Voucher)
            UseVoucher(itemData, count, isSendEvent);
        else if (itemData.ItemType != ItemType.Misc)
            return;
        else if (itemData.Id == (int)ItemID.RandomTreasure)
            UseRandomTreasure(itemData, count, isSendEvent);
        else if (ItemPacks.Open((ItemID)itemData.Id, count) is { Count: > 0 } contents)
            Exchange(itemData, count, contents, isSendEvent);
    }

    /// <summary>Asks the player first, and sells only what is still in the bag when they agree.</summary>
    public void SellItem(ItemData itemData, long count, bool isSendEvent = true)
    {
        if (count < 1 || !itemData.ItemActionType.HasFlag(ItemActionType.Sell))
            return;

        // The price is fixed when the dialog opens, so the player is paid the sum that was shown.
        var price = Saturating.Multiply(count, itemData.SellPrice);
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = $"是否确定将<color={SaleColor}>{itemData.Name}x{count}</color>"
                + $"出售获得金币<color={SaleColor}>{NumberFormatter.FormatBigNumber(price, 2)}</color>金币？",
            OnConfirm = () =>
            {
                // The bag may have changed while the dialog was open, so the gold depends on the
                // removal succeeding. The removal is quiet because the gold grant raises the event
                // for both.
                if (RemoveItem(itemData, count, isSendEvent: false))
                    AddItemAndDisplayReward(new ItemAmount(ItemID.Gold, price).Create(), isSendEvent);
            },
        });
    }

    public void DismantleSingleEquipment(EquipmentData equipmentData, bool isShowRewardWindow = true)
    {
        // A piece that is no longer in the bag fails the removal and yields no materials, so it
        // cannot be paid out twice.
        if (equipmentData.IsLocked)
            Toast("不能分解锁定的装备");
        else if (Items.Remove(equipmentData))
            GrantMaterials(MaterialsOf([equipmentData]), isShowRewardWindow);
    }

    public void BatchDismantleEquipmentsByQualitySettings(bool isShowRewardWindow = true)
    {
        var takesSets = Prefs.GetBool(ContainSetKey, false);
        // Locked pieces are left alone, and set pieces too unless the setting includes them. The
        // selection is copied to a list before the bag itself is changed.
        var pieces = Items.OfType<EquipmentData>()
            .Where(piece => !piece.IsLocked && EquipDismantleQualities.Contains(piece.ItemQuality))
            .Where(piece => takesSets || !BelongsToSet(piece))
            .ToList();
        GrantMaterials(Dismantle(pieces, Items), isShowRewardWindow);
    }

    /// <summary>Keeps the best pieces of a reward, set pieces first, and turns the rest into materials.</summary>
    public void AutoDismantleExcessEquipment(List<ItemData> items, int reserveCount)
    {
        // With 53 pieces and a reserve of 50, 3 are excess. A negative reserve counts as 0, and
        // items other than equipment are not counted.
        var excess = items.Count(item => item is EquipmentData) - Math.Max(reserveCount, 0);
        if (excess <= 0)
            return;

        // False sorts before true, so pieces outside a set go first, lowest quality first. A set
        // piece is taken only when the others do not cover the excess; among equals the earlier
        // one in the list goes.
        var worst = items.OfType<EquipmentData>().OrderBy(BelongsToSet).ThenBy(piece => piece.ItemQuality).Take(excess).ToList();
        // The caller's list is edited in place: the excess pieces leave it and their materials are
        // appended.
        items.AddRange(Dismantle(worst, items));
        // Counts one dismantling for the batch, not one per piece.
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.DismantleEquipment, 1);
    }

    protected override void OnDeserialized()
    {
        // Loaded pieces do not pass through AddEquipment, so their total stats are worked out
        // here.
        foreach (var piece in Items.OfType<EquipmentData>())
            piece.UpdateTotalAttrStats();
    }

    /// <summary>Hands an item to the repository that owns its kind. False for items that lie in the bag.</summary>
    private static bool AddSpecialItem(ItemData item)
    {
        // Resources are matched by type and id together, so a resource with no case here falls
        // through to the bag. The other kinds are matched by type alone.
        switch (item.ItemType, (ItemID)item.Id)
        {
            case (ItemType.Resource, ItemID.Gold):
                Game.Resource.AddGold(item.Count);
                return true;
            case (ItemType.Resource, ItemID.Diamond):
                Game.Resource.AddDiamond(item.Count);
                return true;
            case (ItemType.Resource, ItemID.Voucher):
                Game.Resource.AddVoucher(item.Count);
                return true;
            case (ItemType.Resource, ItemID.HeroExp):
                Game.Resource.AddHeroExp(item.Count);
                return true;
            case (ItemType.Resource, ItemID.CampExp):
                Game.Camp.AddCampExp(item.Count);
                return true;
            case (ItemType.Hero, _):
                Game.Hero.OnHeroItemAcquired(item);
                return true;
            case (ItemType.HerbSeed, _):
                Game.Herb.OnHerbSeedItemAcquired(item);
                return true;
            case (ItemType.AlchemyRecipe, _):
                Game.Alchemy.OnAlchemyRecipeItemAcquired(item);
                return true;
            case (ItemType.Treasure, _):
                Game.TreasurePavilion.OnTreasureItemAcquired(item);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A new stack is a copy: the caller's item may still be on show in a popup or a mail.</summary>
    private void AddToStack(ItemData item)
    {
        // The stack total saturates and does not wrap round. An item that does not stack finds no
        // stack and gets a new entry each time.
        if (FindStack(item.Id) is { } stack)
            stack.Count = Saturating.Add(stack.Count, item.Count);
        else
            Items.Add(ItemUtility.CreateItem(item.Id, item.Count) ?? item);
    }

    private void AddEquipment(EquipmentData piece)
    {
        // The piece enters the bag before the sweep so that the sweep can take it too. Its quality
        // achievement is counted first and stands even if the piece is dismantled at once.
        Items.Add(piece);
        if (AchievementFor(piece.ItemQuality) is { } achievement)
            Game.Achievement.UpdateAchievementProgress(achievement, 1);
        piece.UpdateTotalAttrStats();
        if (Prefs.GetBool(AutoEquipDismantleKey, false))
            BatchDismantleEquipmentsByQualitySettings(isShowRewardWindow: false);
    }

    private static AchievementConditionType? AchievementFor(Quality quality) => quality switch
    {
        Quality.Epic => AchievementConditionType.EpicEquipment,
        Quality.Legendary => AchievementConditionType.LegendaryEquipment,
        Quality.Mythic => AchievementConditionType.MythicEquipment,
        Quality.Hongmeng => AchievementConditionType.HongmengEquipment,
        _ => null,
    };

    /// <summary>
    /// The stackable test keeps counts from being merged into, or taken from, a single piece of
    /// equipment.
    /// </summary>
    private ItemData? FindStack(int itemId) => Items.Find(item => item.Stackable && item.Id == itemId);

    private void UseVoucher(ItemData voucher, long count, bool isSendEvent)
    {
        // Three vouchers worth 100 each give 300. The sum goes straight to the resource
        // repository, not through AddItem.
        var gain = Saturating.Multiply(count, VoucherUtility.GetValue((ItemID)voucher.Id));
        Game.Resource.AddVoucher(gain);
        RemoveItem(voucher, count, isSendEvent);
        Toast($"使用成功，获得了<color=#FFF334>{gain}</color>代金券");
        AudioUtility.PlayUISound_Success();
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.CostVoucher, gain);
    }

    /// <summary>Uses up only as many items as there were treasures left to find.</summary>
    private void UseRandomTreasure(ItemData item, long count, bool isSendEvent)
    {
        // With 5 items used and 2 treasures left, 2 items are spent and 3 stay. With none left,
        // nothing is spent.
        var treasures = Game.TreasurePavilion.GetRandomNotAcquiredTreasures(count);
        if (treasures.Count == 0)
            Toast("打开失败，您已获得所有宝藏！");
        else
            Exchange(item, treasures.Count, treasures, isSendEvent);
    }

    private void Exchange(ItemData item, long count, List<ItemData> contents, bool isSendEvent)
    {
        // The grant raises its own change event; the flag governs only the removal.
        AddItemsAndDisplayRewards(contents);
        RemoveItem(item, count, isSendEvent);
    }

    /// <summary>Takes the pieces out of the list and returns their materials.</summary>
    private static List<ItemData> Dismantle(List<EquipmentData> pieces, List<ItemData> from)
    {
        // The set lets the list be cleared in one pass, without a search through it for each
        // piece.
        var taken = new HashSet<ItemData>(pieces);
        var materials = MaterialsOf(pieces);
        from.RemoveAll(taken.Contains);
        return materials;
    }

    private static List<ItemData> MaterialsOf(List<EquipmentData> pieces) =>
        [.. pieces.SelectMany(piece => piece.GetDismantleItemDatas(isContainEquip: true))];

    private void GrantMaterials(List<ItemData> materials, bool isShowRewardWindow)
    {
        // A sweep that found nothing shows no popup and counts no dismantling, which matters
        // because the automatic sweep runs on each piece added.
        if (materials.Count == 0)
            return;
        if (isShowRewardWindow)
            AddItemsAndDisplayRewards(materials);
        else
            AddItems(materials);
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.DismantleEquipment, 1);
    }

    private static bool BelongsToSet(EquipmentData piece) => !string.IsNullOrEmpty(piece.SetNamePrefix);

    private static bool IsUsable(ItemData item) => item.ItemActionType.HasFlag(ItemActionType.Use);

    private static void NotifyChanged(bool isSendEvent)
    {
        if (isSendEvent)
            GameEvent.Get<IInventoryLogicEvent>().OnInventoryChanged();
    }
}
