namespace GameLogic;

/// <summary>A potion that a hero can be given, and what tapping it does.</summary>
public sealed record PotionSetItemData(PotionData ItemData, bool IsSelected, Action<PotionData> OnClick);

/// <summary>A cell of the potion settings, with the number that the bag holds.</summary>
public sealed class PotionSetItemWidget : UIWidget
{
    private Node _imgSelected = null!;
    private Image _imgQualityImage = null!;
    private Image _imgItem = null!;
    private Text _tmpCount = null!;
    private PotionSetItemData? _data;

    public void SetItemData(PotionSetItemData data)
    {
        _data = data;
        _imgSelected.SetActive(data.IsSelected);
        _imgQualityImage.SetSprite(QualityUtility.GetItemQualitySprite(data.ItemData.ItemQuality));
        _imgItem.SetSprite(data.ItemData.SpriteLocation);
        _tmpCount.Content = NumberFormatter.FormatBigNumber(data.ItemData.Count);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", () => _data?.OnClick(_data.ItemData));
        _imgSelected = BindNode("_btnContent/_imgSelected");
        _imgQualityImage = Bind<Image>("_btnContent/_imgQualityImage");
        _imgItem = Bind<Image>("_btnContent/_imgQualityImage/_imgItem");
        _tmpCount = Bind<Text>("_btnContent/_tmpCount");
    }
}
