namespace GameLogic;

/// <summary>An attribute's value and, if a change is shown, what it would become.</summary>
public sealed record AttributeChangeRowData
{
    /// <summary>Empty keeps the row's own caption.</summary>
    public string AttrName { get; init; } = "";

    public double AttrValue1 { get; init; }
    public double AttrValue2 { get; init; }
    public bool IsShowChange { get; init; }
}

/// <summary>One line of a piece's attributes on a dark ground, with an arrow to a better, worse or equal value.</summary>
public sealed class AttributeChangeRowWidget : ArrowRowWidget
{
    public static Node Build(string name, string caption = "", float textSize = 36) => Node.Rect(name).Height(textSize * 1.6f).Add(
        Kit.Label("_tmpAttrName", caption, TextStyle.Pale.Sized(textSize)).Left(8),
        Kit.Row("_rectAttrValue", gap: 26,
            Kit.Label("_tmpAttrValue1", "", TextStyle.Light.Sized(textSize)),
            Kit.Icon("_rectArrow", "ui_arrow_right", textSize),
            Kit.Label("_tmpAttrValue2", "", TextStyle.Light.Sized(textSize))).Pad(8, 0).Right());

    /// <summary>Fills the rows in order, hides those left over, and puts their arrows under one another.</summary>
    public static void Fill(IReadOnlyList<AttributeChangeRowWidget> rows, IReadOnlyList<AttributeChangeRowData> datas)
    {
        foreach (var (index, row) in rows.Index())
            row.Visible = index < datas.Count;

        AlignArrows(rows, [.. rows.Zip(datas, (row, data) => row.SetItemData(data))]);
    }

    /// <summary>Returns the arrow's x in the row's own space, or 0 when no change is shown.</summary>
    public float SetItemData(AttributeChangeRowData data)
    {
        if (data.AttrName.Length > 0)
            _tmpAttrName.Content = data.AttrName;
        _tmpAttrValue1.Content = NumberFormatter.FormatBigNumber(data.AttrValue1);
        _tmpAttrValue2.Content = NumberFormatter.FormatBigNumber(data.AttrValue2);
        _tmpAttrValue2.Color = Constant.Color.HexToColor(data.AttrValue2.CompareTo(data.AttrValue1) switch
        {
            < 0 => Constant.Color.InsufficientQuantity,
            > 0 => Constant.Color.GreenLight,
            _ => Constant.Color.Neutral,
        });
        _tmpAttrValue2.Node.SetActive(data.IsShowChange);
        _rectArrow.Node.SetActive(data.IsShowChange);

        var arrow = LayOutValues();
        return data.IsShowChange ? arrow : 0;
    }
}
