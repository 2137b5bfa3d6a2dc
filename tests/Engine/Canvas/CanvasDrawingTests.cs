/*
 * Builds small trees of canvases, images and renderers, draws them and checks the colours of
 * single pixels, which show what was drawn, in what order and how far it was clipped or faded. The
 * base class gives the root, the boxes, the windows by sorting order and PixelAt, and some tests
 * also ask the input which image lies under a point. Positions count from the bottom left, with y
 * going up. The last test draws frames on a surface of its own and counts the bytes allocated
 * instead.
 */
using SkiaSharp;

namespace Quorvane.Tests;

public sealed class CanvasDrawingTests : CanvasTest
{
    private const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><rect width="200" height="200" fill="#fff"/></svg>""";

    /// <summary>
    /// The sprite is white so that an image shows its own colour unchanged, as red or green, and a
    /// renderer without a colour shows white.
    /// </summary>
    public CanvasDrawingTests() => ModuleSystem.Get<ResourceModule>().Override("square", WhiteSquare);

    [Theory]
    [InlineData(0.001f, false, "....")]
    [InlineData(0.25f, false, "#...")]
    [InlineData(0.75f, false, "###.")]
    [InlineData(0.25f, true, "...#")]
    [InlineData(0.999f, true, "####")]
    public void A_small_radial_image_shows_its_quarters_clockwise_from_the_top(float amount, bool isReversed, string shown)
    {
        var image = Fill(Box(Root, 0, 0, 60, 60), Color.Red);
        image.SetSprite("square");
        (image.Fill, image.FillAmount, image.FillReversed) = (FillMethod.Radial, amount, isReversed);

        // The centres of the quarters, clockwise from the top right. A fill of 0.001 is a sliver
        // beside the top that meets none of them, and 0.999 reversed leaves out only such a
        // sliver, so all four show.
        SKColor[] quarters = [PixelAt(45, 45), PixelAt(45, 15), PixelAt(15, 15), PixelAt(15, 45)];
        Assert.Equal(shown, string.Concat(quarters.Select(color => color == SKColors.Red ? '#' : '.')));
    }

    [Fact]
    public void A_screen_cover_spares_what_lies_beneath_only_while_it_is_solid_and_fills_the_screen()
    {
        Fill(Window(1000), Color.Red);
        var window = Window(2000);
        var group = window.AddComponent<CanvasGroup>();
        Fill(Box(Window(3000), 0, 0, 50, 50), Color.Green);

        // The cover breaks its promise and paints nothing, which lays bare what is drawn beneath it.
        var cover = Box(window, 0, 0, Screen.Width, Screen.Height).With<ScreenCover>();
        var image = Fill(cover, Color.White);
        (image.Fill, image.FillAmount) = (FillMethod.Horizontal, 0);
        Assert.Equal(SKColors.Black, PixelAt(500, 500));
        // The green box is in a canvas above the cover, so it is drawn although the red below is
        // skipped.
        Assert.Equal(SKColors.Lime, PixelAt(25, 25));

        // Each entry takes away one thing the cover needs, being solid, upright, full size or
        // shown, and puts it back, so that they are tried one at a time.
        Action<bool>[] openings =
        [
            isOpen => group.Alpha = isOpen ? 0.9f : 1,
            isOpen => image.Alpha = isOpen ? 0.9f : 1,
            isOpen => window.Transform.LocalScale = new Vector2(isOpen ? 0.95f : 1),
            isOpen => window.Transform.LocalRotation = isOpen ? 10 : 0,
            isOpen => window.Layer = isOpen ? Layers.Hidden : Layers.UI,
            isOpen => cover.SetActive(!isOpen),
        ];
        foreach (var setOpen in openings)
        {
            setOpen(true);
            // As the cover paints nothing, red comes through in full once the lower window is
            // drawn again. At a scale of 0.95 this point still lies within the cover, so it is the
            // bare edge of the screen that counts.
            Assert.Equal(SKColors.Red, PixelAt(500, 500));
            setOpen(false);
            Assert.Equal(SKColors.Black, PixelAt(500, 500));
        }
    }

    [Fact]
    public void A_screen_cover_hides_the_world_only_of_the_cameras_drawn_before_it()
    {
        var below = Node.CreateRoot("Below").AddComponent<Camera>(camera => camera.Depth = 0);
        var above = Node.CreateRoot("Above").AddComponent<Camera>(camera => camera.Depth = 2);
        Fill(Box(Window(1000), 0, 0, Screen.Width, Screen.Height).With<ScreenCover>(), Color.Green);
        SpriteRenderer.AddTo(Node.CreateRoot("Square"), "square");
        Assert.Equal(SKColors.White, PixelAt(Screen.Width / 2, Screen.Height / 2));

        (above.CullingMask, below.CullingMask) = (default, above.CullingMask);
        // The right side of the swap is read before anything is set, so Below gets the mask that
        // Above had, not the empty one. The square is now drawn only before the cover, which hides
        // it.
        Assert.Equal(SKColors.Lime, PixelAt(Screen.Width / 2, Screen.Height / 2));
    }

    [Fact]
    public void Canvases_draw_and_are_hit_by_their_order_and_a_hidden_one_takes_its_nested_canvases_along()
    {
        var upper = Window(2100);
        var lower = Window(2000);
        var nested = Box(upper, 0, 0, 200, 200)
            .With<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 2105));
        var green = Fill(nested, Color.Green);
        // This white box is a later sibling of the nested canvas and would cover it, but the
        // nested canvas sorts by its own 2105 and stays on top.
        Fill(Box(upper, 0, 0, 200, 200), Color.White);
        Fill(lower, Color.Yellow);
        var red = Fill(Box(lower, 0, 0, 200, 200), Color.Red);
        Assert.Equal(SKColors.Lime, PixelAt(100, 100));
        Assert.Same(green, Input.HitTest(new Vector2(100, 100)));

        upper.Layer = Layers.Hidden;
        Assert.Equal(SKColors.Red, PixelAt(100, 100));
        Assert.Same(red, Input.HitTest(new Vector2(100, 100)));
        Assert.False(green.IsShown);
    }

    [Fact]
    public void Renderers_draw_in_sibling_order_under_the_fades_and_masks_above_them()
    {
        var outer = Box(Root, 0, 0, 150, 200).With<RectMask>().With<CanvasGroup>(group => group.Alpha = 0.5f);
        var inner = Box(outer, 0, 0, 200, 200).With<CanvasGroup>(group => group.Alpha = 0.5f);
        // The sorting layer given here does not lift the square out of the tree: the red box, a
        // later sibling of its ancestors, still covers it.
        SpriteRenderer.AddTo(inner, "square", SortingLayers.Effect, 0);
        Fill(Box(Root, 0, 0, 50, 200), Color.Red);

        Assert.Equal(SKColors.Red, PixelAt(25, 100));
        // Both fades multiply: 255 × 0.5 × 0.5 is about 64. The next point, at x 175, is inside
        // the inner box of 200 but beyond the mask of 150, so it stays black.
        Assert.InRange(PixelAt(100, 100).Green, 62, 66);
        Assert.Equal(SKColors.Black, PixelAt(175, 100));
    }

    [Fact]
    public void A_world_canvas_follows_the_main_camera_and_stays_below_every_window()
    {
        var camera = Node.CreateRoot("Main").AddComponent<Camera>(main => main.IsMain = true);
        var world = Node.Rect("WorldUI").With<Canvas>(canvas => (canvas.Mode, canvas.SortingOrder) = (CanvasMode.World, 9999));
        world.SetParent(null);
        world.Transform.LocalScale = new Vector2(0.01f);
        Fill(world, Color.Green);
        // Moving the camera to the right shifts the canvas to the left on the screen. The red box
        // starts at x 340, so 320 shows the bare world canvas and 360 shows that even an order of
        // 9999 does not raise it above the box.
        camera.Transform.Position = new Vector3(2, 0, 0);
        Fill(Box(Root, 340, 0, 100, Screen.Height), Color.Red);

        Assert.Equal(340, world.RectTransform.ScreenRect.Center.X, 0.01f);
        Assert.Equal(SKColors.Lime, PixelAt(320, 960));
        Assert.Equal(SKColors.Red, PixelAt(360, 960));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.5f, "..##")]
    [InlineData(FillMethod.Horizontal, true, 0.5f, "##..")]
    [InlineData(FillMethod.Vertical, false, 0.5f, ".##.")]
    [InlineData(FillMethod.Radial, false, 0.25f, "#...")]
    [InlineData(FillMethod.Radial, false, 0.75f, "###.")]
    [InlineData(FillMethod.Radial, true, 0.75f, ".###")]
    [InlineData(FillMethod.Radial, false, float.NaN, "....")]
    public void A_fill_uncovers_these_quarters_clockwise(FillMethod fill, bool reversed, float amount, string expected)
    {
        var image = Box(Root, 0, 0, 200, 200).AddComponent<Image>();
        image.SetSprite("square");
        (image.Fill, image.FillReversed, image.FillAmount) = (fill, reversed, amount);

        // Again clockwise from the top right, so the left half reads as the last two and the
        // bottom half as the middle two. An amount that is not a number must show nothing.
        SKColor[] quarters = [PixelAt(150, 150), PixelAt(150, 50), PixelAt(50, 50), PixelAt(50, 150)];
        Assert.Equal(expected, string.Concat(quarters.Select(pixel => pixel == SKColors.White ? '#' : '.')));
    }

    [Fact]
    public void An_image_keeps_its_aspect_turns_grey_and_shows_nothing_of_an_old_sprite_when_the_new_one_is_missing()
    {
        var card = Box(Root, 0, 0, 400, 200).With<GreyFilter>(filter => filter.IsOn = true);
        var image = Fill(Box(card, 0, 0, 400, 200), Color.Red);
        image.KeepAspect = true;
        image.SetSprite("square");
        // A load cancelled from the start leaves the square in place and reports nothing, which is
        // why a single error is expected at the end.
        image.SetSprite("cancelled", new CancellationToken(canceled: true));

        // With its aspect kept, the square is 200 wide in the middle of the 400, from x 100 to
        // 300, so x 50 is bare.
        Assert.Equal(SKColors.Black, PixelAt(50, 100));
        var grey = PixelAt(200, 100);
        Assert.True(grey.Red > 0 && grey.Red == grey.Blue);

        image.SetSprite("no_such_sprite");
        Assert.Equal(SKColors.Black, PixelAt(200, 100));
        Assert.Contains("no_such_sprite", Assert.Single(Engine.Errors).Message);
        Engine.Errors.Clear();
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var window = Window(2000);
        var list = ScrollView.AddTo<LoopListView>(Box(window, 0, 0, 600, 800));
        var row = Box(Root, 0, 0, 600, 100, "Row").With<Image>().With<Button>().With<HorizontalLayout>();
        Box(row, 0, 0, 80, 80).With<Image>(image => (image.Fill, image.FillAmount) = (FillMethod.Radial, 0.7f));
        Box(row, 0, 0, 300, 80)
            .With<Text>(text => (text.Content, text.OutlineWidth) = ("攻击<color=#46B94C>+15%</color>", 3))
            .With<ContentFitter>(fitter => fitter.FitWidth = fitter.FitHeight = true);
        list.AddTemplate(row);
        // The rows are alike, each with a radial fill, outlined text in two colours and a layout,
        // so that the frames pass through much of the drawing code.
        list.Init(100, (view, _) => view.NewItem("Row"));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));

        long before = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            // The first ten frames may allocate while caches fill and the layout settles; frames
            // 10 to 19 are measured. The count covers this thread only, and the surface is made
            // before the loop so that it stays out of it.
            if (frame == 10)
                before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Step();
            Input.HitTest(new Vector2(100, 100));
            Engine.Runtime.Draw(surface.Canvas, new SKSizeI(540, 960));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
