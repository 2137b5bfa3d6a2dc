/*
 * Builds the node trees for the research window and its popup. Content lays out the scrolling tree
 * from ResearchTree: a line for each link, then an item for each id, both positioned by PlaceOf.
 * The ids are stored on the nodes as components, which the line and item widgets read at run time.
 * Node names here are the paths that the windows and widgets bind, so a rename has to be made on
 * both sides.
 */
namespace GameLogic;

/// <summary>The research tree and the popup of one research.</summary>
internal static class ResearchTemplates
{
    /// <summary>
    /// The pitches are distances between the centres of neighbouring cells; the margin lies between
    /// the outer row centres and the content's edge.
    /// </summary>
    private const float ColumnPitch = 290;
    private const float RowPitch = 290;
    private const float TreeMargin = 180;

    /// <summary>
    /// Twelve rows have eleven gaps between them: 11 * 290 + 2 * 180 = 3550.
    /// </summary>
    private static float TreeHeight => (ResearchTree.RowCount - 1) * RowPitch + 2 * TreeMargin;

    [Template(nameof(ResearchWindow))]
    private static Node Tree() => Kit.Window(
        Kit.Backdrop("scene_research"),
        Kit.SafeArea(
            Kit.Group("ContentPanel", Kit.Scroll("_scrollViewList", Content()))
                .FillY(Kit.TitleBarHeight - 12, Kit.BottomBarHeight - 12),
            Kit.TitleBar(),
            Kit.ScreenTitle("研究所"),
            Kit.CurrencyBar("Points", "ui_research_point", "_tmpResearchPoint").Width(280).TopRight(28, 41),
            Kit.BottomBar().Add(Kit.Label("Hint", "营地每升1级获得1个研究点", TextStyle.Pale.Sized(30)).At(-80, -6)),
            Kit.BackButton(),
            Kit.Button("_btnResetResearch", "重置", Tone.Secondary).Width(290).WithAdMark().BottomRight(24, 20)));

    /// <summary>
    /// The name, description and count labels start empty and the icon has no sprite;
    /// ResearchInfoWindow.UpdateUI fills them.
    /// </summary>
    [Template(nameof(ResearchInfoWindow))]
    private static Node Info() => Kit.Popup("研究", height: 700,
        Kit.Panel("Details", Surface.DarkWell,
            Kit.Image("Medal", "ui_research_node_on").Left(10).Add(Kit.Icon("_imgIcon", null, 112)),
            Kit.Label("_tmpName", "", TextStyle.Gold).Width(560).TopLeft(280, 36).Align(Alignment.Left),
            Kit.Paragraph("_tmpDesc", "", TextStyle.Pale.Sized(34).Colored(Palette.Parchment)).Size(564, 170).TopLeft(280, 112))
            .FillX(Kit.PopupMargin).Height(310).Top(Kit.PopupTop),
        Kit.Row("Points", gap: 28,
            Kit.MinusButton("_btnSub").Size(112),
            Kit.Panel("Field", Surface.Well, Kit.Label("_tmpCount", "", TextStyle.Heading.Sized(52))).Size(260, 104),
            Kit.PlusButton("_btnAdd").Size(112)).Bottom(140),
        Kit.Label("Hint", "前置研究全部满级后，才能投入研究点", TextStyle.Small).Bottom(64));

    /// <summary>
    /// Numbers start at 1 and run without gaps, because ResearchWindow binds these nodes by name
    /// prefix and count, taking the counts from the same Links and NodeIds.
    /// </summary>
    private static Node Content() => Node.Rect("Content").Height(TreeHeight)
        .Add(ResearchTree.Links.Select((link, index) => Line(index + 1, link.From, link.To)))
        .Add(ResearchTree.NodeIds.Select((id, index) => Item(index + 1, id)));

    private static Vector2 PlaceOf(int researchId)
    {
        // CellOf throws for an id that is not in the tree, so each prerequisite named in the
        // research table must have a place there too.
        var (column, row) = ResearchTree.CellOf(researchId);
        // Positions are measured from the centre of the content, with row 0 at the top. Row 0 gets
        // 1775 - 180 + 20 = 1615, row 11 gets 1615 - 3190 = -1575, and column -1 gets x = -290.
        return new Vector2(column * ColumnPitch, TreeHeight / 2 - TreeMargin - row * RowPitch + 20);
    }

    /// <summary>
    /// The line is a flat box, as long as the distance between the two centres, placed at their
    /// midpoint and turned to their direction. From column 0, row 0 to column -1, row 1 the span is
    /// (-290, -290): length about 410, angle -135 degrees, midpoint (-145, 1470). Only the
    /// prerequisite's id is stored, so the line lights when that research is full, whatever the
    /// state of the one it leads to.
    /// </summary>
    private static Node Line(int number, int fromId, int toId)
    {
        var (from, to) = (PlaceOf(fromId), PlaceOf(toId));
        var (middle, span) = ((from + to) / 2, to - from);
        return Node.Rect($"_itemResearchLineWidget{number}")
            .Size(span.Length(), 0).At(middle.X, middle.Y).Rotated(float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)))
            .With<ResearchLineData>(line => line.ResearchIds = [fromId])
            .Add(
                Kit.Image("_goLineNormal", "ui_research_line_off").FillX(),
                Kit.Image("_goLineHighlight", "ui_research_line_on").FillX());
    }

    /// <summary>
    /// Both node images are built one over the other; ResearchItemWidget shows one of them
    /// according to the points.
    /// </summary>
    private static Node Item(int number, int researchId)
    {
        var place = PlaceOf(researchId);
        return Node.Rect($"_itemResearchItemWidget{number}").Size(220).At(place.X, place.Y)
            .With<ResearchItemData>(item => item.ResearchId = researchId)
            .Add(Kit.Group("_btnContent",
                Kit.Image("_goNormal", "ui_research_node_off"),
                Kit.Image("_goHighlight", "ui_research_node_on"),
                Kit.Icon("_imgIcon", null, 108),
                Kit.Image("Plate", "ui_research_plate").Y(-90),
                Kit.Label("_tmpResearchName", "", TextStyle.LightSmall.Sized(30)).Width(180).Y(-88),
                Kit.Image("Badge", "ui_research_badge").At(70, 62),
                Kit.Label("_tmpResearchPoint", "", TextStyle.LightSmall.Colored(Palette.Gold)).At(70, 63)).Tappable());
    }
}
