/*
 * Checks how lists bind data to item widgets: the recycling ones, which reuse about a screenful of
 * widgets while scrolling, and the plain one. OpenList registers the row and cell templates and
 * opens a First window with a view 800 in size and items of 100, so eight fit. Item i of Thousand
 * is 1000 + i, so a value gives away the index it was taken from. Row keeps what it was given for
 * later checks, while Cell checks it at the moment of binding.
 */
namespace Quorvane.Tests;

/// <summary>Plain and recycling lists.</summary>
public sealed class ListTests : UIFrameworkFixture
{
    private static readonly int[] Thousand = [.. Enumerable.Range(1000, 1000)];

    [Fact]
    public void AThousandRowsShareAScreenfulOfWidgets()
    {
        using var game = Start();
        var list = OpenList<LoopListView, UILoopListWidget<Row, int>>();
        list.SetDatas(Thousand);
        for (var index = 0; index <= 500; index += 5)
            list.LoopRectView.ScrollToItem(index);

        // Eight rows of 100 fill the 800 of the view, which leaves at most two spare, however far
        // the list has scrolled.
        Assert.InRange(list.GetItemList().Count, 8, 10);
        Assert.Equal(1503, list.GetItem(503)!.Data);

        // Without a reset the list stays at item 500, whose value in the reversed order is 1999 -
        // 500 = 1499.
        list.SetDatas([.. Thousand.Reverse()], resetPos: false);
        Assert.Equal((500, 1499), (list.GetItemStartIndex(), list.GetItem(500)!.Data));
        list.SetDatas(Thousand[..3]);
        // Recycled widgets may be hidden or out of item order by now, so the visible ones are
        // picked out and sorted.
        Assert.Equal([1000, 1001, 1002], list.GetItemList().Where(row => row.Visible).Select(row => row.Data).Order());
    }

    [Fact]
    public void ATapSelectsTheCellThatTheWidgetShowsNow()
    {
        using var game = Start();
        var grid = OpenList<LoopGridView, UILoopGridWidget<Cell, int>>();
        grid.LoopRectView.Columns = 4;
        // The first two values are skipped, so 998 cells remain and cell 405 shows 1000 + 405 + 2
        // = 1407.
        grid.DataStartOffset = 2;
        grid.FuncOnItemClick = index => Calls.Add($"tap {index}");
        grid.FuncOnSelectChange = () => Calls.Add($"select {grid.GetSelectData()}");
        grid.FuncNoSelectChange = () => Calls.Add("same");
        grid.SetDatas(Thousand);
        grid.LoopRectView.ScrollToItem(400);
        Engine.Step();
        Calls.Clear();

        Tap(grid.GetItem(405)!.Node);
        Tap(grid.GetItem(406)!.Node);
        // A second tap on the selected cell still reports the click, but then ends in
        // FuncNoSelectChange.
        Tap(grid.GetItem(406)!.Node);
        Assert.Equal(998, grid.Num);
        Assert.Equal(["tap 405", "select 1407", "tap 406", "select 1408", "tap 406", "same"], Calls);
        Assert.Same(grid.GetItem(406), Assert.Single(grid.GetItemList(), cell => cell.IsSelected()));
    }

    [Fact]
    public void APlainListKeepsItsFirstWidgetsWhenItShrinks()
    {
        using var game = Start();
        var window = Open<First>(Node.Rect("List"), Square("Template"));
        var list = window.CreateWidget<UIListWidget<Row, int>>("List")!;
        list.ItemBase = window.FindChild("Template");
        list.SetDatas(Thousand, count: 5);
        var kept = list.Items.Take(3).ToArray();

        list.SetDatas([7, 8, 9]);
        Engine.Step();
        // The first three widgets must be the same objects as before, bound to the new values.
        Assert.Equal(kept, list.ListChild);
        Assert.Equal([7, 8, 9], list.Items.Select(row => row.Data));
        Assert.Equal(3, list.Node.Children.Count(child => child.ActiveSelf));
    }

    [Fact]
    public void ItemsWithoutDataAreBoundByTheCallbackAndReportedIfGivenData()
    {
        using var game = Start();
        Templates.Register(nameof(Plain), () => Square(nameof(Plain), 100));
        var list = OpenList<LoopListView, UILoopListWidget<Plain, int>>();
        var bound = new HashSet<int>();
        list.SetDataNum(100, (_, index) => bound.Add(index));
        list.LoopRectView.ScrollToItem(50);
        // The numbers handed to the callback stay below 10 even though the list has scrolled to
        // item 50.
        Assert.InRange(bound.Max(), 7, 9);
        Assert.Empty(BindingFailures.All);

        list.SetDatas(Thousand);
        // Plain has no SetItemData, so it cannot take data. One report is expected although
        // several widgets are bound, and the errors are cleared because the fixture's Dispose
        // demands none.
        Assert.Single(BindingFailures.All);
        Engine.Errors.Clear();
    }

    private static TList OpenList<TView, TList>() where TView : LoopView, new() where TList : UIWidget, new()
    {
        Templates.Register(nameof(Row), () => Square(nameof(Row), 100));
        Templates.Register(nameof(Cell), () => Square(nameof(Cell), 100));
        // Open copies this node into its template, so the view made here is not the one on screen.
        // The live one is reached through the returned widget.
        var view = ScrollView.AddTo<TView>(Square("List", 800));
        return Open<First>(view.Node).CreateWidget<TList>("List")!;
    }

    private sealed class Plain : UILoopItemWidget;

    private sealed class Row : UILoopItemWidget, IListDataItem<int>
    {
        public int Data { get; private set; }

        public void SetItemData(int data) => Data = data;
    }

    private sealed class Cell : UILoopGridItemWidget, IListDataItem<int>
    {
        /// <summary>
        /// The 2 in 1002 is the grid's DataStartOffset, so a recycled cell bound with a stale index
        /// fails right here.
        /// </summary>
        public void SetItemData(int data) => Assert.Equal(1002 + GetItemIndex(), data);
    }
}
