using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Draws the canvases that lie on the screen rather than in the world.</summary>
public interface ICanvasPass
{
    /// <summary>True while an opaque canvas fills the screen in front of what this camera sees of the world.</summary>
    bool HidesWorldOf(Camera camera);

    /// <summary>Called after each camera's world, in that camera's view, and last with no camera, in screen units.</summary>
    void Draw(Painter painter, Camera? camera);
}

/// <summary>Draws a frame: each camera's share of the world from back to front, and the canvases above it.</summary>
public sealed class RenderModule : Module
{
    private static readonly Rect WholeScreen = new(0, 0, Screen.Width, Screen.Height);

    private readonly List<Camera> _cameras = [];
    private readonly DrawList _world = new();
    private readonly Painter _painter = new();
    private long _lastDrawnFrame = long.MinValue;
    private int _particleSeed;

    public ICanvasPass? Canvases { get; set; }

    /// <summary>False in a headless run and while the window is minimised.</summary>
    public bool IsDrawingEveryFrame => _lastDrawnFrame >= Time.FrameCount - 1;

    internal TexturePool Textures { get; } = new();

    internal RasterCache Rasters => _painter.Cache;

    public void Add(IDrawable drawable) => _world.Add(drawable);

    public void Remove(IDrawable drawable) => _world.Remove(drawable);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal Camera? FindMainCamera() => _cameras.Find(static camera => camera.IsMain);

    internal int NextParticleSeed() => _particleSeed++;

    protected internal override void OnInit()
    {
        TextPainter.LimitGlyphSets();
        ModuleSystem.Get<ResourceModule>().AddTemplateFamily(ArtTemplates.Find);
    }

    protected internal override void OnDraw(SKCanvas canvas, SKSizeI size)
    {
        Rasters.FitTo(size);
        Rasters.BeginFrame(isInMotion: Time.FrameCount == _lastDrawnFrame + 1);
        _lastDrawnFrame = Time.FrameCount;
        SortCameras();

        var origin = Vector2.Round(new Vector2(canvas.TotalMatrix.TransX, canvas.TotalMatrix.TransY));
        var saved = canvas.Save();
        try
        {
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(origin.X, origin.Y, size.Width, size.Height));
            if (_cameras.Exists(static camera => camera.FindPostStep() is not null))
                DrawThroughPostSteps(canvas, origin, size);
            else
                DrawDirectly(canvas, origin, size);
            Canvases?.Draw(_painter, null);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            Textures.FreeSpares();
        }
    }

    protected internal override void OnShutdown()
    {
        _painter.Dispose();
        Textures.Dispose();
    }

    private static Matrix3x2 ScreenView(Vector2 origin, SKSizeI size) => new(
        size.Width / WholeScreen.Width, 0, 0, -size.Height / WholeScreen.Height, origin.X, origin.Y + size.Height);

    private void DrawDirectly(SKCanvas canvas, Vector2 origin, SKSizeI size)
    {
        canvas.Clear(SKColors.Black);
        _painter.Begin(canvas, ScreenView(origin, size));
        foreach (var camera in _cameras)
            DrawCamera(camera);
    }

    /// <summary>Post-steps need the picture as a texture, so such a frame is put together off screen.</summary>
    private void DrawThroughPostSteps(SKCanvas canvas, Vector2 origin, SKSizeI size)
    {
        var picture = Textures.Take(size.Width, size.Height);
        picture.BeginDrawing().Clear(SKColors.Black);
        foreach (var camera in _cameras.ToArray())
        {
            _painter.Begin(picture.BeginDrawing(), ScreenView(Vector2.Zero, size));
            DrawCamera(camera);
            if (camera.FindPostStep() is not { } step)
                continue;

            var source = picture;
            var target = picture = Textures.Take(size.Width, size.Height);
            Log.Guard(() => step.OnRenderImage(source, target));
            source.ReleaseTemporary();
        }

        _painter.Begin(canvas, ScreenView(origin, size));
        _painter.DrawTexture(picture, WholeScreen, Matrix3x2.Identity, Color.White);
        picture.ReleaseTemporary();
    }

    private void DrawCamera(Camera camera)
    {
        if (camera.OrthographicSize <= 0)
            return;
        _painter.PushClip(camera.PixelRect, Matrix3x2.Identity);
        if (camera.ClearColor is { } color)
            _painter.FillRect(camera.PixelRect, Matrix3x2.Identity, color);

        _painter.View = camera.WorldToScreen * _painter.ScreenView;
        if (Canvases?.HidesWorldOf(camera) != true)
            _world.Draw(_painter, camera.CullingMask);
        Canvases?.Draw(_painter, camera);
        _painter.View = _painter.ScreenView;
        _painter.PopClip();
    }

    /// <summary>An insertion sort, which keeps cameras of one depth in their order.</summary>
    private void SortCameras()
    {
        for (var next = 1; next < _cameras.Count; next++)
        {
            for (var i = next; i > 0 && _cameras[i - 1].Depth > _cameras[i].Depth; i--)
                (_cameras[i - 1], _cameras[i]) = (_cameras[i], _cameras[i - 1]);
        }
    }
}
