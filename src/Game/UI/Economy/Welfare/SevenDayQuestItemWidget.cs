namespace GameLogic;

/// <summary>A quest of the seven-day event, with its first reward.</summary>
public sealed class SevenDayQuestItemWidget : ActivityQuestRowWidget
{
    private ItemSlotWidget _itemItemSlotWidget = null!;

    public override void SetItemData(QuestData data)
    {
        base.SetItemData(data);
        _itemItemSlotWidget.SetItemData(ItemSlotData.Reward(data.GetRewardItems().FirstOrDefault()));
    }

    protected override void BindMemberProperty() => _itemItemSlotWidget = BindWidget<ItemSlotWidget>("_itemItemSlotWidget");
}
