/*
 * Builds the node trees for the allocation window, its attribute lines and the attribute sheet.
 * Each template is registered under the name of its class, and the classes find their nodes by
 * name, so renaming a node here means changing its binding too. The sheet takes its attributes and
 * label names from HeroAttrWindow, while its section titles and layout are set here.
 */
namespace GameLogic;

/// <summary>The looks of the allocation window and the attribute sheet.</summary>
internal static class HeroAttrTemplates
{
    /// <summary>
    /// The figures are plain text: a change to the gains or limits in AttributeUtility does not
    /// reach them and has to be repeated here.
    /// </summary>
    private const string AllocationRules =
        "1. 勇者每升1级获得1点属性点。\n"
        + "2. 攻击、防御、生命的加点没有上限，每点的收益取决于勇者的定位。\n"
        + "3. 其余属性每点提升0.2%，最多分配100点。\n"
        + "4. 重置不消耗任何道具，所有改动在点击确认后生效。";

    // The hall must not be touched behind the working copy, so the shade catches every tap.
    [Template(nameof(HeroAttrAllocationWindow))]
    private static Node Allocation() => Kit.Window(
        Kit.Shade(),
        Kit.Frame("属性加点", height: 1600).Add(
            Kit.Panel("Points", Surface.DarkWell, Kit.Label("_tmpAttrPoint", "", TextStyle.Light.Sized(38)).FillX(20))
                .FillX(Kit.PopupMargin, 156).Height(88).Top(Kit.PopupTop),
            Kit.HelpButton().TopRight(Kit.PopupMargin, Kit.PopupTop),
            Kit.Panel("Well", Surface.Card, Kit.Scroll("_scrollViewAttrList", Kit.Stack("Content", gap: 0)).Fill(12))
                .Fill(Kit.PopupMargin, top: 200, bottom: Kit.PopupFooter),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnReset", "重置", Tone.Secondary),
                Kit.Button("_btnConfirm", "确认")).Bottom(Kit.PopupMargin),
            Kit.Rules(AllocationRules).TopRight(Kit.PopupMargin, 190),
            Kit.TopMask()));

    /// <summary>
    /// The widget binds these names directly under the root, except _tmpCount, which it looks up
    /// inside Count. From the right edge, the count box covers 112 to 292, which leaves 8 units
    /// before the minus button at 300. The separator is 4 high and set 2 below the bottom edge, so
    /// it straddles the border between two lines.
    /// </summary>
    [Template(nameof(HeroAttrAllocationItemWidget))]
    private static Node AllocationItem() => Node.Rect(nameof(HeroAttrAllocationItemWidget)).Size(856, 106).Add(
        Kit.Icon("_imgIcon", null, 76).Left(18),
        Kit.Label("_tmpAttr").Width(330).Left(112).Align(Alignment.Left),
        Kit.MinusButton("_exBtnSub", repeats: true).Right(300),
        Kit.Panel("Count", Surface.Well, Kit.Label("_tmpCount").FillX(10)).Size(180, 68).Right(112),
        Kit.PlusButton("_exBtnAdd", repeats: true).Right(12),
        Kit.Wash("_goLineImage", Palette.Tan.WithAlpha(0.25f)).FillX(18).Height(4).Bottom(-2));

    /// <summary>
    /// The card grid and the tables come out equally wide: 3 × 284 + 2 × 12 = 876 and 2 × 434 + 8 =
    /// 876. Change cell widths and gaps together to keep the edges aligned. Each section name
    /// passed here must exist in HeroAttrWindow.Sections.
    /// </summary>
    [Template(nameof(HeroAttrWindow))]
    private static Node Sheet() => Kit.Popup("详细属性", height: 1600,
        Kit.Stack("Sheet", gap: 8,
            Kit.Grid("Main", columns: 3, cellWidth: 284, cellHeight: 120, gap: 12, AttributesOf("Main").Select(MainCard)),
            Table("Speeds"),
            Kit.Heading("战斗属性"),
            Table("Rates"),
            Kit.Heading("高级属性"),
            Table("Advanced"),
            Kit.Heading("属性加成"),
            Table("Bonuses")).FillX(Kit.PopupMargin).Top(Kit.PopupTop),
        Kit.Panel("Luck", Surface.GoldCard,
            Kit.Icon("Clover", Kit.IconOf(ItemID.LuckyClover), 96).Left(24),
            Kit.Label("Caption", "幸运", TextStyle.Heading).TopLeft(136, 18),
            Kit.Label("_tmpLuck", "", TextStyle.Gain.Sized(40)).TopLeft(232, 18),
            Kit.Label("Hint", "幸运越高，伤害的下限越高", TextStyle.Small).BottomLeft(136, 24),
            Kit.SmallButton("_btnLuck", "提升", Tone.Claim, label: "Text").Right(24))
            .FillX(Kit.PopupMargin).Height(140).Bottom(Kit.PopupMargin));

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a mistyped section fails while the
    /// sheet is being built instead of leaving a gap.
    /// </summary>
    private static AttributeType[] AttributesOf(string section) =>
        HeroAttrWindow.Sections.Single(entry => entry.Name == section).Types;

    /// <summary>
    /// The value label gets only a name here, taken from LabelOf, and no text. Each type in the
    /// Main section also needs an entry in AllocateAttrIcons.
    /// </summary>
    private static Node MainCard(AttributeType type) => Kit.Panel(type.ToString(), Surface.Card,
        Kit.Icon("Icon", AttributeUtility.AllocateAttrIcons[type], 72).Left(16).Y(2),
        Kit.Label("Caption", AttributeUtility.GetAttrName(type), TextStyle.Small).TopLeft(98, 14),
        Kit.Label(HeroAttrWindow.LabelOf(type)).FillX(98, 14).Bottom(18).Align(Alignment.Left));

    /// <summary>
    /// The number of rows follows from the section's types: 5 types in 2 columns take 3 rows, the
    /// last one half filled. Adding a type to the section lengthens the table and moves what is
    /// stacked below it.
    /// </summary>
    private static Node Table(string section) =>
        Kit.Grid(section, columns: 2, cellWidth: 434, cellHeight: 58, gap: 8, AttributesOf(section).Select(type =>
            Kit.ValueRow(type.ToString(), AttributeUtility.GetAttrName(type), HeroAttrWindow.LabelOf(type))))
            .Align(Alignment.TopLeft);
}
