/*
 * Builds the node tree of the main screen out of small methods, one for each bar, card or column.
 * Main puts them together, and the parts that repeat come from helpers such as Tab, Entry and
 * Amount. Nodes whose names start with an underscore are the ones that widgets and guides look up,
 * so a name or a level of nesting changed here must be changed there too. Later siblings are drawn
 * over earlier ones, which makes the order of the arguments part of the layout.
 */
namespace GameLogic;

/// <summary>The main screen with its bars, its column of entries and the controls of the battle tab.</summary>
internal static class MainTemplates
{
    /// <summary>
    /// Sets the title bar's height and also how far down the rail of entries hangs, so the column
    /// keeps starting at the bar's lower edge.
    /// </summary>
    private const float TopBarHeight = 120;

    /// <summary>The column is drawn this much smaller than it slides, so that it ends above the fighters' heads.</summary>
    private const float RailScale = 0.7f;

    /// <summary>
    /// 1090 * 0.7 = 763, the height at which the column ends up on the screen.
    /// </summary>
    private const float ColumnHeight = MainRightSideWidget.HiddenY * RailScale;
    private const float ColumnWidth = 132;

    /// <summary>
    /// The order here places the tabs from left to right, while a tab's node name comes from its
    /// Type. Moving a row therefore moves the tab but not what it binds to.
    /// </summary>
    private static readonly (MainTabBarItemType Type, string Caption, string Icon)[] Tabs =
    [
        (MainTabBarItemType.Camp, "营地", "ui_main_camp"),
        (MainTabBarItemType.Adventure, "冒险", "ui_main_adventure"),
        (MainTabBarItemType.Battle, "战斗", "ui_main_battle"),
        (MainTabBarItemType.HeroHall, "勇者", "ui_main_heroes"),
        (MainTabBarItemType.Store, "商店", "ui_main_store"),
    ];

    /// <summary>
    /// RightSide stands before TopBar so that the raised column passes beneath the bar. The guides
    /// come last, outside the safe area, and point at their targets by node name.
    /// </summary>
    [Template(nameof(MainWindow))]
    private static Node Main() => Kit.Window(
        Kit.Group("GestureArea").With<HitArea>().With<PanRecognizer>(),
        Kit.Group("_itemBuildingUIRootWidget").Clipping(),
        Kit.Image("_goTopShadow", "ui_main_shade_top").FillX().Height(250).Top(),
        Kit.Image("_goBottomShadow", "ui_main_shade_bottom").FillX().Height(440).Bottom(),
        Kit.SafeArea(BattleControls(), OnlineTimeReward().TopLeft(30, 262), RightSide(), TopBar(), TabBar()),
        Guide("_guideDataListMainLineBattle", GuideName.MainLineBattle, "_btnStartMainLineBattle",
            "点击<color=#E06A14>挑战</color>，带领勇者迎战魔物！"),
        Guide("_guideDataListSetHeroFormation", GuideName.SetHeroFormation, "_btnHeroFormation",
            "打开<color=#E06A14>阵容</color>，让新伙伴上场！"),
        Guide("_guideDataListClaimIdleReward", GuideName.ClaimIdleReward, "_btnClaimIdleReward",
            "点开<color=#E06A14>宝箱</color>，看看带回了什么！"),
        Guide("_guideDataListFirstUpgradeHero", GuideName.FirstUpgradeHero, "_itemMainTabBarItemWidget4",
            "去<color=#E06A14>勇者</color>大厅，给伙伴升级！"));

    /// <summary>
    /// Makes a guide of a single step. The target must match a node's name exactly, as
    /// _itemMainTabBarItemWidget4 does for the hero tab.
    /// </summary>
    private static Node Guide(string nodeName, string guideName, string target, string text) =>
        GuideDataList.Build(nodeName, guideName, new GuideStep(target, text));

