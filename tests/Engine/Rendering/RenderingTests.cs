using SkiaSharp;

namespace Quorvane.Tests;

public sealed class RenderingTests : IDisposable
{
    private const string Puppet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-200 -200 400 400" data-skins="p1 p2 e1">
          <metadata>
            animation wave 1
              arm turn linear 0:0 1:90
          </metadata>
          <view id="avatar" viewBox="-20 -20 40 40"/>
          <g transform="scale(2)" fill="red">
            <g id="hand" data-parent="arm"><rect x="70" y="-10" width="20" height="20" fill="lime"/></g>
            <rect x="-10" y="-10" width="20" height="20"/>
            <rect x="-10" y="-10" width="20" height="20" fill="blue" data-skin="p2-e1"/>
            <g id="arm" transform="translate(20 0)"><rect y="-10" width="40" height="20"/></g>
          </g>
        </svg>
        """;

    private readonly HeadlessEngine _engine = new();
    private readonly Camera _camera = Node.CreateRoot("Camera").AddComponent<Camera>();

    private static RenderModule Render => ModuleSystem.Get<RenderModule>();

    public void Dispose()
    {
        _engine.Dispose();
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void TheWorldIsSortedByLayerThenOrderThenHeightAndGroupsStayTogether()
    {
        var red = Square("red");
        var blue = Square("blue");
        red.Transform.Position = new Vector3(0, -0.001f, 0);
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        blue.SortingOrder = 1;
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));

        red.SortingLayer = SortingLayers.Effect;
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        red.Node.SetParent(Node.CreateRoot("Group").With<SortingGroup>());
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));

        blue.Node.Layer = Layers.Hidden;
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
    }

    [Fact]
    public void ACameraDrawsWhereItsConversionsSayAndOnlyInItsViewport()
    {
        _camera.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);
        _camera.OrthographicSize = 2;
        _camera.Transform.Position = new Vector3(1, 1, -10);
        Square("red");

        Assert.Equal(new Vector2(570, 240), _camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(Vector3.Zero, _camera.ScreenToWorldPoint(new Vector2(570, 240)));
        Assert.Equal(3, _camera.ViewportToWorldPoint(Vector2.One).Y, 0.001);
        Assert.Equal(SKColors.Red, PixelAt(570 - 540, 240 - 960));
        Assert.Equal(SKColors.Black, PixelAt(530 - 540, 240 - 960));
    }

    [Fact]
    public void PartsTurnAboutTheirPivotsCarryOtherPartsAndWearSkins()
    {
        ModuleSystem.Get<ResourceModule>().Override("puppet", Puppet);
        var skeleton = Skeleton.AddTo(Node.CreateRoot("Puppet"), "puppet_ui");
        Assert.Equal((SKColors.Red, SKColors.Lime), (PixelAt(0, 0), PixelAt(160, 0)));

        skeleton.SetSkin("e1");
        skeleton.PlayFirst(loop: false);
        skeleton.Advance(3);
        Assert.Equal((SKColors.Blue, SKColors.Black, SKColors.Lime), (PixelAt(0, 0), PixelAt(160, 0), PixelAt(40, -120)));

        skeleton.Transform.LocalScale = new Vector2(-1, 1);
        skeleton.SetToSetupPose();
        skeleton.Alpha = 0.5f;
        Assert.InRange(PixelAt(-160, 0).Green, 126, 129);

        Assert.Equal(new Vector2(40, 40), ModuleSystem.Get<ResourceModule>().LoadAsset<Sprite>("puppet_avatar").Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANinePatchKeepsItsBordersWhetherBakedOrStillChanging(bool isInMotion)
    {
        var panel = Sprite.Parse("panel", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-border="4 8 4 4">
              <rect width="30" height="30" fill="red"/><rect x="4" y="8" width="22" height="18" fill="blue"/>
            </svg>
            """);
        using var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter();
        painter.Cache.BeginFrame(isInMotion);
        painter.Begin(canvas, new Matrix3x2(1, 0, 0, -1, 0, 100));
        painter.DrawNinePatch(panel, new Rect(0.3f, 0.3f, 200, 100), Matrix3x2.Identity, Color.White);

        SKPointI[] border = [new(3, 50), new(196, 50), new(99, 7), new(99, 96)];
        SKPointI[] middle = [new(4, 50), new(195, 50), new(99, 8), new(99, 95)];
        Assert.All(border, at => Assert.Equal(SKColors.Red, bitmap.GetPixel(at.X, at.Y)));
        Assert.All(middle, at => Assert.Equal(SKColors.Blue, bitmap.GetPixel(at.X, at.Y)));
    }

    [Fact]
    public void AGrowingSpriteIsNotBakedEveryFrameButIsExactOnceItRests()
    {
        var square = Square("red");
        square.Transform.TweenScale(1.3f, 0.5f).SetEase(Ease.Linear);
        square.Sprite = SquareSprite("red", 600);
        DrawFrames(28);
        Assert.Equal(1, Render.Rasters.BakeCount);

        DrawFrames(10);
        Assert.Equal(2, Render.Rasters.BakeCount);
    }

    [Fact]
    public void TheCacheStaysNearItsBudgetAndKeepsWhatIsInUse()
    {
        const int Side = 100, Bytes = Side * Side * 4;
        using var cache = new RasterCache(5 * Bytes);
        var constant = SquareSprite("red", Side);
        for (var frame = 0; frame < 20; frame++)
        {
            cache.BeginFrame(isInMotion: true);
            cache.Get(constant, new SKSizeI(Side, Side));
            cache.Get(SquareSprite("blue", Side), new SKSizeI(Side, Side));
            Assert.InRange(cache.Bytes, 0, 6 * Bytes);
        }

        Assert.Equal(21, cache.BakeCount);
    }

    /// <summary>A large window keeps fewer screenfuls, so that the art leaves the rest of the game its room.</summary>
    [Theory]
    [InlineData(540, 960, 24)]
    [InlineData(1215, 2160, 32)]
    public void TheArtOfWindowsNeverShownAgainStaysWithinAFewScreensAndAFixedBound(int width, int height, int megabytes)
    {
        // Each is a square of half the picture's height: a window's worth of art that is never shown again.
        const int Side = 1000;
        var shownBytes = 4L * (height / 2) * (height / 2);
        var art = Square("red");
        for (var opened = 0; opened < 40; opened++)
        {
            art.Sprite = SquareSprite("blue", Side);
            DrawFrames(1, new SKSizeI(width, height));
            Assert.InRange(Render.Rasters.Bytes, shownBytes, (megabytes << 20) + shownBytes);
        }

        Assert.Equal(40, Render.Rasters.BakeCount);
    }

    /// <summary>
    /// At a large window each new window's art fills much of the budget, and it is all baked in the frame that opens it:
    /// room is made as it is baked, not a frame later.
    /// </summary>
    [Fact]
    public void WindowsOpenedOneAfterAnotherAtALargeSizeNeverFillTheCachePastItsBudget()
    {
        var size = new SKSizeI(675, 1200);
        var window = Enumerable.Range(0, 8).Select(_ => Square("red")).ToList();
        DrawFrames(3, new SKSizeI(513, 912));
        for (var opened = 0; opened < 6; opened++)
        {
            foreach (var art in window)
                art.Sprite = SquareSprite("blue", 1000);
            DrawFrames(1, size);
            Assert.InRange(Render.Rasters.Bytes, 0, RasterCache.MaxBudget);
        }

        Assert.Equal(8 + 6 * 8, Render.Rasters.BakeCount);
    }

    [Fact]
    public void AWindowMadeSmallAgainKeepsNothingOfWhatWasBakedForItsLargerSize()
    {
        var (small, large) = (new SKSizeI(540, 960), new SKSizeI(1080, 1920));
        Square("red").Sprite = SquareSprite("red", 1000);
        DrawFrames(3, small);
        var smallBytes = Render.Rasters.Bytes;

        DrawFrames(3, large);
        DrawFrames(3, small);

        Assert.Equal(smallBytes, Render.Rasters.Bytes);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        ModuleSystem.Get<ResourceModule>().Override("puppet", Puppet);
        Square("red").Color = Color.Grey;
        Skeleton.AddTo(Node.CreateRoot("Puppet").With<SortingGroup>(), "puppet", "wave").Alpha = 0.5f;
        Sparks(new ParticleSettings { Rate = 20, Speed = (50, 90), Spin = 90 });
        DrawFrames(200);

        Assert.Equal(0, DrawFrames(60));
    }

    [Fact]
    public void ABurstOfParticlesDiesAwayAndCanBePlayedAgain()
    {
        var sparks = Sparks(new ParticleSettings { Loop = false, Duration = 0.1f, Burst = 5, Size = 100 });
        sparks.StartColor = Color.Green;
        _engine.Run(0.3);
        Assert.Equal((5, SKColors.Lime), (sparks.ParticleCount, PixelAt(0, 0)));

        sparks.Stop(clear: true);
        sparks.Play();
        _engine.Step();
        Assert.Equal(5, sparks.ParticleCount);

        _engine.Run(1.1);
        Assert.Equal(0, sparks.ParticleCount);
    }

    [Fact]
    public void APostStepBlursASnapshotAndLeavesTheScreenSharp()
    {
        Square("red");
        var step = _camera.Node.AddComponent<SnapshotStep>();

        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(46, 0), PixelAt(56, 0)));
        Assert.Equal((1, 0), (Render.Textures.LentCount, Render.Textures.SpareCount));
        using var snapshot = SKBitmap.FromImage(step.Snapshot!.Image);
        Assert.InRange(snapshot.GetPixel(298, 480).Red, 20, 200);
        Assert.Equal(0, snapshot.GetPixel(270, 508).Red);
    }

    private static Sprite SquareSprite(string fill, int side) => Sprite.Parse(fill, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}">
          <rect width="100%" height="100%" fill="{fill}"/>
        </svg>
        """);

    private static SpriteRenderer Square(string fill) =>
        Node.CreateRoot(fill).AddComponent<SpriteRenderer>(renderer => renderer.Sprite = SquareSprite(fill, 100));

    private static ParticleSystem Sparks(ParticleSettings settings) => Node.CreateRoot("Sparks")
        .AddComponent<ParticleSystem>(system => (system.Sprite, system.Settings) = (SquareSprite("white", 10), settings));

    /// <summary>In screen units from the middle of the screen.</summary>
    private SKColor PixelAt(int x, int y)
    {
        using var picture = _engine.Picture(540);
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.GetPixel(270 + x / 2, 480 - y / 2);
    }

    /// <summary>Returns the bytes that the frames allocated.</summary>
    /// <param name="size">540 x 960 unless said.</param>
    private long DrawFrames(int count, SKSizeI? size = null)
    {
        var frame = size ?? new SKSizeI(540, 960);
        using var surface = SKSurface.Create(new SKImageInfo(frame.Width, frame.Height));
        var canvas = surface.Canvas;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            _engine.Step();
            _engine.Runtime.Draw(canvas, frame);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class SnapshotStep : Component, ICameraPostStep
    {
        public RenderTexture? Snapshot { get; private set; }

        public void OnRenderImage(RenderTexture source, RenderTexture target)
        {
            var blur = new BlurMaterial();
            blur.SetFloat(BlurMaterial.BlurSizeProperty, 6);
            Snapshot = RenderTexture.GetTemporary(source.Width, source.Height);
            RenderTexture.Blit(source, Snapshot, blur, pass: 0);
            RenderTexture.Blit(source, target);
            Enabled = false;
        }
    }
}
