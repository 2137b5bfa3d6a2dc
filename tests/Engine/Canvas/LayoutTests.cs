/*
 * Checks the sizes and places that rows, columns and grids give to their children, and how fitters
 * pass a changed size up to the parent. Layout runs either at once, through the static Layout
 * calls, or by itself during an engine step, and the tests use both ways. PlaceOf turns the
 * results into distances from the parent's top left corner.
 */
namespace Quorvane.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_fitted_row_honours_each_width_and_closes_up_by_itself_when_a_child_goes()
    {
        var row = Box(Root, 0, 0, 1000, 100)
            .With<HorizontalLayout>(layout => (layout.Spacing, layout.Padding) = (10, Padding.All(5)))
            .With<ContentFitter>(fitter => fitter.FitWidth = true);
        Node[] cells = [Box(row, 0, 0, 100, 50), Box(row, 0, 0, 200, 50), Box(row, 0, 0, 300, 50)];
        // Padding, widths and gaps add up to 5 + 100 + 10 + 200 + 10 + 300 + 5 = 630.
        Layout.RebuildNow(row.RectTransform);
        Assert.Equal(630, row.RectTransform.Size.X);
        Assert.Equal(new Rect(325, 5, 300, 50), PlaceOf(cells[2]));

        // The hidden cell gives up its gap as well: 5 + 50 + 10 + 300 + 5 = 370, with the last
        // cell at 65.
        cells[1].SetActive(false);
        cells[0].RectTransform.SetSize(Axis.Horizontal, 50);
        Engine.Step();
        Assert.Equal(370, row.RectTransform.Size.X);
        Assert.Equal(65, PlaceOf(cells[2]).X);
    }

    [Fact]
    public void Flexible_children_share_the_rest_and_ignored_ones_stay_put()
    {
        var row = Box(Root, 0, 0, 700, 100).With<HorizontalLayout>(layout => layout.Alignment = Alignment.Center);
        var badge = Box(row, 600, 0, 40, 40).With<LayoutItem>(item => item.Ignore = true);
        Box(row, 0, 0, 100, 50);
        Box(row, 0, 0, 10, 50).With<LayoutItem>(item => item.Flex = 1);
        var wide = Box(row, 0, 0, 10, 50).With<LayoutItem>(item => item.Flex = 2);
        Layout.UpdateAllNow();

        // The fixed child leaves 600 of 700, shared 1 to 2 as 200 and 400; the flexible children's
        // own width of 10 does not count. The badge takes no share and keeps its place.
        Assert.Equal(new Rect(300, 25, 400, 50), PlaceOf(wide));
        Assert.Equal(new Rect(600, 60, 40, 40), PlaceOf(badge));
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_texts_and_grids_even_while_it_is_inactive()
    {
        var column = Box(Root, 0, 0, 400, 10)
            .With<VerticalLayout>(layout => layout.StretchChildren = true)
            .With<ContentFitter>(fitter => fitter.FitHeight = true);
        var text = Box(column, 0, 0, 50, 10)
            .With<ContentFitter>(fitter => fitter.FitHeight = true)
            .AddComponent<Text>(label => (label.Content, label.FontSize, label.LineSpacing) = (new string('字', 15), 40, 1));
        var grid = Box(column, 0, 0, 50, 10)
            .With<GridLayout>(layout => (layout.CellSize, layout.Spacing) = (new Vector2(120), new Vector2(20)))
            .With<ContentFitter>(fitter => fitter.FitHeight = true);
        var cells = Enumerable.Range(0, 4).Select(_ => Box(grid, 0, 0, 1, 1)).ToList();
        column.SetActive(false);
        Layout.RebuildNow(column.RectTransform);
        // Widths must be settled before heights. Stretched to 400, the text has 10 letters of size
        // 40 a line, so 15 letters make two lines, 80 high. The grid fits three cells of 120 with
        // two gaps of 20, so four cells make two rows, 260 high.
        Assert.Equal(80 + 260, column.RectTransform.Size.Y);
        Assert.Equal(new Rect(0, 140, 120, 120), PlaceOf(cells[3]));

        column.SetActive(true);
        Engine.Step();
        text.Content = "短";
        Engine.Step();
        Assert.Equal(40 + 260, column.RectTransform.Size.Y);
        Assert.Equal(40, PlaceOf(grid).Y);
    }

    /// <summary>Measured from the parent's top left corner.</summary>
    private static Rect PlaceOf(Node node)
    {
        var parent = node.Parent!.RectTransform.Rect;
        // Brings the node's rect into its parent's space, where y grows upwards; hence the top
        // edges are subtracted the other way round.
        var own = node.RectTransform.Rect.Transformed(node.Transform.LocalMatrix);
        return own with { X = own.X - parent.X, Y = parent.YMax - own.YMax };
    }
}
