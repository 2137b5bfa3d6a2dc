/*
 * Builds the node trees for three equipment windows, one method to a window, each tied to its
 * window's class name by the Template attribute. The methods only lay out: they set names, sizes
 * and fixed captions, and leave the texts that depend on a piece empty. Shared parts such as
 * slots, set sections and attribute rows come from the Build methods of their own widgets, so a
 * change there reaches each window that uses them. Node names serve as binding paths, so renaming
 * or moving a node means changing the code that looks it up.
 */
namespace GameLogic;

/// <summary>The windows that describe, compare and swap pieces of equipment.</summary>
internal static class EquipmentTemplates
{
    /// <summary>
    /// Three buttons of this width with two gaps of 22 take 3 × 256 + 2 × 22 = 812. The dismantle
    /// button in the same row is not given this width.
    /// </summary>
    private const float ThirdButtonWidth = 256;

    /// <summary>
    /// The number of attribute rows follows EquipAttributeRows.Count, and each row carries its
    /// number in its name, so code that binds the rows has to use the same count. The gem row has a
    /// name of its own and stands outside that numbering.
    /// </summary>
    [Template(nameof(EquipInfoWindow))]
    private static Node Info() => Kit.CardWindow(
        Kit.CardHeader("_goBaseInfoSection", EquipSlotWidget.Build("Slot"), "_tmpEquipmentName",
                Kit.Label("_tmpEquipmentQuality", "", TextStyle.Light.Sized(38)))
            .Add(Kit.Icon("_btnLock", "ui_button_round", 100).BottomRight(4, 4).Tappable().Add(
                Kit.Switcher("_cnsLockIcon", Kit.Icon("Open", "ui_unlock", 60), Kit.Lock("Closed", 60)))),
        Kit.CardSection("_goBaseAttrSection", [
            Kit.CardHeading("基础属性").Height(88)
                .Add(Kit.SmallButton("_btnRecast", "拆解", Tone.Secondary).Size(160, 88).Right().Floating()),
            .. Kit.Repeat(EquipAttributeRows.Count,
                number => AttributeChangeRowWidget.Build($"_itemAttributeChangeRowWidget{number}"))]),
        Kit.CardSection("_goGemSection",
            Kit.CardHeading("宝石"),
            GemSlotWidget.BuildRow(size: 120),
            AttributeChangeRowWidget.Build("_itemAttributeChangeRowWidgetGem")),
        EquipSetSectionWidget.Build("_goSetSection"),
        EquipAffixSectionWidget.Build("_goAffixSection"),
        Kit.Row("_goActionSection", gap: 22,
            Kit.Button("_btnTakeOff", "卸下", Tone.Secondary).Width(ThirdButtonWidth),
            Kit.Button("_btnChange", "更换", Tone.Secondary).Width(ThirdButtonWidth),
            Kit.Button("_btnEnhance", "强化").Width(ThirdButtonWidth),
            Kit.Button("_btnDismantle", "分解", Tone.Danger)));

    /// <summary>
    /// The list's top of 336 is a plain number, not derived from the worn card above it; changing
    /// the card's height of 220 or Kit.PopupTop means adjusting it by hand. The empty note starts
    /// hidden and has to be switched on when the grid has nothing to show.
    /// </summary>
    [Template(nameof(EquipChangeWindow))]
    private static Node Change() => Kit.Popup("更换装备", height: 1320,
        Kit.Panel("Worn", Surface.Card,
            EquipSlotWidget.Build("CurrentEquipment").Left(30).Y(3),
            Kit.Label("Caption", "当前装备", TextStyle.Heading).TopLeft(224, 48),
            Kit.IconLabel("Hint", "ui_arrow_up", "Text", "带箭头的装备品质或等级更高", TextStyle.Muted.Sized(30))
                .BottomLeft(222, 56))
            .FillX(Kit.PopupMargin).Height(220).Top(Kit.PopupTop),
        Kit.Panel("ListBg", Surface.Well,
            Kit.LoopGrid("_loopGridEquipment", columns: 5).Pad(16, 10).FillY(8),
            Kit.EmptyNote("_goEmpty", "背包里没有这个部位的装备").Hidden()).Fill(Kit.PopupMargin, top: 336));

    /// <summary>
    /// Both slots are called "Slot" and are told apart by their parent rows, "Old" and "New". The
    /// two rows mirror each other, captions outside and slots next to the arrow. The set and affix
    /// sections are each built twice under different names, which works because those widgets bind
    /// their texts by paths relative to themselves.
    /// </summary>
    [Template(nameof(EquipCompareWindow))]
    private static Node Compare() => Kit.CardWindow(
        Kit.Stack("_goBaseInfoSection", gap: 20,
            Kit.Row("Pieces", gap: 56,
                Kit.Row("Old", gap: 20, SideCaption("当前"), EquipSlotWidget.Build("Slot")),
                Kit.Icon("Arrow", "ui_arrow_right", 72),
                Kit.Row("New", gap: 20, EquipSlotWidget.Build("Slot"), SideCaption("替换"))),
            Kit.CardSection("Rows",
                AttributeChangeRowWidget.Build("_itemAttributeChangeRowWidgetAttack", "攻击"),
                AttributeChangeRowWidget.Build("_itemAttributeChangeRowWidgetDefense", "防御"),
                AttributeChangeRowWidget.Build("_itemAttributeChangeRowWidgetHealth", "生命值"))),
        EquipSetSectionWidget.Build("_goOldSetSection"),
        EquipSetSectionWidget.Build("_goNewSetSection"),
        EquipAffixSectionWidget.Build("_goOldAffixSection"),
        EquipAffixSectionWidget.Build("_goNewAffixSection"),
        Kit.Row("_goActionSection", gap: 56, Kit.Button("_btnCancel", "取消", Tone.Secondary), Kit.Button("_btnConfirm", "替换")));

    private static Node SideCaption(string text) => Kit.Label("Caption", text, TextStyle.Gold.Sized(38));
}
