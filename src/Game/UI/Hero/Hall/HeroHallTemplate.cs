/*
 * Lays out the node tree that HeroHallWindow binds to, from the backdrop and the dais to the tab
 * panels, the roster and the guide texts. Hall puts the tree together from one small builder for
 * each area, and the tab panels draw on TabPanel, UpgradeButton and Note for what they have in
 * common. Nothing here reads a hero: texts and icons that depend on one are built empty, to be
 * filled once the nodes are bound. Node names and nesting make up the binding paths, so renaming
 * or moving a node means changing the code that binds it as well.
 */
using static GameLogic.HeroHallWindow;

namespace GameLogic;

/// <summary>The look of the hero hall and its four tabs.</summary>
internal static class HeroHallTemplate
{
    /// <summary>From the top of the screen to the hero's feet.</summary>
    private const float FloorLine = 930;

    /// <summary>
    /// Just below the nameplate, which starts at 28 and is 160 high, so it ends at 188.
    /// </summary>
    private const float SummaryTop = 196;
    /// <summary>
    /// Clears the equipment tab's summary band, which ends at 196 + 84 = 280. The skill slots count
    /// from here too: their pairs start at 330 - 40 = 290, then 540 and 790.
    /// </summary>
    private const float SlotsTop = 330;
    private const float SideMargin = 44;
    private const float RoundSize = 124;
    /// <summary>
    /// Tab centres in the window's CoverX are as little as 233 apart, so a wider tab would overlap
    /// its neighbour.
    /// </summary>
    private const float TabWidth = 232;
    /// <summary>
    /// Used for the bar itself and for the room that TabPanel leaves free, which keeps the two in
    /// step.
    /// </summary>
    private const float TabBarHeight = 112;
    /// <summary>
    /// Base line for the upgrade button, the side buttons and the note; each adds its own offset so
    /// that their middles lie at nearly the same height.
    /// </summary>
    private const float ButtonsBottom = 26;
    private const float SocketOrbit = 295;

    /// <summary>
    /// Plays once for each start because Loop is off. The directions lie 25 degrees to either side
    /// of 90, and the drag slows the stars after their fast launch.
    /// </summary>
    private static readonly ParticleSettings LevelUpStars = new()
    {
        Loop = false,
        Duration = 0.3f,
        Burst = 18,
        Rate = 60,
        Area = new Vector2(340, 260),
        Lifetime = (0.6f, 1.1f),
        Size = (36, 84),
        Direction = (65, 115),
        Speed = (400, 1100),
        Spin = (-180, 180),
        Drag = 2.2f,
    };

    /// <summary>
    /// Later children lie in front: the roster comes after the tab bar and so covers it where they
    /// overlap, and the back button comes last to stay within reach. The guide steps refer to
    /// buttons of the equipment tab by node name, so those names must match the ones in EquipPanel.
    /// </summary>
    [Template(nameof(HeroHallWindow))]
    private static Node Hall() => Kit.Window(
        Kit.Backdrop("scene_hero_hall").Add(
            Kit.Figure("LeftTorch", "ui_hall_torch").At(-284, 440),
            Kit.Figure("RightTorch", "ui_hall_torch").At(284, 440).Scaled(-1, 1),
            Kit.Sparkles("Motes", 520, 560).Y(320)),
        Kit.SafeArea(
            Dais(),
            HeroNameplateWidget.Build("Nameplate").Top(28),
            EquipPanel(), StarPanel(), SkillPanel(), GlyphPanel(),
            TabBar(),
            Roster(),
            Kit.BackButton()),
        GuideDataList.Build("_guideDataListUpgradeHero", GuideName.UpgradeHero,
            new GuideStep("_exBtnUpgradeHeroLevel", "用刚领到的经验给勇者<color=#E06A14>升级</color>吧！")),
        GuideDataList.Build("_guideDataListAttrAllocation", GuideName.AttrAllocation,
            new GuideStep("_btnHeroAddPoints", "升级会得到<color=#E06A14>属性点</color>，去分配吧！")));

