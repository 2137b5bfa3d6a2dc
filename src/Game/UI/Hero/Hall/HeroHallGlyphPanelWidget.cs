/*
 * Draws the hero's glyph sockets and decides what a press on one does: a message when it is
 * locked, the glyph's details when it is filled, the selection window when it is open and empty. A
 * widget's position in the list is the socket's index, which is also the key into the hero's
 * GlyphDatas.
 */
namespace GameLogic;

/// <summary>The hall's glyph tab: six sockets, which the hero's level opens two at a time.</summary>
public sealed class HeroHallGlyphPanelWidget : HeroHallPanelWidget
{
    private List<GlyphSlotWidget> _glyphSlotWidgets = [];

    protected override void BindMemberProperty() =>
        _glyphSlotWidgets = BindWidgets<GlyphSlotWidget>("Tablet/_itemGlyphSlotWidget", HeroData.GlyphSlotCount);

    protected override void Refresh()
    {
        foreach (var (index, slot) in _glyphSlotWidgets.Index())
        {
            slot.SetItemData(new GlyphSlotData
            {
                Index = index,
                IsLocked = !GlyphUtility.IsSlotUnlocked(index, Hero.Level),
                UnlockLevel = GlyphUtility.GetSlotUnlockLevel(index),
                GlyphData = Hero.GlyphDatas.GetValueOrDefault(index),
                OnClickSlot = OnClickSlot,
            });
        }
    }

    private void OnClickSlot(int index)
    {
        // Kept in a local because the panel may show another hero by the time a glyph is chosen;
        // Socket uses this id and the pressed index.
        var heroId = Hero.Id;
        if (!GlyphUtility.IsSlotUnlocked(index, Hero.Level))
            FlashTextWindow.Show(SmartFormatter.Format("勇者{0}级解锁", GlyphUtility.GetSlotUnlockLevel(index)));
        else if (Hero.GlyphDatas.GetValueOrDefault(index) is { } glyph)
            ItemSlotWidget.OpenItemInfo(glyph, ItemInfoSourceType.HeroHall);
        else
            GameModule.UI.ShowUIAsync<SelectGlyphWindow>(new SelectGlyphParams { HeroId = heroId, OnConfirm = Socket });

        // SelectGlyphWindow calls this after closing itself, and not at all when the player leaves
        // without choosing.
        void Socket(GlyphData chosen)
        {
            Save.Hero.HeroEquipGlyph(heroId, index, chosen);
            AudioUtility.PlayUISound_Success();
        }
    }
}