    /// <summary>
    /// The power plate runs from 82 to 212, and the title bar, added after it, covers the part
    /// above 120. That is why the plate's icon and labels are placed from its bottom edge. The
    /// crest comes last and lies over the bar.
    /// </summary>
    private static Node TopBar() => Kit.Group("_itemMainTopBarWidget",
        Kit.Panel("Power", Surface.NightBubble,
            Kit.Icon("Icon", "ui_power", 60).BottomLeft(92, 16),
            Kit.Label("Caption", "战力", TextStyle.Pale.Sized(28)).Height(64).BottomLeft(156, 15),
            Kit.Label("_tmpCombatPower", "0", TextStyle.Gold).FillX(220, 22).Height(64).Bottom(16).Align(Alignment.Left))
            .Size(460, 130).TopLeft(130, 82),
        Kit.Button("_btnHeroFormation", "阵容", Tone.Secondary).Size(216, 96).TopLeft(602, 126).WithIcon("ui_main_formation")
            .WithRedDot("MainWindow/HeroFormation", inset: -4),
        Kit.TitleBar(TopBarHeight),
        Kit.Row("Currencies", gap: 18,
            Currency("Gold", ItemID.Gold), Currency("Diamond", ItemID.Diamond), Currency("Voucher", ItemID.Voucher))
            .Height(TopBarHeight - 12).TopRight(22, 0),
        Crest().TopLeft(8, 8));

    /// <summary>
    /// One name makes both nodes: Gold gives the button _btnGold and the label _tmpGold. The idle
    /// preview has a _tmpGold too, under another parent, so a lookup needs the path and not just
    /// the name.
    /// </summary>
    private static Node Currency(string name, ItemID item) =>
        Kit.CurrencyBar("_btn" + name, Kit.IconOf(item), "_tmp" + name).Size(266, 60).Tappable();

    // The gauge is turned over, so that it starts and ends behind the plaque.
    private static Node Crest()
    {
        var gauge = Kit.Image("_imgCampLevelExp", "ui_main_crest_gauge").Rotated(180);
        // A radial fill lets the gauge grow along its ring instead of being cut off in a straight
        // line.
        gauge.GetComponent<Image>()!.Fill = FillMethod.Radial;
        return Kit.Image("Crest", "ui_main_crest").Add(
            gauge,
            Kit.Image("Plaque", "ui_main_crest_plaque").Bottom(-8).Add(
                Kit.Label("Caption", "营地", TextStyle.LightSmall.Sized(26).Colored(Palette.Gold)).Left(26).Y(1),
                Kit.Label("_tmpLevel", "1", TextStyle.Light.Sized(38)).FillX(80, 20).Y(2)));
    }

    /// <summary>
    /// The bar's background comes first, so that the tabs stand in front of it.
    /// </summary>
    private static Node TabBar() => Kit.Group("_itemMainTabBarWidget",
        Kit.BottomBar(),
        Kit.Row("Tabs", gap: 0, Tabs.Select(tab => Tab(tab.Type, tab.Caption, tab.Icon))).Bottom());

    /// <summary>
    /// MainTabBarWidget builds the same name from the same enum value, so both formulas must stay
    /// alike. The icon's Y of 30 equals the widget's resting height, and SetItemData later moves it
    /// to 58 or back. The highlight's top of -58 lets it reach above the tab.
    /// </summary>
    private static Node Tab(MainTabBarItemType type, string caption, string icon) =>
        Node.Rect($"_itemMainTabBarItemWidget{(int)type + 1}").Size(212, Kit.BottomBarHeight - 12).Add(
            Kit.Mask("_btnContent").Add(
                Kit.Image("_goBg", "ui_tab_on").Fill(top: -58),
                Kit.Icon("_rectIcon", icon, 128).Y(30).WithRedDot($"MainWindow/TabBarItem{type}", inset: -4),
                Kit.Label("Caption", caption, TextStyle.Light).Bottom(10)));