    /// <summary>
    /// The rects have no size, so every child is placed relative to the one point at the hero's
    /// feet. The hero's root comes after the dais image and before the light and the stars, which
    /// therefore play in front of the hero.
    /// </summary>
    private static Node Dais() => Node.Rect("_rectHeroPos").Size(0).Top(FloorLine).Add(
        Kit.Image("Dais", "ui_hall_dais").Y(-36),
        Node.Rect("_rectHeroRoot").Size(0).Scaled(1.08f),
        Kit.Figure("LevelUpLight", "ui_level_up_light", animation: null),
        Kit.Particles("_psLevelUpEffect", LevelUpStars).Y(130));

    /// <summary>
    /// The highlight is the first child, so it slides behind the icons and captions. It starts on
    /// the Attr tab, the one the window opens with. The bar sits 14 above the collapsed roster.
    /// </summary>
    private static Node TabBar() => Kit.Panel("TabBar", Surface.NightBubble,
            Kit.Image("_rectTabItemCover", "ui_pill_on").Size(TabWidth, 92).X(TabX(TabType.Attr)),
            Tab("_btnHeroAttrPanel", TabType.Attr, "属性", "equip_steel_helmet").Add(Kit.RedDot("_goReddotHeroAttr").TopRight(6, 0)),
            Tab("_btnHeroStarPanel", TabType.Star, "升星", "heroHall_starPanel_star_4")
                .Add(Kit.RedDot("_goReddotHeroStar").TopRight(6, 0)),
            Tab("_btnHeroSkillPanel", TabType.Skill, "技能", Kit.IconOf(ItemID.EpicSkillBook)),
            Tab("_btnHeroGlyphPanel", TabType.Glyph, "雕文", "glyph_attack_bonus_rare")
                .Add(Kit.Lock("_goHeroGlyphLock", 46).BottomLeft(58, 4)))
        .Size(964, TabBarHeight).Bottom(HeroHallRosterWidget.CollapsedHeight + 14);

    /// <summary>
    /// Takes its place from the window's TabX, the same source the highlight slides to, so button
    /// and highlight can't drift apart.
    /// </summary>
    private static Node Tab(string name, TabType tab, string caption, string icon) =>
        Node.Rect(name).Size(TabWidth, 92).X(TabX(tab)).Tappable().Add(
            Kit.Icon("Icon", icon, 68).Left(30),
            Kit.Label("Text", caption, TextStyle.Light.Sized(38)).Left(108));

    // The grid's view runs on behind the bottom bar; the margins of its content make up for that.
    private static Node Roster() => Kit.Group("_rectBottomPanel",
            Kit.BottomBar().Named("Ground").Fill(),
            Kit.ScrollSideways("_scrollRectHeroListHorizontal",
                Kit.Row("Content", HeroListItemWidget.GridGap).Width(0).Align(Alignment.Left).Pad(HeroHallRosterWidget.RowMargin, 0))
                .Fill(top: 14, bottom: Kit.BottomBarHeight),
            Kit.Scroll("_scrollRectHeroListGrid",
                Kit.Grid("Content", HeroListItemWidget.GridColumns, Kit.CardWidth, Kit.CardHeight, HeroListItemWidget.GridGap)
                    .Height(0).Pad(0, 24)).Fill(top: 16, bottom: 44),
            Kit.BottomBar(),
            Kit.Label("Title", "勇者大厅", TextStyle.Title).Height(Kit.BottomBarHeight - 12).Bottom(),
            Kit.Switcher("_cnsHeroList",
                Kit.SmallButton("_btnExpandHeroList", "展开", Tone.Secondary).Height(104).WithIcon("ui_arrow_up"),
                Kit.SmallButton("_btnCollapseHeroList", "收起", Tone.Secondary).Height(104).WithIcon("ui_arrow_down"))
                .Size(210, 104).BottomRight(24, 28))
        .Height(HeroHallRosterWidget.CollapsedHeight).Bottom();

