/*
 * Builds the rival tower window's tree: sky, scrolling tower, bars and buttons. Floors stacks the
 * roof, the numbered floors and the base in one column, and each floor holds its guards and the
 * overlays for its state. RivalTowerItemWidget and its preview widgets bind these nodes by name
 * and switch them at run time.
 */
namespace GameLogic;

/// <summary>The look of the rival tower: ten floors under a roof, which scroll past the night sky.</summary>
internal static class RivalTowerTemplate
{
    private const float GuardSpacing = 142;
    private const float GroundLine = -112;

    /// <summary>
    /// The numbers are plain text and follow no constant, so a changed rule has to be changed here
    /// as well.
    /// </summary>
    private const string RuleText =
        "1. 每层由五名勇者的心魔把守，限时内全部击败即可登上一层，挑战不消耗钥匙。\n" +
        "2. 每通过一层都能获得奖励；每天还可按当前层数领取一次每日奖励。\n" +
        "3. 每休息30分钟获得一层休憩光环，使敌人全属性降低5%，最多叠加10层；每场战斗消耗一层。";

    [Template(nameof(RivalTowerWindow))]
    private static Node Build()
    {
        // The claim button and _goClaimed have the same size and the same corner offsets, so one
        // takes the other's place; shown together they would overlap.
        var window = Kit.FullScreen("心魔之塔", "scene_rival_tower",
            Kit.IconLabel("Rest", "ui_battle_idle", "_tmpBuffEffect", style: TextStyle.Light.Colored(Palette.Lime))
                .On(Surface.Band).Size(Screen.Width, 76).Top(Kit.TitleBarHeight + 14).Untouchable(),
            Kit.Button("_btnStartBattle", "开始挑战").Width(420).Bottom(21),
            Kit.IconButton("_btnClaim", "ui_battle_chest", "每日奖励", 136).BottomRight(56, 34)
                .Add(Kit.Sparkles("_psFx_Sparkle_Star01_CustomColor_White", 150, 130))
                .WithRedDot(ReddotPaths.AdventureItem(BattleType.RivalTower), inset: 0),
            Node.Rect("_goClaimed").Size(136).BottomRight(56, 34).Add(
                Kit.Icon("Icon", "ui_battle_chest", 136).Greyable(isOn: true),
                Kit.Tick("Tick").At(40, -14),
                Kit.Label("Text", "已领取", TextStyle.LightSmall).Bottom(-20)),
            Kit.HelpButton().TopRight(28, 26),
            Kit.Rules(RuleText, width: 860).TopRight(28, 128),
            Kit.TopMask());

        // Between the sky and the bars.
        var floors = Floors();
        // Add puts the tower last, which would draw it over the title bar and the buttons. Index 1
        // moves it to just after the first child, the background.
        window.Add(floors);
        floors.SiblingIndex = 1;
        return window;
    }

    /// <summary>
    /// The insets are 10 smaller than the bars, so the tower runs a little way under both and
    /// leaves no gap at their edges.
    /// </summary>
    private static Node Floors() => Kit.Scroll("_scrollViewLevels", Kit.Column("Content", gap: 0,
        [
            Kit.Image("Roof", "ui_tower_roof"),
            .. Kit.Repeat(RivalTowerWindow.FloorCount, Floor),
            Kit.Image("Base", "ui_tower_base"),
        ])).FillY(Kit.TitleBarHeight - 10, Kit.BottomBarHeight - 10);

    /// <summary>
    /// The order of the children is the drawing order: the light lies behind the guards, the mist
    /// covers them and the title stays readable on top. The number only names the node; the floor
    /// it shows is given to SetItemData.
    /// </summary>
    private static Node Floor(int number) => Kit.Image($"_itemRivalTowerItemWidget{number}", "ui_tower_floor").Add(
        Kit.Image("_goCurrent", "ui_tower_light").Hidden(),
        Kit.Group("_rectHostilePreview", Kit.Repeat(BaseBattleStrategy.TeamSize, Guard)),
        Kit.Image("_goMask", "ui_tower_mist").Add(Kit.Lock("Lock", 96).Y(-10)),
        Kit.Image("_goPassed", "ui_tower_passed").Y(-24).Hidden()
            .Add(Kit.Label("Text", "已通关", TextStyle.Button).Y(-54)),
        Kit.Label("_tmpTitle", "", TextStyle.Gold.Sized(40)).Size(230, 60).Top(6));

    /// <summary>
    /// Guards 1 to 5 stand at -284, -142, 0, 142 and 284; the 3 is the middle guard and fits a team
    /// of five. The negative x scale turns the figure to face the other way. The level label is a
    /// sibling of the figure's node, so its text is not mirrored.
    /// </summary>
    private static Node Guard(int number) =>
        Node.Rect($"_itemRivalTowerHostilePreviewItemWidget{number}").Size(0).At((number - 3) * GuardSpacing, GroundLine).Add(
            Node.Rect("_rectPos").Size(0).Scaled(-0.76f, 0.76f),
            Kit.Label("_tmpLevel", "", TextStyle.LightSmall).Y(-34));
}
