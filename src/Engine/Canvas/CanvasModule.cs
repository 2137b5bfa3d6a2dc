/*
 * Puts the active canvases that have a place of their own into one order, then reads it backwards
 * for hits and forwards for drawing. Canvases add and remove themselves in the Canvases list as
 * they are enabled and disabled. OnLayout refreshes them first, then rebuilds dirty layouts, then
 * settles the scroll views, each step building on the one before. The canvas pass draws only what
 * is not in the world; world canvases are registered with the render module and come in through
 * Draw.
 */
namespace Quorvane.Engine;

/// <summary>Keeps the active canvases in order, lays them out at the end of a frame, draws them and finds hits in them.</summary>
public sealed class CanvasModule : Module, ICanvasPass
{
    /// <summary>A layout can upset the one around it; this bounds those that would never agree.</summary>
    private const int MaxLayoutPasses = 8;

    /// <summary>
    /// Refilled by each Sort, so a hit test made while the canvas pass loops over it would make
    /// that loop throw.
    /// </summary>
    private readonly List<Canvas> _sorted = [];
    private readonly CanvasPainter _painter = new();

    internal List<Canvas> Canvases { get; } = [];

    internal List<ScreenCover> Covers { get; } = [];

    internal List<LayoutController> Layouts { get; } = [];

    internal List<ScrollView> ScrollViews { get; } = [];

    /// <summary>The topmost hit target at a screen point.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        Sort();
        for (int i = _sorted.Count - 1; i >= 0; i--)
        {
            var canvas = _sorted[i];
            if (CanvasHitTest.Find(canvas, ScreenPoints.ToWorld(screenPoint, canvas.ViewCamera)) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>A cover in front of one camera hides nothing of the cameras drawn after it.</summary>
    bool ICanvasPass.HidesWorldOf(Camera camera) => FindTopCover() is { } cover &&
        (cover.Root.Camera is not { } front || front == camera || front.Depth > camera.Depth);

    void ICanvasPass.Draw(Painter painter, Camera? camera)
    {
        var view = painter.View;
        if (camera is null)
            painter.View = ScreenPoints.DefaultView * painter.ScreenView;

        Sort();
        var cover = FindTopCover();
        foreach (var canvas in _sorted)
        {
            // Only canvases below the cover and under the same root are skipped; those of other
            // roots are still drawn.
            bool isCovered = cover is not null && cover.Root == canvas.Root && IsAbove(cover, canvas);
            if (!canvas.IsInWorld && canvas.Root.Camera == camera && !isCovered)
                Draw(canvas, painter);
        }

        painter.View = view;
    }

    internal void Draw(Canvas canvas, Painter painter) => _painter.Draw(canvas, painter);

    internal void UpdateLayouts()
    {
        foreach (var canvas in Canvases)
            canvas.Refresh();

        RebuildDirtyLayouts();
        bool itemsChanged = false;
        // The |= does not short-circuit, so the remaining views are settled even after one has
        // reported a change.
        for (int i = 0; i < ScrollViews.Count; i++)
            itemsChanged |= Settle(ScrollViews[i]);

        if (itemsChanged)
            RebuildDirtyLayouts();
    }

    protected internal override void OnInit()
    {
        ModuleSystem.Get<RenderModule>().Canvases = this;
        ModuleSystem.Get<InputModule>();
    }

    protected internal override void OnLayout() => UpdateLayouts();

    protected internal override void OnShutdown() => _painter.Dispose();

    private static bool Settle(ScrollView view)
    {
        try
        {
            return view.Settle();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Counts as a change, because the view may have altered its items before it threw.
            return true;
        }
    }

    /// <summary>
    /// False sorts before true, so a world canvas lies below any screen canvas, whatever their
    /// layers. Within the same kind the layer decides, then the order: layer 1 with order 0 is
    /// above layer 0 with order 9.
    /// </summary>
    private static bool IsAbove(Canvas first, Canvas second) =>
        (!first.IsInWorld, first.SortingLayer, first.SortingOrder)
            .CompareTo((!second.IsInWorld, second.SortingLayer, second.SortingOrder)) > 0;

    private Canvas? FindTopCover()
    {
        Canvas? top = null;
        foreach (var cover in Covers)
        {
            if (cover.FindCoveringCanvas() is { IsInWorld: false } canvas && (top is null || IsAbove(canvas, top)))
                top = canvas;
        }

        return top;
    }

    private void RebuildDirtyLayouts()
    {
        bool anyDirty = true;
        for (int pass = 0; anyDirty && pass < MaxLayoutPasses; pass++)
        {
            anyDirty = false;
            foreach (var layout in Layouts)
            {
                if (!layout.IsDirty)
                    continue;

                anyDirty = true;
                // A rebuild can dirty another layout, which is then met later in this pass or in
                // the next. Marking this one clean only afterwards drops any dirt that its own
                // rebuild put on it.
                Layout.RebuildNow(layout.RectTransform);
                layout.MarkClean();
            }
        }
    }

    /// <summary>Back to front; equals keep the order in which they became active.</summary>
    private void Sort()
    {
        _sorted.Clear();
        foreach (var canvas in Canvases)
        {
            // Any other nested canvas is reached in the walk of the canvas around it and would be
            // drawn twice if listed.
            if (!canvas.SortsItself)
                continue;

            // An insertion sort that moves only past canvases strictly above. With orders 0, 10,
            // 0, the third passes the 10 and stops behind the first 0.
            int place = _sorted.Count;
            while (place > 0 && IsAbove(_sorted[place - 1], canvas))
                place--;
            _sorted.Insert(place, canvas);
        }
    }
}
