/*
 * Fills one row of a glyph list from a GlyphItemData and passes a press on its button to the
 * callback in that data. ScriptGenerator binds the nodes that SetItemData writes to, so it has to
 * run first. The row remembers only the last data it was given, so a further SetItemData redirects
 * the button along with the picture and the texts.
 */
namespace GameLogic;

/// <summary>A stack of glyphs on offer, and what choosing it does.</summary>
public sealed class GlyphItemData
{
    public required GlyphData GlyphData { get; init; }
    public Action<GlyphData>? OnConfirm { get; init; }
}

/// <summary>A row of the glyph selection.</summary>
public sealed class GlyphItemWidget : UILoopItemWidget, IListDataItem<GlyphItemData>
{
    private Image _imgGlyphQuality = null!;
    private Image _imgGlyphIcon = null!;
    private Text _tmpGlyphName = null!;
    private Text _tmpGlyphCount = null!;
    private Text _tmpGlyphDesc = null!;
    private GlyphItemData? _data;

    public void SetItemData(GlyphItemData data)
    {
        _data = data;
        var glyph = data.GlyphData;
        _imgGlyphQuality.SetSprite(QualityUtility.GetItemQualitySprite(glyph.ItemQuality));
        _imgGlyphIcon.SetSprite(glyph.SpriteLocation);
        _tmpGlyphName.Content = glyph.Name;
        _tmpGlyphCount.Content = SmartFormatter.Format("数量: {0}", glyph.Count);
        _tmpGlyphDesc.Content = glyph.GetFormatDescription();
    }

    protected override void ScriptGenerator()
    {
        _imgGlyphQuality = Bind<Image>("_imgGlyphQuality");
        _imgGlyphIcon = Bind<Image>("_imgGlyphQuality/_imgGlyphIcon");
        _tmpGlyphName = Bind<Text>("_tmpGlyphName");
        _tmpGlyphCount = Bind<Text>("_tmpGlyphCount");
        _tmpGlyphDesc = Bind<Text>("_tmpGlyphDesc");
        // The lambda reads _data at the press, not at the binding, so one binding serves whatever
        // glyph the row holds by then. Before the first data a press does nothing.
        BindButton("_btnConfirm", () => _data?.OnConfirm?.Invoke(_data.GlyphData));
    }
}
