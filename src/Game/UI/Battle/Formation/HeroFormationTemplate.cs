/*
 * Builds the node tree that HeroFormationWindow binds by path, so a renamed node must be renamed
 * there too. Two lines of platforms stand above a scrolling roster, with the combat power strip
 * across the border between them and the buttons at the bottom. Platform numbers run on from the
 * first line into the second, which is the bench.
 */
namespace GameLogic;

/// <summary>The look of the formation editor: the parade ground above, the roster below.</summary>
internal static class HeroFormationTemplate
{
    /// <summary>
    /// Also places the power strip, which starts 60 below the roster's upper edge and so overlaps
    /// it.
    /// </summary>
    private const float RosterHeight = 690;
    private const float PlaceWidth = 200;

    /// <summary>Every other hero stands a step back, so that no weapon hides a face.</summary>
    private const float Stagger = 26;

    /// <summary>
    /// The roster grid starts with a height of 0, because the window sets the real one once it
    /// knows how many heroes there are. GridMargin pads the grid here and is added twice to that
    /// height there.
    /// </summary>
    [Template(nameof(HeroFormationWindow))]
    private static Node Build() => Kit.FullScreen("勇者布阵", "scene_formation",
        Kit.Column("Stage", gap: 0, Line(1), Line(2)).Y(280),
        Kit.BottomBar(RosterHeight).Named("Roster").Bottom(Kit.BottomBarHeight).Add(
            Kit.Image("GuardRoom", "ui_formation_guard_room").Bottom(),
            Kit.Scroll("_scrollRectHeroListGrid",
                Kit.Grid("Content", HeroListItemWidget.GridColumns, Kit.CardWidth, Kit.CardHeight, HeroListItemWidget.GridGap)
                    .Height(0).Pad(0, HeroFormationWindow.GridMargin)).Fill(top: 58)),
        Kit.Row("Power", gap: 14,
                Kit.Icon("Icon", "ui_power", 68),
                Kit.Label("Caption", "队伍战力", TextStyle.Light),
                Kit.Label("_tmpCombatPower", "0", TextStyle.Gold.Sized(48)))
            .On(Surface.NightBubble).Size(600, 100).Bottom(Kit.BottomBarHeight + RosterHeight - 60),
        Kit.Row("Buttons", gap: 18,
            Kit.Button("_btnRecallAll", "全部下阵", Tone.Secondary).Width(256),
            Kit.Button("_btnAutoDeploy", "一键上阵", Tone.Claim).Width(256),
            Kit.Button("_btnConfirmFormation", "保存方案").Width(310)).BottomRight(24, 21),
        Kit.Dropdown("_tmpDropdownBattleType").Width(340).TopRight(28, 24),
        GuideDataList.Build(
            "_guideDataListSetHeroFormation", GuideName.SetHeroFormation,
            new GuideStep("_btnAutoDeploy", "让新伙伴上阵，然后开始战斗吧")));

    /// <summary>
    /// False sorts before true, so columns 1 and 3 are added first and the forward columns 0, 2 and
    /// 4 are drawn over them. The x positions run from -400 to 400 for five places; the 2 in the
    /// formula is the middle column and must change with the team size. With five places, the
    /// second line starts at number 6.
    /// </summary>
    private static Node Line(int line)
    {
        var places = Enumerable.Range(0, HeroFormationWindow.PlacesPerLine)
            .OrderBy(column => column % 2 == 0)
            .Select(column => Platform((line - 1) * HeroFormationWindow.PlacesPerLine + column + 1, isBench: line == 2)
                .At((column - 2) * PlaceWidth, column % 2 == 0 ? -Stagger : Stagger));
        return Node.Rect($"_goFormationLine{line}").Size(Screen.Width, 300).Add(places);
    }

    private static Node Platform(int number, bool isBench) =>
        Node.Rect($"_itemHeroFormationItemWidget{number}").Size(PlaceWidth, 240).Add(
            Kit.Image("Platform", isBench ? "ui_formation_bench" : "ui_formation_platform").Y(-96),
            Node.Rect("_rectPos").Size(0).Y(-84).Scaled(0.8f),
            Kit.Label("Place", isBench ? "替补" : SmartFormatter.Text($"{number}"), TextStyle.LightSmall).Y(-134));
}
