/*
 * Builds one fixed scene through static node calls, once a HeadlessEngine exists, and times it
 * with a FrameMeter. Run drops a first pass, reports the second, then has the meter compare whole
 * frames with replayed draw calls. The scene is not rebuilt in between, so its animations carry on
 * from one step to the next.
 */
namespace Quorvane.Dev;

/// <summary>The engine by itself: ten animated figures on a background, under a canvas of 300 nodes.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Figures = 10;
    private const int Cells = 100;
    private const int Frames = 600;

    public string Name => "engine";

    public void Run(Summary summary)
    {
        using var engine = new HeadlessEngine();
        BuildWorld();
        BuildCanvas();

        using var meter = new FrameMeter(engine);
        // Warm-up: the costs of these 600 frames are dropped, which keeps first-use work such as
        // JIT compilation out of the reported pass.
        meter.Measure(Frames);
        var costs = meter.Measure(Frames);
        // The chain is evaluated in order, so the error count is read last and covers the overhead
        // frames too.
        summary.Add("engine_ms", costs.Median)
            .Add("engine_alloc_bytes", costs.AllocatedBytesPerFrame)
            .Add("engine_overhead", meter.MeasureOverhead(Frames))
            .AddProblems("engine_errors", engine.Errors.Count);
    }

    private static void BuildWorld()
    {
        Node.CreateRoot("Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        SpriteRenderer.AddTo(Node.CreateRoot("Background"), "battle_bg_MainLine_1", SortingLayers.Background, 0);
        for (var i = 0; i < Figures; i++)
        {
            var figure = Node.CreateRoot("Figure");
            // Centres the row on zero, one unit apart: x is -4.5 for i = 0 and 4.5 for i = 9.
            figure.Transform.Position = new Vector3(i - 4.5f, -1, 0);
            Skeleton.AddTo(figure, "hero_sting").Play(i % 2 == 0 ? "walking" : "attack", loop: true);
        }
    }

    private static void BuildCanvas()
    {
        var grid = Node.Rect("Grid").With<GridLayout>(layout => (layout.CellSize, layout.Columns) = (new Vector2(100, 64), 10));
        grid.RectTransform.Stretch(40);
        grid.Add(Enumerable.Range(0, Cells).Select(Cell));
        Node.Rect("Canvas").With<Canvas>().Add(grid).SetParent(null);
    }

    private static Node Cell(int number)
    {
        var icon = Node.Rect("Icon").With<Image>(image => image.SetSprite("app_icon"));
        icon.RectTransform.Size = new Vector2(56);
        var label = Node.Rect("Label").With<Text>(text => (text.Content, text.FontSize, text.OutlineWidth) = ($"{number}级", 30, 3));
        return Node.Rect("Cell").With<Image>(image => image.Color = Color.Black.WithAlpha(0.4f)).Add(icon, label);
    }
}
