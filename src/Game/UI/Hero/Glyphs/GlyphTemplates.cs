/*
 * Builds the node trees of three glyph windows and of one row of the selection list, each in a
 * method whose Template attribute carries the name of the class it belongs to. Those classes look
 * their nodes up by path, so names and nesting here have to agree with the paths bound there.
 * Texts that depend on data start empty, and parts that depend on a state start hidden until the
 * class switches them on.
 */
namespace GameLogic;

/// <summary>The looks of the windows that show, choose, merge and recast glyphs.</summary>
internal static class GlyphTemplates
{
    /// <summary>
    /// Merging and recasting share this tree: both tabs, both confirm buttons and both cost labels
    /// are in it at once. The vertical numbers hang together: the tip starts at 618 and is 72 high,
    /// so the well's top of 690 is exactly its lower edge. Moving or resizing the tip means moving
    /// the well too.
    /// </summary>
    [Template(nameof(GlyphEnhanceWindow))]
    private static Node Enhance() => Kit.Popup("雕文合成", height: 1640,
        Kit.Row("Tabs", gap: 12,
            Kit.PillTab("_btnMergeTabItem", "合成").Width(434).Switching(),
            Kit.PillTab("_btnRecastTabItem", "重铸").Width(434).Switching()).Top(Kit.PopupTop),
        Kit.Image("Result", "ui_glyph_altar").Top(198).Add(
            Kit.Image("Runes", "ui_glyph_runes").Size(250).Y(76).Spinning(14),
            Kit.Icon("_goResultQuestionMark", "ui_question", 124).Y(76),
            Node.Rect("_rectResultBox").Size(190).Y(32).Pivot(0.5f, 0.1f).Add(
                Kit.Rays("Rays", 330),
                Kit.Icon("Box", Kit.IconOf(ItemID.GlyphTreasureChest), 190),
                Kit.Sparkles("Sparkles", 260, 220)),
            Kit.Label("_tmpMergeCount", "", TextStyle.Gold.Sized(54)).Left(560).Y(-20),
            Kit.Label("_tmpSuccessRate", "", TextStyle.Light.Colored(Palette.Lime)).Bottom(18)),
        // The tip is all the rules there are, so its mark opens nothing.
        Kit.Row("Tip", gap: 10,
            Kit.IconButton("_btnRule", "ui_info", size: 44),
            Kit.Label("_tmpTip", "", TextStyle.Muted.Sized(32))).Height(72).Top(618),
        Kit.Panel("Well", Surface.Well,
            Kit.LoopGrid("_loopGridGlyph", columns: 5, gap: 10).Pad(12, 14).Fill(8, top: 6, bottom: 6),
            Kit.EmptyNote("_goEmpty", "背包里还没有雕文").Hidden()).Fill(Kit.PopupMargin, top: 690, bottom: Kit.PopupFooter + 6),
        Kit.Row("Group", gap: 56,
            Kit.HoldButton("_exBtnQuickSelect", "快速选择", Tone.Secondary).Height(136),
            Kit.Button("_btnConfirmMerge", "合成").WithCost(Kit.IconOf(ItemID.Gold), "_tmpCostCount1"),
            Kit.Button("_btnConfirmRecast", "重铸").WithCost(Kit.IconOf(ItemID.Gold), "_tmpCostCount2")).Bottom(Kit.PopupMargin));

    /// <summary>
    /// SelectGlyphWindow binds the list and the empty note under Panel/Well, and shows the note
    /// only when the list has no rows. The runes and the three icons in the banner are fixed
    /// decoration that the window never looks up.
    /// </summary>
    [Template(nameof(SelectGlyphWindow))]
    private static Node Select() => Kit.Popup("选择雕文", height: 1540,
        Kit.PopupBanner("ui_banner_runes",
            Kit.Image("Runes", "ui_glyph_runes").Size(210).Y(6).Spinning(14),
            Kit.Icon("Left", "glyph_life_steal_mythic", 110).X(-200).Bobbing(6),
            Kit.Icon("Middle", "glyph_attack_bonus_legendary", 140).Y(6).Bobbing(8),
            Kit.Icon("Right", "glyph_defense_bonus_rare", 110).X(200).Bobbing(6),
            Kit.Sparkles("Sparkles", 560, 160)),
        Kit.Panel("Well", Surface.Well,
            Kit.LoopList("_loopListGlyph", gap: 12).Fill(14),
            Kit.EmptyNote("_goEmpty", "没有可以镶嵌的雕文").Hidden()).Fill(Kit.PopupMargin, top: Kit.BelowPopupBanner));

    /// <summary>
    /// The icon sits inside the quality frame, hence the bound path _imgGlyphQuality/_imgGlyphIcon.
    /// The frame covers 20 to 160 from the left, so the texts start at 182; with their width of 400
    /// they end at 582 of 852, which leaves the right side to the button.
    /// </summary>
    [Template(nameof(GlyphItemWidget))]
    private static Node Row() => Kit.Panel(nameof(GlyphItemWidget), Surface.Card,
        Kit.ItemFrame("_imgGlyphQuality", 140, "_imgGlyphIcon").Left(20).Y(2),
        Kit.Label("_tmpGlyphName", "", TextStyle.Heading).Width(400).TopLeft(182, 18).Align(Alignment.Left),
        Kit.Label("_tmpGlyphDesc", "", TextStyle.Gain.Sized(34)).Width(400).TopLeft(182, 72).Align(Alignment.Left),
        Kit.Label("_tmpGlyphCount", "", TextStyle.Small.Sized(30)).Width(400).TopLeft(182, 120).Align(Alignment.Left),
        Kit.SmallButton("_btnConfirm", "镶嵌").Right(24)).Size(852, 184);

    /// <summary>
    /// Both rows of buttons start hidden, so neither shows until code switches it on: one takes off
    /// or changes a worn glyph, the other leads to merging and recasting.
    /// </summary>
    [Template(nameof(GlyphInfoWindow))]
    private static Node Info() => Kit.CardWindow(
        Kit.CardHeader("_goBaseInfoSection",
            Kit.ItemFrame("_imgGlyphQuality", icon: "_imgGlyphIcon").Add(Kit.SlotGlow().Hidden()),
            "_tmpGlyphName",
            Kit.Label("_tmpGlyphQuality", "", TextStyle.Light.Sized(38))),
        Kit.CardSection("Bonus",
            Kit.CardHeading("镶嵌效果"),
            Kit.Label("_tmpGlyphDesc", "", TextStyle.Light.Sized(40).Colored(Palette.Lime)).Height(72)),
        Kit.Row("_goWornSection", gap: 56,
            Kit.Button("_btnTakeOff", "卸下", Tone.Secondary),
            Kit.Button("_btnChange", "更换")).Hidden(),
        Kit.Row("_goActionSection", gap: 0, Kit.Button("_btnGlyphEnhance", "合成 / 重铸").Width(400)).Hidden());
}