    /// <summary>
    /// The labels for level and power stay empty until a hero is shown. Both columns use
    /// EquipColumn, the left one for slots 1 to 3 and the right one for 4 to 6.
    /// </summary>
    private static Node EquipPanel() => TabPanel("_itemHeroHallEquipPanelWidget",
        Kit.Panel("Summary", Surface.Band, Kit.Row("Values", gap: 44,
            Kit.Label("_tmpHeroLevel", "", TextStyle.Button),
            Kit.IconLabel("Power", "ui_power", "_tmpHeroCp", "", TextStyle.Gold))).Size(720, 84).Top(SummaryTop),
        EquipColumn("Left", first: 1).TopLeft(SideMargin, SlotsTop),
        EquipColumn("Right", first: 4).TopRight(SideMargin, SlotsTop),
        Kit.RoundButton("_btnResetHero", Kit.IconOf(ItemID.HeroResetLevel), "重生", RoundSize).TopLeft(SideMargin + 18, 40),
        Kit.RoundButton("_btnHeroAttr", "ui_details", "详情", RoundSize).TopRight(SideMargin + 18, 40),
        PotionSlotWidget.Build("_itemPotionSlotWidget", RoundSize).TopLeft(SideMargin + 18, 900),
        SideButton("_btnHeroAddPoints", "属性加点", "_goReddotAddPoints").Left(SideMargin - 14),
        SideButton("_btnSwitchEquip", "一键穿戴", "_goReddotSwitchEquip").Right(SideMargin - 14),
        UpgradeButton("_exBtnUpgradeHeroLevel", "升级"),
        Note("勇者已达到最高等级", width: 420));

    /// <summary>
    /// Row counts from 1, so first: 4 gives 4 + 1 - 1 = 4, then 5 and 6. The number ends up in the
    /// node name, by which the slot is found.
    /// </summary>
    private static Node EquipColumn(string name, int first) =>
        Kit.Column(name, gap: 28, Kit.Repeat(3, row => EquipSlotWidget.Build($"_itemEquipmentSlotWidget{first + row - 1}")));

    /// <summary>
    /// Sets only the height above the bottom edge; the caller chooses the side with Left or Right.
    /// </summary>
    private static Node SideButton(string name, string caption, string redDot) =>
        Kit.SmallButton(name, caption, Tone.Secondary).Size(270, 112).Bottom(ButtonsBottom + 12).Add(Kit.RedDot(redDot));

    /// <summary>
    /// The preview box is 450 wide and stands at the right edge. The window's PreviewAwayX is the
    /// same 450, so a change of width belongs in both places.
    /// </summary>
    private static Node StarPanel() => TabPanel("_itemHeroHallStarPanelWidget",
        Kit.Panel("Summary", Surface.Band,
            Kit.Row("_rectHeroStars", gap: 12, Kit.Repeat(5, number => Kit.Icon($"Star{number}", null, 92))).Top(14),
            Kit.Label("_tmpHeroGrade", "", TextStyle.Gold.Sized(38)).Bottom(14)).Size(860, 176).Top(SummaryTop),
        Node.Rect("_rectUpgradeStarPreview").Size(450, 520).TopRight(0, 450).Add(
            Kit.Stack("Box", gap: 12, [
                Kit.Heading("升星预览", TextStyle.Gold.Sized(38)),
                .. HeroHallStarPanelWidget.PreviewedAttrs.Select(PreviewLine)]).On(Surface.NightBubble).Pad(22).FillX(10, 28)),
        UpgradeButton("_exBtnUpgradeStarLevel", "升星"),
        Note("勇者已达到最高星级"));

    /// <summary>
    /// Both value labels are named after the attribute type, so a renamed type renames its nodes
    /// too. AllocateAttrIcons must hold an entry for each previewed attribute.
    /// </summary>
    private static Node PreviewLine(AttributeType type) => Kit.Panel(type.ToString(), Surface.DarkWell,
        Kit.Icon("Icon", AttributeUtility.AllocateAttrIcons[type], 72).Left(16),
        Kit.Label("Caption", AttributeUtility.GetAttrName(type), TextStyle.Pale.Sized(30)).TopLeft(100, 18),
        Kit.Label($"_tmpHero{type}", "", TextStyle.Light).FillX(168, 18).Top(14).Align(Alignment.Right),
        Kit.Label($"_tmpHero{type}Add", "", TextStyle.Light.Colored(Palette.Lime)).FillX(100, 18).Bottom(14).Align(Alignment.Right))
        .Height(124);

