namespace GameLogic;

/// <summary>The grounds that content can stand on.</summary>
public enum Surface
{
    /// <summary>Sunk into parchment: behind lists and slots.</summary>
    Well,

    /// <summary>Sunk and dark: for texts in pale colours, and behind lists on night screens.</summary>
    DarkWell,

    /// <summary>Raised parchment: a row of a list, a product.</summary>
    Card,

    /// <summary>A card that stands out: today's, the chosen one, the best.</summary>
    GoldCard,

    NightCard,

    /// <summary>A faint band behind one line of a table.</summary>
    Stripe,

    /// <summary>Dark and see-through: for text on a painted scene.</summary>
    Glass,

    /// <summary>Parchment in an ink line, which floats over anything.</summary>
    Bubble,

    NightBubble,

    /// <summary>A dark band with gold edges that fades out at both ends.</summary>
    Band,

    /// <summary>The wooden frame of the popups, for large panels.</summary>
    Paper,

    Night,
}

/// <summary>The kit's groups, panels, layouts and scrolling views.</summary>
public static class KitContainers
{
    extension(Kit)
    {
        /// <summary>An invisible node that covers its parent until it is given a size.</summary>
        public static Node Group(string name, params IEnumerable<Node> children) => Node.Rect(name).Fill().Add(children);

        /// <summary>A surface that covers its parent until it is given a size, and that taps do not pass through.</summary>
        public static Node Panel(string name, Surface surface, params IEnumerable<Node> children) =>
            Kit.Group(name, children).On(surface);

        /// <summary>Its children from left to right, centred; it is as large as they are.</summary>
        public static Node Row(string name, float gap, params IEnumerable<Node> children) =>
            Line<HorizontalLayout>(name, gap, children);

        /// <summary>Its children from top to bottom, centred; it is as large as they are.</summary>
        public static Node Column(string name, float gap, params IEnumerable<Node> children) =>
            Line<VerticalLayout>(name, gap, children);

        /// <summary>A column as wide as its parent, whose children are all made as wide as it.</summary>
        public static Node Stack(string name, float gap, params IEnumerable<Node> children)
        {
            var stack = Kit.Column(name, gap, children).FillX().Align(Alignment.Top);
            stack.GetComponent<VerticalLayout>()!.StretchChildren = true;
            foreach (var child in stack.Children)
                Placement.StopFitting(child, Axis.Horizontal);
            return stack;
        }

        /// <summary>Rows of equal cells; it is as large as they are.</summary>
        public static Node Grid(
            string name, int columns, float cellWidth, float cellHeight, float gap, params IEnumerable<Node> children) =>
            Fitted(name, children).With<GridLayout>(grid =>
            {
                grid.Columns = columns;
                grid.CellSize = new Vector2(cellWidth, cellHeight);
                grid.Spacing = new Vector2(gap);
                grid.Alignment = Alignment.Top;
            });

        /// <summary>Numbered siblings; <paramref name="build"/> is given 1 to <paramref name="count"/>.</summary>
        public static IEnumerable<Node> Repeat(int count, Func<int, Node> build) => Enumerable.Range(1, count).Select(build);

        /// <summary>A node that shows one of its children, at first the first; it covers its parent until it is given a size.</summary>
        public static Node Switcher(string name, params IEnumerable<Node> children) => Kit.Group(name, children).Switching();

        /// <summary>A view over its whole parent that scrolls a stack, a grid or any node with a height, at "Viewport/...".</summary>
        public static Node Scroll(string name, Node content) => Scroller(name, Axis.Vertical, content.FillX().Top());

        /// <summary>The same for a row, or any node with a width.</summary>
        public static Node ScrollSideways(string name, Node content) => Scroller(name, Axis.Horizontal, content.FillY().Left());

        /// <summary>A recycling list over its whole parent. Without a <paramref name="row"/> it uses the item class's template.</summary>
        public static Node LoopList(string name, float gap = 16, Node? row = null, Axis direction = Axis.Vertical)
        {
            var list = Recycler<LoopListView>(name, direction, row);
            list.Gap = gap;
            return list.Node;
        }

        /// <summary>A recycling grid over its whole parent, by default of item slots.</summary>
        public static Node LoopGrid(
            string name, int columns, float cellWidth = Kit.SlotSize, float cellHeight = Kit.SlotSize, float gap = 12,
            Node? cell = null)
        {
            var grid = Recycler<LoopGridView>(name, Axis.Vertical, cell);
            grid.Columns = columns;
            grid.CellSize = new Vector2(cellWidth, cellHeight);
            grid.Spacing = new Vector2(gap);
            return grid.Node;
        }
    }

    /// <summary>Puts a surface behind a node that has no picture yet, such as a row or a list.</summary>
    public static Node On(this Node node, Surface surface) => node.With<Image>(image => image.SetSprite(SpriteOf(surface)));

    /// <summary>Changes the surface of a panel.</summary>
    public static void SetSurface(this Image image, Surface surface) => image.SetSprite(SpriteOf(surface));

    private static string SpriteOf(Surface surface) => surface switch
    {
        Surface.Well => "ui_well",
        Surface.DarkWell => "ui_well_dark",
        Surface.Card => "ui_card",
        Surface.GoldCard => "ui_card_gold",
        Surface.NightCard => "ui_card_night",
        Surface.Stripe => "ui_stripe",
        Surface.Glass => "ui_glass",
        Surface.Bubble => "ui_bubble",
        Surface.NightBubble => "ui_bubble_night",
        Surface.Band => "ui_band",
        Surface.Paper => "ui_frame_paper",
        Surface.Night => "ui_frame_night",
        _ => throw new ArgumentOutOfRangeException(nameof(surface)),
    };

    private static Node Fitted(string name, IEnumerable<Node> children) =>
        Node.Rect(name).With<ContentFitter>(fitter => fitter.FitWidth = fitter.FitHeight = true).Add(children);

    private static Node Line<T>(string name, float gap, IEnumerable<Node> children) where T : LineLayout, new() =>
        Fitted(name, children).With<T>(line =>
        {
            line.Spacing = gap;
            line.Alignment = Alignment.Center;
        });

    private static Node Scroller(string name, Axis direction, Node content)
    {
        var viewport = Kit.Group("Viewport", content).With<HitArea>().Clipping();
        return Kit.Group(name, viewport).With<ScrollView>(view =>
        {
            view.Direction = direction;
            view.Viewport = viewport.RectTransform;
            view.Content = content.RectTransform;
        });
    }

    private static T Recycler<T>(string name, Axis direction, Node? template) where T : LoopView, new()
    {
        var view = ScrollView.AddTo<T>(Kit.Group(name), direction);
        if (template != null)
            view.AddTemplate(template);
        return view;
    }
}
