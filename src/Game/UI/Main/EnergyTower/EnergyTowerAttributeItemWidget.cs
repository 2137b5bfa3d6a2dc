namespace GameLogic;

/// <summary>One thing that the tower gives, now and at its next level.</summary>
public sealed record EnergyTowerAttributeItemData(string AttrName, string AttrValue1, string AttrValue2);

/// <summary>A row of the energy tower's comparison, whose values can be shifted to line its arrow up with the others.</summary>
public sealed class EnergyTowerAttributeItemWidget : UIWidget
{
    private Text _tmpAttrName = null!;
    private Text _tmpAttrValue1 = null!;
    private Text _tmpAttrValue2 = null!;
    private RectTransform _rectAttrValue = null!;
    private RectTransform _rectArrow = null!;

    /// <returns>The arrow's x in the row, with the values at x = 0.</returns>
    public float SetItemData(EnergyTowerAttributeItemData data)
    {
        (_tmpAttrName.Content, _tmpAttrValue1.Content, _tmpAttrValue2.Content) = data;
        Layout.RebuildNow(_rectAttrValue);
        SetAttrValueRectPos(0);
        return _rectAttrValue.LocalPosition.X + _rectArrow.LocalPosition.X;
    }

    public void SetAttrValueRectPos(float x) => _rectAttrValue.AnchoredPosition = _rectAttrValue.AnchoredPosition with { X = x };

    protected override void ScriptGenerator()
    {
        _tmpAttrName = Bind<Text>("_tmpAttrName");
        _rectAttrValue = BindRect("_rectAttrValue");
        _tmpAttrValue1 = Bind<Text>("_rectAttrValue/_tmpAttrValue1");
        _rectArrow = BindRect("_rectAttrValue/_rectArrow");
        _tmpAttrValue2 = Bind<Text>("_rectAttrValue/_tmpAttrValue2");
    }
}