    // Odd slots go down the left and even ones down the right, so that four skills stand as evenly as six.
    private static Node SkillPanel() => TabPanel("_itemHeroHallSkillPanelWidget", [
        .. Kit.Repeat(HeroHallSkillPanelWidget.SlotCount, number => SkillSlotWidget.Build($"_itemSkillSlotWidget{number}")
            .X(number % 2 == 1 ? -400 : 400).Top(SlotsTop - 40 + (number - 1) / 2 * 250)),
        UpgradeButton("_exBtnUpgradeSkillLevel", "升级技能"),
        Note("")]);

    /// <summary>
    /// The sockets are children of the tablet, so their orbit is measured from its middle and they
    /// move along with it.
    /// </summary>
    private static Node GlyphPanel() => TabPanel("_itemHeroHallGlyphPanelWidget",
        Kit.Image("Tablet", "ui_glyph_tablet").Size(970).Top(192).Add([
            Kit.Glow("Glow", 460).Tinted(Palette.Sky),
            Kit.Image("Runes", "ui_glyph_runes").Size(256).Spinning(10),
            Kit.Icon("Heart", Kit.IconOf(ItemID.RandomGlyph), 128),
            .. Kit.Repeat(HeroData.GlyphSlotCount, Socket)]),
        Kit.Panel("Hint", Surface.Band, Kit.Label("Text", "相同属性的雕文最多镶嵌2个", TextStyle.Light))
            .Size(860, 72).Bottom(18));

    // Each pair that opens together faces one another across the tablet: the top two, the middle two, the bottom two.
    private static Node Socket(int number)
    {
        // The integer division gives both sockets of a pair the same angle: 1 and 2 get 60
        // degrees, 3 and 4 get 0, 5 and 6 get -60. Without it the partners would stand at
        // different heights.
        var (sin, cos) = float.SinCos(float.DegreesToRadians(60 - (number - 1) / 2 * 60));
        var side = number % 2 == 1 ? -1 : 1;
        // Socket 1 lands at x = -0.5 * 295 = -147.5 and y = 0.866 * 295 + 12, about 267; socket 2
        // mirrors it at x = 147.5. The 12 lifts the whole ring a little.
        return GlyphSlotWidget.Build($"_itemGlyphSlotWidget{number}").At(side * cos * SocketOrbit, sin * SocketOrbit + 12);
    }

    /// <summary>
    /// The bottom inset is the bar's own offset plus its height, so a panel ends exactly where the
    /// tab bar begins.
    /// </summary>
    private static Node TabPanel(string name, params IEnumerable<Node> children) =>
        Kit.Group(name, children).Fill(bottom: HeroHallRosterWidget.CollapsedHeight + TabBarHeight + 14);

    // The cost lies in a dark well, where the red of a shortage can be read.
    private static Node UpgradeButton(string name, string caption)
    {
        // The inner names are the same in every tab that has this button; only the button's own
        // name differs.
        var button = Kit.HoldButton(name, caption, label: "_tmpUpgrade").Size(420, 148)
            .WithCost(null, "_tmpCostCount", iconName: "_imgCostIcon");
        // Relies on the hold button having a child called Layout; if Kit named it otherwise,
        // building the window would fail here.
        button.Find("Layout")!.On(Surface.DarkWell).FillX(26).Bottom(24);
        return button.Bottom(ButtonsBottom).Add(Kit.RedDot("_goReddotUpgrade"));
    }

    /// <summary>
    /// Takes the same spot as the upgrade button: the note spans 50 to 142 from the bottom, the
    /// button 26 to 174, so the two would overlap if shown together. The equipment tab passes 420,
    /// the button's width, to leave the side buttons their room.
    /// </summary>
    private static Node Note(string text, float width = 860) =>
        Kit.Panel("Note", Surface.Band, Kit.Label("_tmpUpgradeDesc", text, TextStyle.Gold.Sized(38)).FillX(24))
            .Size(width, 92).Bottom(ButtonsBottom + 24);
}
