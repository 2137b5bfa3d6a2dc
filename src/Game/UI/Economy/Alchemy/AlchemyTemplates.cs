/*
 * Builds the node trees of the workshop and the recipe picker, sharing one row of material slots
 * between them. The windows find their parts by path, so the node names and their nesting here
 * must agree with the Bind calls in the windows and widgets; renaming or moving a bound node means
 * changing both sides.
 */
namespace GameLogic;

/// <summary>The alchemy workshop and its recipe picker.</summary>
internal static class AlchemyTemplates
{
    /// <summary>
    /// The limit of 100 in the first rule repeats MaxCount of AlchemyWorkshopWindow as plain text;
    /// change both together.
    /// </summary>
    private const string Rules = """
        1. 备齐配方的材料即可制作，一次最多100瓶。
        2. 配方来自炼金宝箱，可以反复使用。
        3. 草药产自草药园，空药瓶可在魔物入侵获得。
        4. 为勇者设置药剂后，可在开战时自动饮用。
        """;

    /// <summary>
    /// The cauldron figure hangs under a rectangle of zero size, and it is this rectangle that the
    /// window rotates to shake it. The count field starts at "1", like the window's own count.
    /// </summary>
    [Template(nameof(AlchemyWorkshopWindow))]
    private static Node Workshop() => Kit.FullScreen("炼金工坊", "scene_alchemy_workshop",
        Kit.TitleRow("TitleRow", Kit.GoldBar(), Kit.HelpButton()),
        Kit.Figure("Fire", "ui_alchemy_fire").Y(-560),
        Node.Rect("_rectCauldron").Size(0).Y(-400).Add(Kit.Figure("Cauldron", "ui_alchemy_cauldron")),
        Kit.Rays("Rays", 500).Y(560),
        Kit.Image("_btnSelectRecipe", "ui_alchemy_seal").Y(560).Tappable().Add(
            Kit.Icon("_imgPotion", null, 200).Y(8),
            NamePlate().Y(-176)),
        Kit.Group("_goEmptyTip",
            Kit.Figure("Flask", "ui_alchemy_empty_flask").Y(568),
            Kit.Label("Hint", "点击上方的药瓶，选择一个配方", TextStyle.Pale).Bottom(60)),
        Materials().Y(160),
        Kit.Panel("_rectMissingMaterials", Surface.Bubble,
            Kit.IconLabel("Notice", "ui_cross", "Text", "材料不足", TextStyle.Heading.Colored(Palette.Red))).Size(320, 112).Y(-70),
        Kit.Row("Count", gap: 20,
            Kit.MinusButton("_btnSub"),
            Kit.Panel("Field", Surface.NightBubble, Kit.Label("_tmpCount", "1", TextStyle.Gold)).Size(220, 96),
            Kit.PlusButton("_btnAdd")).Y(-690),
        Kit.Button("_btnMake", "制作").Width(420).Bottom(20),
        Kit.Rules(Rules, width: 860).TopRight(28, Kit.TitleBarHeight),
        Kit.TopMask());

    /// <summary>
    /// The details start at a fixed 656 from the top, below the well of height 540, so a change to
    /// the well's height or top has to be matched there.
    /// </summary>
    [Template(nameof(AlchemyRecipeWindow))]
    private static Node Picker() => Kit.Popup("炼金配方", height: 1300,
        Kit.Panel("Well", Surface.Well,
            Kit.LoopGrid("_loopGridRecipe", columns: 4, cellWidth: 204, cellHeight: 250, cell: RecipeCell()).Pad(14))
            .FillX(Kit.PopupMargin).Height(540).Top(Kit.PopupTop),
        Kit.Panel("Details", Surface.DarkWell,
            Kit.Paragraph("_tmpPotionDesc", "", TextStyle.Pale.Colored(Palette.Parchment))
                .Size(810, 110).Top(20).Align(Alignment.Center),
            Kit.Heading("所需材料", TextStyle.Light.Colored(Palette.Gold)).Width(800).Top(130),
            Materials().Bottom(24)).Fill(Kit.PopupMargin, top: 656, bottom: Kit.PopupFooter),
        Kit.Button("_btnConfirm", "确认").Bottom(Kit.PopupMargin));

    private static Node NamePlate() => Kit.Panel("Plate", Surface.NightBubble,
        Kit.Label("_tmpPotionName", "选择配方", TextStyle.Light.Colored(Palette.Gold)).FillX(24)).Size(280, 84);

    /// <summary>
    /// Each slot's name ends in its number, which is how the four are bound as a set from the
    /// common prefix. The row is 4 × 204 + 3 × 10 = 846 wide, which both windows must have room
    /// for.
    /// </summary>
    private static Node Materials() => Kit.Row("Materials", gap: 10, Kit.Repeat(AlchemyMaterialsWidget.SlotCount, number =>
        Node.Rect($"_itemAlchemyMaterialItemWidget{number}").Size(204, 216).Add(
            Kit.Group("_btnContent",
                Kit.Image("Dish", "ui_alchemy_dish").Top(),
                Kit.Icon("_imgItem", "ui_alchemy_unknown", 112).Top(26),
                Kit.Label("_tmpCount", "", TextStyle.Light.Sized(32)).Size(204, 48).Bottom()).Tappable())));

    /// <summary>
    /// The selection mark sits inside _goCover, so switching that one node shows or hides both.
    /// </summary>
    private static Node RecipeCell() => Kit.Group(nameof(AlchemyRecipeItemWidget),
        Kit.Panel("_btnContent", Surface.Card,
            Kit.Panel("_goCover", Surface.GoldCard, Kit.Selection()),
            Kit.Icon("_imgPotion", null, 136).Top(30),
            Kit.Label("_tmpName", "", TextStyle.Body.Sized(34)).FillX(14).Bottom(26),
            Kit.Tick("_goCheckMark", 52).TopRight(10, 10),
            Kit.Icon("_goCrossMark", "ui_cross", 48).TopRight(12, 12)).Tappable());
}