    /// <summary>
    /// The rail shrinks everything in it by 0.7, so that the panel slides in the widget's units of
    /// 1090 but covers 763 on the screen. The content is enlarged by 1 / 0.7 to cancel this, which
    /// keeps icons and texts at their normal size.
    /// </summary>
    private static Node RightSide()
    {
        var entries = Kit.Column("Entries", gap: 0,
            Entry("_btnSettings", "ui_main_settings", "设置"),
            Entry("_btnQuest", "ui_main_quest", "任务", "Quest"),
            Entry("_btnAchievement", "ui_main_achievement", "成就", "Achievement/ClaimReward"),
            Entry("_btnWelfare", "ui_main_welfare", "福利", "Welfare"),
            Entry("_btnPrivilegeCard", "ui_main_privilege", "", "PrivilegeCard/WatchAd", "_tmpPrivilegeCardTime"),
            Entry("_btnMail", "ui_main_mail", "邮件", "Mail"));
        // The handle hangs 88 below the content's lower edge. When the column is raised by its
        // full height, the handle is what still shows under the top bar, so the player can pull
        // the column back down.
        var content = Node.Rect("Content").Size(ColumnWidth, ColumnHeight).TopRight(0, 0).Scaled(1 / RailScale).Add(
            Kit.Image("Banner", "ui_main_banner").Fill(top: -20, bottom: -88),
            entries.Fill(top: 10, bottom: 0),
            Node.Rect("_btnRightSideHandle").Size(ColumnWidth, 88).Bottom(-88).Tappable()
                .Add(Kit.Icon("Icon", "ui_main_handle", 60).Y(10)));
        // Takes its height from HiddenY, so that raising the panel by that much clears it exactly.
        // Its width is 132 / 0.7, about 189, which the rail draws as 132 again.
        var column = Node.Rect("_rectRightSidePanel").Size(ColumnWidth / RailScale, MainRightSideWidget.HiddenY).TopRight(0, 0);
        return Kit.Group("_itemMainRightSideWidget",
            Node.Rect("Rail").Size(0).TopRight(14, TopBarHeight).Scaled(RailScale).Add(column.Add(content)));
    }

    /// <summary>
    /// The height of 0 with Flex lets the entries share the column: six of them get (763 - 10) / 6,
    /// about 125 each. The label's name can be replaced so that the privilege entry shows a clock
    /// which MainRightSideWidget binds, in place of a fixed caption.
    /// </summary>
    private static Node Entry(string name, string icon, string caption, string? redDot = null, string label = "Caption")
    {
        var picture = Kit.Icon("Icon", icon, 90).Y(12);
        // Without a red dot path the plain picture is used, as for the settings.
        return Node.Rect(name).Size(ColumnWidth, 0).Flex().Tappable().Add(
            redDot == null ? picture : picture.WithRedDot("MainWindow/" + redDot, inset: -4),
            Kit.Label(label, caption, TextStyle.LightSmall.Sized(26)).Y(-40));
    }

    /// <summary>
    /// The pivot lies near one end of the icon, so the widget's sway swings it from there instead
    /// of turning it about its middle.
    /// </summary>
    private static Node OnlineTimeReward() => Node.Rect("_itemMainOnlineTimeRewardWidget").Size(150, 160).Add(
        Kit.Group("_btnContent",
            Kit.Glow("Glow", 210).Y(16),
            Kit.Icon("_rectRoot", "ui_main_online", 132).Top().Pivot(0.5f, 0.1f),
            TimePlate("_tmpOnlineTime", 156).Bottom(-4),
            Kit.Sparkles("_psFx_Sparkle_LongStar01_ClearWhite", 140, 120).Y(16))
            .Tappable().WithRedDot("MainWindow/OnlineTimeReward", inset: 0));

    /// <summary>
    /// The plate's node is called Time, which is part of the path that MainOnlineTimeRewardWidget
    /// binds, so it is shared by both gifts under that name.
    /// </summary>
    private static Node TimePlate(string label, float width) =>
        Kit.BarTrack("Time").Size(width, 44).Add(Kit.Label(label, "", TextStyle.LightSmall).FillX(8));

