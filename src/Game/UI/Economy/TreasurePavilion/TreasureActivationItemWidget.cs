/*
 * Shows one treasure in the activation grid and passes taps to TreasureTap. SetItemData draws
 * everything from the treasure's data and keeps a reference to it, so that a tap can act on the
 * treasure and the widget can redraw itself without the list.
 */
namespace GameLogic;

/// <summary>A treasure in its niche: grey until it is found, and shining until it is activated.</summary>
public sealed class TreasureActivationItemWidget : UILoopGridItemWidget, IListDataItem<TreasureData>
{
    private Image _imgTreasure = null!;
    private GreyFilter _uiEffect = null!;
    private Image _imgQualitySection = null!;
    private Text _tmpName = null!;
    private Node _goActivatableLight = null!;
    private TreasureData _data = null!;

    public void SetItemData(TreasureData data)
    {
        _data = data;
        _imgTreasure.SetSprite(data.SpriteLocation);
        _imgQualitySection.SetSprite(QualityUtility.GetTreasureQualitySectionSprite(data.ItemQuality));
        _tmpName.Content = data.Name;
        _tmpName.Color = QualityUtility.GetItemQualityColor(data.ItemQuality);
        // The light marks Acquired and the grey filter NotAcquired. In any other status both are
        // off and the treasure shows plainly.
        _goActivatableLight.SetActive(data.Status == TreasureActivationStatus.Acquired);
        _uiEffect.IsOn = data.Status == TreasureActivationStatus.NotAcquired;
    }

    protected override void ScriptGenerator()
    {
        _imgTreasure = Bind<Image>("_btnContent/_imgTreasure");
        // The filter sits on the same node as the image, so only the picture turns grey.
        _uiEffect = Bind<GreyFilter>("_btnContent/_imgTreasure");
        _imgQualitySection = Bind<Image>("_btnContent/_imgQualitySection");
        _tmpName = Bind<Text>("_btnContent/_tmpName");
        _goActivatableLight = BindNode("_btnContent/_goActivatableLight");
        BindButton("_btnContent", OnClickContentBtn);
    }

    private void OnClickContentBtn()
    {
        // A true result makes the widget draw again from the same object, so a changed status
        // shows at once.
        if (TreasureTap.Handle(_data))
            SetItemData(_data);
    }
}
