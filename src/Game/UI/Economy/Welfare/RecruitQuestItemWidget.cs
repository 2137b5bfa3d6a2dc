namespace GameLogic;

/// <summary>A quest of the recruiting or the level-clearing event; its rewards show while it is in progress.</summary>
public sealed class RecruitQuestItemWidget : QuestRowWidget
{
    public const int SlotCount = 2;

    private List<ItemSlotWidget> _itemSlotWidgets = [];

    public override void SetItemData(QuestData data)
    {
        base.SetItemData(data);
        _itemSlotWidgets.ShowRewards(data.GetRewardItems());
    }

    protected override Node BindInProgress() => BindNode("_goGo");

    protected override void BindMemberProperty() =>
        _itemSlotWidgets = BindWidgets<ItemSlotWidget>("_goGo/_itemItemSlotWidget", SlotCount);
}
