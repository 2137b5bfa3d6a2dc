namespace GameLogic;

/// <summary>A row of an attribute's name and two values with an arrow between them, which can line its arrow up with its neighbours'.</summary>
public abstract class ArrowRowWidget : UIWidget
{
    protected Text _tmpAttrName = null!;
    protected Text _tmpAttrValue1 = null!;
    protected Text _tmpAttrValue2 = null!;
    protected RectTransform _rectArrow = null!;
    private RectTransform _rectAttrValue = null!;

    /// <summary>Shifts each row's values by how far its arrow lies right of the leftmost one.</summary>
    public static void AlignArrows(IEnumerable<ArrowRowWidget> rows, IReadOnlyList<float> arrows)
    {
        foreach (var (row, arrow) in rows.Zip(arrows))
            row.SetAttrValueRectPos(arrows.Min() - arrow);
    }

    /// <summary>Lays the values out at x = 0 and returns the arrow's x in the row.</summary>
    protected float LayOutValues()
    {
        Layout.RebuildNow(_rectAttrValue);
        SetAttrValueRectPos(0);
        return _rectAttrValue.LocalPosition.X + _rectArrow.LocalPosition.X;
    }

    protected override void ScriptGenerator()
    {
        _tmpAttrName = Bind<Text>("_tmpAttrName");
        _rectAttrValue = BindRect("_rectAttrValue");
        _tmpAttrValue1 = Bind<Text>("_rectAttrValue/_tmpAttrValue1");
        _rectArrow = BindRect("_rectAttrValue/_rectArrow");
        _tmpAttrValue2 = Bind<Text>("_rectAttrValue/_tmpAttrValue2");
    }

    private void SetAttrValueRectPos(float x) => _rectAttrValue.AnchoredPosition = _rectAttrValue.AnchoredPosition with { X = x };
}
