namespace GameLogic;

/// <summary>Up to four rewards side by side, each of which opens its info window.</summary>
public sealed class RewardRowWidget : UIWidget
{
    public const int SlotCount = 4;

    private List<ItemSlotWidget> _itemSlotWidgets = [];

    public void SetItemData(List<ItemData> rewards)
    {
        foreach (var (index, slot) in _itemSlotWidgets.Index())
        {
            slot.Visible = index < rewards.Count;
            if (slot.Visible)
                slot.SetItemData(new ItemSlotData { ItemData = rewards[index], CanOpenItemInfo = true });
        }
    }

    protected override void BindMemberProperty() =>
        _itemSlotWidgets = BindWidgets<ItemSlotWidget>("_itemItemSlotWidget", SlotCount);
}
