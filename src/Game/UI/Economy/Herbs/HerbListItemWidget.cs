/*
 * Draws one seed as a row of the list and passes a tap on its plant button to the callback carried
 * in its data. The row changes nothing in the save; planting is left to whoever receives the seed.
 */
namespace GameLogic;

/// <summary>A seed of the list, and what planting it does.</summary>
public sealed record HerbListItemData(HerbSeedData HerbSeedData, Action<HerbSeedData> OnSelect);

/// <summary>A row of the seed list.</summary>
public sealed class HerbListItemWidget : UILoopItemWidget, IListDataItem<HerbListItemData>
{
    private Image _imgQualityImage = null!;
    private Image _imgHerb = null!;
    private Text _tmpHerbName = null!;
    private Button _btnPlant = null!;
    private Node _goLock = null!;
    private HerbListItemData? _data;

    public void SetItemData(HerbListItemData data)
    {
        _data = data;
        var seed = data.HerbSeedData;
        _imgQualityImage.SetSprite(QualityUtility.GetItemQualitySprite(seed.ItemQuality));
        _imgHerb.SetSprite(seed.HerbIconSpriteLocation);
        _tmpHerbName.Content = seed.Name;
        // The button and the lock exclude each other, so a locked seed offers nothing to tap.
        _btnPlant.Node.SetActive(seed.IsUnlocked);
        _goLock.SetActive(!seed.IsUnlocked);
    }

    protected override void ScriptGenerator()
    {
        _imgQualityImage = Bind<Image>("_imgQualityImage");
        _imgHerb = Bind<Image>("_imgQualityImage/_imgHerb");
        _tmpHerbName = Bind<Text>("_tmpHerbName");
        // Reads _data at the tap, so one binding serves whatever seed the row shows by then.
        _btnPlant = BindButton("_btnPlant", () => _data?.OnSelect(_data.HerbSeedData));
        _goLock = BindNode("_goLock");
    }
}
