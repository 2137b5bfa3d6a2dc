/*
 * Shows one quality as a checkbox whose state lives in the save's list of qualities and not in the
 * widget. SetQuality has to be called after creation to give it its quality, and a tap then adds
 * that quality to the list or takes it out. Both paths end in UpdateSelection, which reads the
 * list again, so the tick follows the stored choice.
 */
namespace GameLogic;

/// <summary>One quality that can be ticked for dismantling; the choice goes straight into the save.</summary>
public sealed class EquipDismantleItemWidget : UIWidget
{
    private Image _imgNormal = null!;
    private Image _imgSelected = null!;
    private Image _imgQuality = null!;
    private Text _tmpName = null!;
    private Quality _quality;

    private static List<Quality> Chosen => GameSaveMgr.Instance.Data.Inventory.EquipDismantleQualities;

    public void SetQuality(Quality quality)
    {
        _quality = quality;
        _tmpName.Content = QualityUtility.GetItemQualityName(quality);
        _tmpName.Color = QualityUtility.GetItemQualityColor(quality);
        _imgQuality.SetSprite(QualityUtility.GetEquipmentQualitySprite(quality));
        // Comes after _quality is set, because the lookup uses that field.
        UpdateSelection();
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", ToggleSelection);
        _imgNormal = Bind<Image>("_btnContent/_imgNormal");
        _imgSelected = Bind<Image>("_btnContent/_imgSelected");
        _imgQuality = Bind<Image>("_btnContent/_imgQuality");
        _tmpName = Bind<Text>("_btnContent/_tmpName");
    }

    private void ToggleSelection()
    {
        // Remove returns false when the quality was not in the list, and that is the case in which
        // it has to be added.
        if (!Chosen.Remove(_quality))
            Chosen.Add(_quality);
        UpdateSelection();
    }

    private void UpdateSelection()
    {
        var isSelected = Chosen.Contains(_quality);
        _imgNormal.Node.SetActive(!isSelected);
        _imgSelected.Node.SetActive(isSelected);
    }
}
