namespace GameLogic;

/// <summary>Fills a fixed row of item slots.</summary>
public static class RewardSlots
{
    /// <summary>One reward to a slot; the slots that are left over hide.</summary>
    public static void ShowRewards(this List<ItemSlotWidget> slots, List<ItemData> rewards)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.Visible = index < rewards.Count;
            if (slot.Visible)
                slot.SetItemData(ItemSlotData.Reward(rewards[index]));
        }
    }
}
