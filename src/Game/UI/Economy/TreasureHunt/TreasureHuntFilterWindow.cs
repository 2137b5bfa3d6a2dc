/*
 * Lets the player tick the kinds of item to hunt for. The window makes one widget for each entry
 * of AllItemDict and gives it only its index, from which the widget looks up its name and item
 * ids. A tap changes FilterItemNames in the save data directly, so there is no confirm step, and
 * closing the window has nothing to write back.
 */
namespace GameLogic;

/// <summary>Chooses the kinds of item that the automatic mode digs for.</summary>
public sealed class TreasureHuntFilterWindow : UIMaskWindow
{
    private Node _rectOptionPanel = null!;

    protected override void ScriptGenerator()
    {
        _rectOptionPanel = BindNode("Panel/_rectOptionPanel");
        BindButton("Panel/_btnClose", Close);
        BindButton("_btnMask", Close);
    }

    protected override void OnCreate()
    {
        for (var index = 0; index < GameSaveMgr.Instance.Data.TreasureHunt.AllItemDict.Count; index++)
            CreateWidgetByType<TreasureHuntFilterItemWidget>(_rectOptionPanel).SetItemData(index);
    }
}

/// <summary>One kind of item, which a tap adds to the filter or takes out of it.</summary>
public sealed class TreasureHuntFilterItemWidget : UIWidget
{
    private Node _imgNormal = null!;
    private Node _imgSelected = null!;
    private Image _imgIcon = null!;
    private Text _tmpItemName = null!;
    private string _itemName = "";

    private static TreasureHuntRep Hunt => GameSaveMgr.Instance.Data.TreasureHunt;

    /// <summary>
    /// The index is a position in the dictionary's enumeration order, so it must be below Count.
    /// The first item id supplies the icon, so the entry's list must not be empty.
    /// </summary>
    public void SetItemData(int index)
    {
        (_itemName, var itemIds) = Hunt.AllItemDict.ElementAt(index);
        _tmpItemName.Content = _itemName;
        _imgIcon.SetSprite(Kit.IconOf(itemIds[0]));
        UpdateUI();
    }

    protected override void ScriptGenerator()
    {
        _imgNormal = BindNode("_btnContent/_imgNormal");
        _imgSelected = BindNode("_btnContent/_imgSelected");
        _imgIcon = Bind<Image>("_btnContent/_imgIcon");
        _tmpItemName = Bind<Text>("_btnContent/_tmpItemName");
        BindButton("_btnContent", ToggleSelection);
    }

    private void ToggleSelection()
    {
        // Remove returns false when the name was not in the filter, and only then is it added. One
        // tap therefore selects and the next deselects.
        if (!Hunt.FilterItemNames.Remove(_itemName))
            Hunt.FilterItemNames.Add(_itemName);
        UpdateUI();
    }

    private void UpdateUI()
    {
        var isSelected = Hunt.FilterItemNames.Contains(_itemName);
        _imgNormal.SetActive(!isSelected);
        _imgSelected.SetActive(isSelected);
    }
}
