/*
 * Shows one glyph, passed in as GlyphInfoParams through UserData, and offers actions on it.
 * OnCreate fills the view once, and it is not refreshed later, since each action that goes through
 * closes the window. Taking off and changing first ask FindSocket for the hero and slot, looked up
 * at the tap rather than remembered from opening. Changing hands over to SelectGlyphWindow and
 * equips only when its callback brings the chosen glyph.
 */
namespace GameLogic;

/// <summary>What the info window shows, and where it was opened from.</summary>
public sealed class GlyphInfoParams
{
    public required GlyphData GlyphData { get; init; }
    public ItemInfoSourceType SourceType { get; init; }
}

/// <summary>One glyph and its bonus. A socketed one can be taken off or swapped here, and one in the bag leads to merging.</summary>
public sealed class GlyphInfoWindow : UIMaskWindow
{
    /// <summary>
    /// Negative because 0 is the default of an int key and could pass for a real slot.
    /// </summary>
    private const int NoSlot = -1;

    private Image _imgGlyphQuality = null!;
    private Image _imgGlyphIcon = null!;
    private Node _goItemSlotGlow = null!;
    private Node _goWornSection = null!;
    private Node _goActionSection = null!;
    private Text _tmpGlyphName = null!;
    private Text _tmpGlyphQuality = null!;
    private Text _tmpGlyphDesc = null!;
    private GlyphInfoParams? _params;

    private static HeroRep Heroes => GameSaveMgr.Instance.Data.Hero;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        BindButton("_rectPanel/_goWornSection/_btnTakeOff", OnClickTakeOffBtn);
        BindButton("_rectPanel/_goWornSection/_btnChange", OnClickChangeBtn);
        BindButton("_rectPanel/_goActionSection/_btnGlyphEnhance", OnClickGlyphEnhanceBtn);
        _goWornSection = BindNode("_rectPanel/_goWornSection");
        _goActionSection = BindNode("_rectPanel/_goActionSection");
        _imgGlyphQuality = Bind<Image>("_rectPanel/_goBaseInfoSection/_imgGlyphQuality");
        _imgGlyphIcon = Bind<Image>("_rectPanel/_goBaseInfoSection/_imgGlyphQuality/_imgGlyphIcon");
        _goItemSlotGlow = BindNode("_rectPanel/_goBaseInfoSection/_imgGlyphQuality/_goItemSlotGlow");
        _tmpGlyphName = Bind<Text>("_rectPanel/_goBaseInfoSection/_tmpGlyphName");
        _tmpGlyphQuality = Bind<Text>("_rectPanel/_goBaseInfoSection/_tmpGlyphQuality");
        _tmpGlyphDesc = Bind<Text>("_rectPanel/Bonus/_tmpGlyphDesc");
    }

    protected override void OnCreate()
    {
        // Any other kind of UserData gives null here; the window then keeps its built look, and
        // FindSocket finds nothing to act on.
        _params = UserData as GlyphInfoParams;
        if (_params?.GlyphData is not { } glyph)
            return;

        // The two sections are decided separately: wearing the glyph shows the first, and being
        // opened from the bag shows the second.
        _goWornSection.SetActive(glyph.IsEquipped);
        _goActionSection.SetActive(_params.SourceType == ItemInfoSourceType.Bag);
        _imgGlyphQuality.SetSprite(QualityUtility.GetItemQualitySprite(glyph.ItemQuality));
        _goItemSlotGlow.SetActive(glyph.ItemQuality == Quality.Hongmeng);
        _imgGlyphIcon.SetSprite(glyph.SpriteLocation);
        _tmpGlyphName.Content = glyph.Name;
        _tmpGlyphQuality.Content = QualityUtility.GetItemQualityName(glyph.ItemQuality);
        _tmpGlyphQuality.Color = QualityUtility.GetItemQualityColor(glyph.ItemQuality);
        _tmpGlyphDesc.Content = glyph.GetFormatDescription();
    }

    /// <summary>
    /// Searches the wearer's slots for the glyph and returns its key, so a glyph under key 2 gives
    /// 2. NoSlot covers two failures: the hero has no such glyph, through FirstOrDefault, or there
    /// is no such hero, through the null fallback.
    /// </summary>
    private static int GetSlotIndex(GlyphData glyph) => Heroes.GetHeroDataByHeroId(glyph.EquippedHeroId)?.GlyphDatas
        .Where(slot => slot.Value == glyph)
        .Select(slot => slot.Key)
        .FirstOrDefault(NoSlot) ?? NoSlot;

    /// <summary>Where the shown glyph is worn; null when it is not.</summary>
    private (int HeroId, int Slot)? FindSocket() =>
        _params?.GlyphData is { IsEquipped: true } glyph && GetSlotIndex(glyph) is var slot and not NoSlot
            ? (glyph.EquippedHeroId, slot)
            : null;

    private void OnClickTakeOffBtn()
    {
        // Without a socket the tap does nothing and the window stays open.
        if (FindSocket() is not var (heroId, slot))
            return;
        Heroes.HeroTakeOffGlyph(heroId, slot);
        Close();
    }

    private void OnClickChangeBtn()
    {
        if (FindSocket() is not var (heroId, slot))
            return;
        // Nothing is taken off yet, so leaving the selection without confirming keeps the present
        // glyph.
        GameModule.UI.ShowUIAsync<SelectGlyphWindow>(new SelectGlyphParams { HeroId = heroId, OnConfirm = Swap });
        Close();

        // Works from the captured heroId and slot, not from this window's fields, because the
        // window has been told to close by the time the choice is made.
        void Swap(GlyphData chosen)
        {
            AudioUtility.PlayUISound_Success();
            Heroes.HeroEquipGlyph(heroId, slot, chosen);
        }
    }

    private void OnClickGlyphEnhanceBtn()
    {
        // No data is passed, so the shown glyph is not preselected; the other window opens on its
        // merge tab with an empty selection.
        GameModule.UI.ShowUIAsync<GlyphEnhanceWindow>();
        Close();
    }
}
