namespace GameLogic;

/// <summary>The four material slots of either alchemy window.</summary>
public sealed class AlchemyMaterialsWidget : UIWidget
{
    public const int SlotCount = 4;

    private List<AlchemyMaterialItemWidget> _slots = [];

    /// <summary>Shows what that many brews take, and hides the slots that the recipe does not need.</summary>
    public void Show(AlchemyRecipeData recipe, int brews)
    {
        foreach (var (index, slot) in _slots.Index())
        {
            slot.Visible = index < recipe.MaterialUsageList.Count;
            if (slot.Visible)
                slot.SetItemData(recipe.MaterialUsageList[index], brews);
        }
    }

    protected override void ScriptGenerator() =>
        _slots = BindWidgets<AlchemyMaterialItemWidget>("_itemAlchemyMaterialItemWidget", SlotCount);
}

/// <summary>One material of a recipe: how much the player has and how much is needed.</summary>
public sealed class AlchemyMaterialItemWidget : UIWidget
{
    private Image _imgItem = null!;
    private Text _tmpCount = null!;
    private ItemUsageData? _data;

    public void SetItemData(ItemUsageData data, int brews)
    {
        _data = data;
        _imgItem.SetSprite(data.SpriteLocation);
        _tmpCount.Content = TextColorUtility.FormatConsumableText(data.OwnedCount, data.Count * brews);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _imgItem = Bind<Image>("_btnContent/_imgItem");
        _tmpCount = Bind<Text>("_btnContent/_tmpCount");
    }

    private void OnClickContentBtn()
    {
        if (_data != null && ItemUtility.CreateItem(_data.Id, _data.Count) is { } item)
            GameModule.UI.ShowUIAsync<ItemInfoWindow>(new ItemInfoParams { ItemData = item, SourceType = ItemInfoSourceType.Others });
    }
}
