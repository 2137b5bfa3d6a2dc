namespace GameLogic;

/// <summary>Whom a glyph is being chosen for, and who sockets it.</summary>
public sealed class SelectGlyphParams
{
    public int HeroId { get; init; }
    public Action<GlyphData>? OnConfirm { get; init; }
}

/// <summary>Lists the bag's glyphs that a hero may still socket, and hands the chosen one to its opener.</summary>
public sealed class SelectGlyphWindow : UIMaskWindow
{
    private UILoopListWidget<GlyphItemWidget, GlyphItemData> _loopListGlyph = null!;
    private Node _goEmpty = null!;
    private SelectGlyphParams? _params;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        _loopListGlyph = BindWidget<UILoopListWidget<GlyphItemWidget, GlyphItemData>>("Panel/Well/_loopListGlyph");
        _goEmpty = BindNode("Panel/Well/_goEmpty");
    }

    protected override void OnCreate()
    {
        _params = UserData as SelectGlyphParams;
        if (_params != null && GameSaveMgr.Instance.Data.Hero.GetHeroDataByHeroId(_params.HeroId) is { } hero)
            RefreshList(hero);
    }

    // The glyph about to be replaced counts too: a hero with two of a kind is offered none of that kind.
    private void RefreshList(HeroData hero)
    {
        var socketed = hero.GetCurrentGlyphAttrTypeCounts();
        var rows = GameSaveMgr.Instance.Data.Inventory.Items.OfType<GlyphData>()
            .Where(glyph => socketed.GetValueOrDefault(glyph.AttrType) < HeroRep.MaxGlyphsPerAttribute)
            .OrderByDescending(glyph => glyph.ItemQuality)
            .Select(glyph => new GlyphItemData { GlyphData = glyph, OnConfirm = OnClickGlyph })
            .ToList();
        _goEmpty.SetActive(rows.Count == 0);
        _loopListGlyph.SetDatas(rows, resetPos: true);
    }

    private void OnClickGlyph(GlyphData glyph)
    {
        Close();
        _params?.OnConfirm?.Invoke(glyph);
    }
}