    /// <summary>
    /// Holds everything that belongs to the battle tab under one node. The preview is placed from
    /// the top and the rest from the bottom, so the space between them takes up differences in
    /// screen height.
    /// </summary>
    private static Node BattleControls() => Kit.Group("_goBattleItemUI",
        IdlePreview().Top(268),
        QuestCard().BottomLeft(20, 540),
        IdleChest().BottomRight(20, 436),
        Kit.Row("RestBuff", gap: 0, Kit.Label("_tmpBuffEffect", "", TextStyle.LightSmall.Colored(Palette.Lime)))
            .On(Surface.Glass).Pad(20, 6).Bottom(480),
        Kit.Image("_btnStartMainLineBattle", "ui_main_start").Bottom(298).Tappable().Add(
            Kit.Label("Caption", "挑战", TextStyle.Title.Sized(72)).At(48, 8),
            Kit.Icon("Icon", "ui_main_battle", 112).At(-100, 8)),
        Node.Rect("_goAutoNextLevel").Size(300, 88).Bottom(222).Add(
            Kit.Group("_btnAutoNextLevel", AutoNextLook("Off", "ui_switch_off"), AutoNextLook("On", "ui_switch_on"))
                .Switching().Tappable()));

    /// <summary>
    /// Both looks share one layout and differ in name and sprite, so that the caption stays in
    /// place when the switch flips.
    /// </summary>
    private static Node AutoNextLook(string name, string sprite) =>
        Kit.Row(name, gap: 12, Kit.Icon("Switch", sprite, 96), Kit.Label("Caption", "自动闯关", TextStyle.Light.Sized(32)));

    /// <summary>
    /// The panel starts 62 below the top, which leaves 108 of the 170 for the amounts and room for
    /// the ribbon above. The level label follows the ribbon so that it is drawn on it.
    /// </summary>
    private static Node IdlePreview() => Node.Rect("_itemMainIdleRewardPreviewWidget").Size(670, 170).X(12).Add(
        Kit.Panel("Rewards", Surface.Glass,
            Kit.Row("Amounts", gap: 0,
                Amount("_tmpGold", ItemID.Gold), Amount("_tmpCampExp", ItemID.CampExp), Amount("_tmpHeroExp", ItemID.HeroExp))
                .Bottom(12)).Fill(top: 62),
        Kit.Ribbon("Ribbon", 600).Top().Scaled(0.86f),
        Kit.Label("_tmpMainLineLevel", "", TextStyle.Title.Sized(48)).Size(360, 80).Top(8),
        Node.Rect("_btnWarning").Size(88).TopRight(-18, 34).Tappable().Add(Kit.Icon("Icon", "ui_help", 58)));

    /// <summary>
    /// Three amounts of 216 make 648 and just fit the preview's width of 670, so a fourth would
    /// need narrower ones.
    /// </summary>
    private static Node Amount(string label, ItemID item) =>
        Kit.IconLabel(item.ToString(), Kit.IconOf(item), label, "0", TextStyle.Light.Sized(30)).Width(216);

    /// <summary>
    /// The card sits one level below the widget's node, because MainQuestWidget hides _btnContent
    /// when there is no quest and leaves the outer node to the guide. The text starts at 126, clear
    /// of the icon that ends at 118.
    /// </summary>
    private static Node QuestCard() => Node.Rect("_itemMainQuestWidget").Size(460, 128).Add(
        Kit.Panel("_btnContent", Surface.NightBubble,
            Kit.Icon("Icon", "ui_main_quest", 104).Left(14),
            Kit.Label("_tmpQuestDesc", "", TextStyle.Light.Sized(30)).Fill(12, left: 126, right: 50).Align(Alignment.Left),
            Kit.Icon("Arrow", "ui_chevron", 36).Right(16)).Tappable());

    /// <summary>
    /// The rays come first and the sparkles last, so that the chest stands between them. The guide
    /// for idle rewards targets _btnClaimIdleReward by name.
    /// </summary>
    private static Node IdleChest() => Node.Rect("_itemMainClaimIdleRewardWidget").Size(240, 250).Add(
        Kit.Group("_btnClaimIdleReward",
            Kit.Rays("Rays", 360).Y(16),
            Kit.Figure("Chest", "ui_main_idle_chest").Bottom(42),
            TimePlate("_tmpIdleTime", 176).Bottom(),
            Kit.Sparkles("_psFx_Sparkle_Star01_CustomColor_White", 220, 170).Y(24))
            .Tappable().WithRedDot("MainWindow/ClaimIdleReward", inset: 14));
}
