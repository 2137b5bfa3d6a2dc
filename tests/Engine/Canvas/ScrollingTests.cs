/*
 * Checks scroll views, lists and grids that build items only for what is in view. Input or a call
 * moves the offset, engine steps let it coast, snap or clamp, and the recycling views ask a source
 * callback for each item they need. FillRow is that source for lists and writes the index into the
 * row's text, from which ShownRows reads back what is shown.
 */
namespace Quorvane.Tests;

public sealed class ScrollingTests : CanvasTest
{
    /// <summary>
    /// The offset grows when the content is pulled up or to the left, and ends at 1400 - 600 = 800.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, 0, 200)]
    [InlineData(Axis.Horizontal, -200, 0)]
    public void Content_follows_a_drag_coasts_after_a_flick_and_stays_in_bounds(Axis direction, float dx, float dy)
    {
        var view = ScrollView.AddTo<ScrollView>(Box(Root, 0, 0, 600, 600), direction);
        view.Content.SetSize(direction, 1400);
        var (start, pull) = (new Vector2(300), new Vector2(dx, dy));

        // Holding still before the release takes the speed out of the drag, so the offset stays at
        // 200. The next drag is let go while moving and coasts to the end.
        Drag(start, start + pull, holdSeconds: 0.5);
        Engine.Run(1);
        Assert.Equal(200, view.Offset, 0.5f);

        Drag(start, start + pull);
        Engine.Run(3);
        Assert.Equal(800, view.Offset, 0.5f);
        Assert.False(view.IsMoving);

        // Two notches together move 300 back, also in a horizontal view.
        Send(InputEvent.Scrolled(start, Vector2.UnitY), InputEvent.Scrolled(start, Vector2.UnitY));
        Engine.Run(1);
        Assert.Equal(500, view.Offset, 0.5f);

        view.Content.SetSize(direction, 100);
        Engine.Step();
        Assert.Equal(0, view.Offset, 0.5f);
    }

    /// <summary>
    /// Position 1 is the start and 0 the end, at 3000 - 600 = 2400. No frame runs between setting
    /// the position and the growth, so the view must keep the position and not the offset it had
    /// for 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 2400)]
    public void A_position_set_before_the_content_grows_holds_for_the_new_height(float position, float offset)
    {
        var view = ScrollView.AddTo<ScrollView>(Box(Root, 0, 0, 600, 600));
        view.Content.SetSize(Axis.Vertical, 1000);
        view.ScrollTo(150);

        view.NormalizedPosition = position;
        view.Content.SetSize(Axis.Vertical, 3000);
        Engine.Step();

        Assert.Equal(offset, view.Offset, 0.01f);
        Assert.Equal(position, view.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_list_shows_a_screenful_on_recycled_nodes_and_keeps_its_place_unless_told_otherwise()
    {
        var list = List();
        list.Init(1000, FillRow);
        Assert.Equal([0, 1, 2, 3, 4], ShownRows(list));

        // Rows start every 110 units. At the last offset, 5550, row 50 began 50 units earlier, and
        // row 55 would start at 6050, just where the view ends.
        for (int offset = 0; offset <= 5550; offset += 370)
        {
            list.ScrollTo(offset);
            Engine.Step();
        }

        Assert.Equal([50, 51, 52, 53, 54], ShownRows(list));
        // Six rows touch the view at some offsets, and a sixth node may remain afterwards.
        Assert.InRange(list.Content.Node.ChildCount, 5, 6);
        Assert.Equal(500 + 50, list.ShownItems[0].Node.RectTransform.ScreenRect.YMax, 0.1f);

        var before = list.ShownItems.ToList();
        list.SetItemCount(999, resetPosition: false);
        list.RefreshShownItems();
        Assert.Equal(before, list.ShownItems);

        // Ten rows are 1090 long, so the offset is clamped to 590, where row 5 is the first still
        // in view.
        list.SetItemCount(10, resetPosition: false);
        Assert.Equal([5, 6, 7, 8, 9], ShownRows(list));
        list.SetItemCount(3, resetPosition: true);
        Assert.Equal([0, 1, 2], ShownRows(list));
    }

    [Fact]
    public void An_inactive_list_asks_its_source_at_once_and_leaves_gaps_for_what_it_does_not_get()
    {
        var list = List();
        list.Node.SetActive(false);
        // "Unknown" names no template, so row 1 stays empty while the rows after it are still
        // asked for.
        list.Init(0, (view, index) => index == 1 ? view.NewItem("Unknown") : FillRow(view, index));
        list.SetItemCount(4, resetPosition: true);

        Assert.Equal([0, 2, 3], ShownRows(list));
        Assert.False(list.Node.Find("Row")!.ActiveSelf);
    }

    [Fact]
    public void A_list_that_snaps_comes_to_rest_on_a_row()
    {
        var list = List();
        list.SnapEnabled = true;
        list.Init(50, FillRow);
        list.SetSnapTarget(7);
        Engine.Run(1);
        Assert.Equal(7, list.FirstShownIndex);

        list.ScrollTo(200);
        Engine.Run(1);
        // Row starts near 200 are 110 and 220, and the nearer one wins.
        Assert.Equal(220, list.Offset, 0.5f);
    }

    [Fact]
    public void A_grid_forces_its_cell_size_and_tells_the_source_row_and_column()
    {
        var template = Box(Root, 0, 0, 10, 10);
        var grid = ScrollView.AddTo<LoopGridView>(Box(Root, 0, 0, 600, 300));
        (grid.Columns, grid.CellSize, grid.Spacing) = (5, new Vector2(100), new Vector2(10));
        grid.AddTemplate(template);
        var asked = new List<(int, int, int)>();
        grid.Init(52, (view, index, row, column) =>
        {
            asked.Add((index, row, column));
            return view.NewItem(template);
        });
        // Rows start at 0, 110 and 220 in a view 300 high: three rows of five.
        Assert.Equal(15, asked.Count);

        grid.NormalizedPosition = 0;
        Engine.Step();

        // Item 51 is in row 10, column 1. Five columns take 540 of 600, leaving 30 at each side,
        // so its left edge is at 30 + 110 = 140. Rows 8 to 10 are in view and hold 5 + 5 + 2 = 12
        // items.
        Assert.Equal((51, 10, 1), asked[^1]);
        var last = grid.ShownItems[^1].Node.RectTransform.ScreenRect;
        Assert.True(Vector2.Distance(new Vector2(140, 0), last.Min) < 0.1f);
        Assert.Equal(100, last.Width, 0.1f);
        Assert.Equal(12, grid.ShownItems.Select(item => item.Id).Distinct().Count());
    }

    private static LoopItem? FillRow(LoopListView view, int index)
    {
        var item = view.NewItem("Row")!;
        item.Node.GetComponent<Text>()!.Content = $"{index}";
        return item;
    }

    /// <summary>
    /// Sorted, because the order of recycled nodes need not follow that of the rows.
    /// </summary>
    private static IEnumerable<int> ShownRows(LoopView view) =>
        view.Content.Node.GetComponentsInChildren<Text>(includeInactive: false).Select(text => int.Parse(text.Content)).Order();

    private LoopListView List()
    {
        var list = ScrollView.AddTo<LoopListView>(Box(Root, 0, 0, 600, 500));
        list.Gap = 10;
        list.AddTemplate(Box(Root, 0, 0, 600, 100, "Row").With<Text>());
        return list;
    }
}
