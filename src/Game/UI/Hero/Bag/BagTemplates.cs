/*
 * Builds the node trees for the bag, the item card, the dismantling settings and one dismantling
 * option. Each Template attribute names the class that the tree belongs to, and that class finds
 * its parts by path, so renaming or moving a node here means changing the matching Bind call
 * there. Tab and Setting build the repeated parts. Texts and sprites left empty or null here are
 * filled in by the window or widget at run time.
 */
namespace GameLogic;

/// <summary>The bag, the item card and the dismantling settings.</summary>
internal static class BagTemplates
{
    /// <summary>
    /// Tab positions from BagWindow.TabX lie 232 to 234 apart, so this width leaves gaps of 4 to 6
    /// between neighbours. A wider tab needs new positions there too.
    /// </summary>
    private const float TabWidth = 228;
    private const float TabHeight = 92;
    private const float CellSize = 168;

    /// <summary>
    /// The highlight starts on the items tab, which is also the tab the window selects first, so it
    /// has no distance to travel on opening. A grid row takes 5 * 168 + 4 * 14 = 896, or 930 with
    /// the padding of 17 on both sides.
    /// </summary>
    [Template(nameof(BagWindow))]
    private static Node Bag() => Kit.Window(Kit.Mask(), Kit.Frame("背包", height: 1566, width: 1030).Add(
        Kit.Group("TabBar",
            Kit.Image("Track", "ui_pill_off").Fill(),
            Kit.Image("_rectTabItemCover", "ui_pill_on").Size(TabWidth, TabHeight).X(BagWindow.TabX(BagWindow.FilterType.Items)),
            Tab("_btnItem", "道具", ItemID.LuckyClover, BagWindow.FilterType.Items).Add(Kit.RedDot("_goReddotItem")),
            Tab("_btnHeroShard", "碎片", ItemID.MythicRandomHeroShard, BagWindow.FilterType.HeroShards),
            Tab("_btnGlyph", "雕文", ItemID.RandomGlyph, BagWindow.FilterType.Glyphs),
            Tab("_btnEquipment", "装备", ItemID.EquipmentTreasureChest, BagWindow.FilterType.Equipments))
            .FillX(Kit.PopupMargin).Height(TabHeight).Top(Kit.PopupTop),
        Kit.Panel("Well", Surface.Well,
            Kit.LoopGrid("_loopGridBag", BagWindow.ItemCountPerRow, CellSize, CellSize, gap: 14).Pad(17, 10).FillY(8))
            .Fill(Kit.PopupMargin, top: 206, bottom: BagWindow.WellBottom),
        Kit.Button("_btnDismantle", "批量分解").Bottom(Kit.PopupMargin)));

    /// <summary>
    /// The action row starts hidden, and the window shows it just for a stack opened from the bag
    /// that can be used or sold. If the window gets no item, the row stays hidden.
    /// </summary>
    [Template(nameof(ItemInfoWindow))]
    private static Node ItemInfo() => Kit.CardWindow(
        Kit.CardHeader("_goBaseInfoSection",
                Kit.ItemFrame("_imgItemQuality", icon: "_imgItemIcon").Add(Kit.SlotGlow().Hidden()),
                "_tmpItemName",
                Kit.Label("_tmpItemQuality", "", TextStyle.Light.Sized(38)))
            .Add(Kit.Row("Count", gap: 14,
                Kit.Label("Caption", "数量", TextStyle.Pale),
                Kit.Label("_tmpItemCount", "", TextStyle.Gold.Sized(38))).BottomRight(8, 22)),
        Kit.CardSection("Description",
            Kit.Paragraph("_tmpItemDesc", "", TextStyle.Pale.Sized(34).Colored(Palette.Parchment))).Pad(32, 36),
        CountPickerWidget.Build("_goCountControlSection"),
        Kit.Row("_goActionSection", gap: 56,
            Kit.Button("_btnAction2", "出售", Tone.Secondary),
            Kit.Button("_btnAction1", "使用")).Hidden());

    /// <summary>
    /// The option grid is left empty because the window adds one widget per quality. Four columns
    /// take 4 * 200 + 3 * 12 = 836 before padding; further options go on to the next row.
    /// </summary>
    [Template(nameof(EquipDismantleWindow))]
    private static Node Dismantle() => Kit.Popup("批量分解", height: 1160,
        Kit.Stack("Content", gap: 12,
            Kit.Heading("选择要分解的品质"),
            Kit.Grid("_rectOptionPanel", columns: 4, cellWidth: 200, cellHeight: 240, gap: 12).On(Surface.DarkWell).Pad(18, 20),
            Setting("ContainSet", "包含套装", "属于套装的装备也会被分解", "_toggleContainSet"),
            Setting("AutoDismantle", "自动分解", "获得装备时立即分解，锁定的装备除外", "_toggleAutoDismantle"))
            .FillX(Kit.PopupMargin).Top(Kit.PopupTop),
        Kit.Button("_btnDismantle", "立即分解", Tone.Danger).Bottom(Kit.PopupMargin));

    /// <summary>
    /// Both checkbox images share one sprite, size and corner, and the tick hangs under
    /// _imgSelected. Showing one and hiding the other therefore looks like a single box being
    /// ticked.
    /// </summary>
    [Template(nameof(EquipDismantleItemWidget))]
    private static Node DismantleOption() => Node.Rect(nameof(EquipDismantleItemWidget)).Add(
        Kit.Panel("_btnContent", Surface.NightCard,
            Kit.Icon("_imgQuality", null, 136).Top(26)
                .Add(Kit.Icon("Mark", QualityUtility.GetEquipmentTypeSprite(EquipmentType.Sword), 96)),
            Kit.Label("_tmpName", "", TextStyle.Light.Sized(40)).Bottom(18),
            Kit.Icon("_imgNormal", "ui_checkbox", 60).TopRight(8, 8),
            Kit.Icon("_imgSelected", "ui_checkbox", 60).TopRight(8, 8).Add(Kit.Tick("Tick", 64).At(5, 5))).Tappable());

    /// <summary>
    /// Takes its position from the same TabX that moves the highlight, so the two line up without a
    /// second set of numbers.
    /// </summary>
    private static Node Tab(string name, string caption, ItemID icon, BagWindow.FilterType tab) =>
        Node.Rect(name).Size(TabWidth, TabHeight).X(BagWindow.TabX(tab)).Tappable()
            .Add(Kit.IconLabel("Face", Kit.IconOf(icon), "Text", caption, TextStyle.Light.Sized(38)).Y(2));

    /// <summary>
    /// The name becomes part of the toggle's path, as in
    /// "Panel/Content/ContainSet/_toggleContainSet", which EquipDismantleWindow binds.
    /// </summary>
    private static Node Setting(string name, string caption, string note, string toggle) => Kit.Panel(name, Surface.Stripe,
        Kit.Label("Caption", caption).TopLeft(32, 14),
        Kit.Label("Note", note, TextStyle.Small.Sized(30)).BottomLeft(32, 14),
        Kit.Switch(toggle).Right(24)).Height(120);
}
