using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Draws sprites, panels and plain rectangles onto a CPU or GPU canvas from cached pixels.</summary>
/// <remarks>
/// Rectangles are local and y up; a matrix takes them to the space of <see cref="View"/>. Whatever is not turned
/// lands on whole device pixels, where drawing is a plain copy.
/// </remarks>
public sealed class Painter : IDisposable
{
    private const float MinAlpha = 0.5f / 255;
    private const float TurnTolerance = 1e-4f;

    /// <summary>Smoothly moving art is baked this much larger than it is shown, which keeps it crisp when filtered.</summary>
    private const float Oversampling = 1.15f;

    /// <summary>Up to this many pixels across, a baked sector steps by no more than a pixel.</summary>
    private const int MaxBakedSectorSide = 40;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint _paint = new();
    private readonly TintFilters _filters = new();
    private readonly Stack<SKRect> _outerClips = new();
    private readonly CpuBlitter _blitter = new();
    private SKCanvas? _canvas;
    private Group? _group;
    private SKRect _clip;

    /// <summary>From the space being drawn (a camera's world, or the screen) to device pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>From screen units to device pixels.</summary>
    public Matrix3x2 ScreenView { get; private set; }

    /// <summary>While set, everything is drawn without its hues.</summary>
    public bool Grey { get; set; }

    /// <summary>In device pixels, y down. Whoever changes its matrix restores it.</summary>
    internal SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    internal RasterCache Cache { get; } = new();

    public Matrix3x2 ToDevice(in Matrix3x2 matrix) => matrix * View;

    /// <summary>Whether any of the rectangle is on screen and inside the clip.</summary>
    public bool IsVisible(in Rect rect, in Matrix3x2 matrix) => IsVisible(BoxOf(rect, ToDevice(matrix)));

    public void DrawSprite(Sprite sprite, in Rect rect, in Matrix3x2 matrix, Color color)
    {
        if (!Place(rect, matrix, color, out var placement))
            return;
        var raster = Cache.GetOrStandIn(sprite, Limit(placement.Pixels));
        DrawRaster(raster, placement, color);
    }

    /// <summary>Draws art that moves by fractions of a pixel or keeps changing its size, such as a limb or a particle.</summary>
    /// <param name="matrix">From the sprite's <see cref="Sprite.Source"/> coordinates, y down.</param>
    /// <param name="minPixelsPerUnit">The sprite is never baked smaller, however far it shrinks.</param>
    internal void DrawMoving(Sprite sprite, in Matrix3x2 matrix, Color color, float minPixelsPerUnit)
    {
        var device = ToDevice(matrix);
        var source = sprite.Source;
        if (color.A < MinAlpha || !IsVisible(BoxOf(source, device)))
            return;

        // Sizes go in steps of the square root of two, so that a pulse or a burst needs only a few rasters.
        var wanted = Math.Max(minPixelsPerUnit, MathF.Sqrt(Math.Abs(device.GetDeterminant()))) * Oversampling;
        var scale = MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(wanted)) / 2);
        var raster = Cache.Get(sprite, Limit(ToPixels(source.Width * scale, source.Height * scale)));
        DrawStretched(raster, source, device, color);
    }

    /// <summary>Draws a sector of a small square sprite, clockwise from the top for positive turns. False for other sprites.</summary>
    internal bool TryDrawSector(Sprite sprite, in Rect rect, in Matrix3x2 matrix, Color color, float turns)
    {
        if (!Place(rect, matrix, color, out var placement))
            return true;
        if (sprite.HasBorder || placement.Pixels.Width != placement.Pixels.Height || placement.Pixels.Width > MaxBakedSectorSide)
            return false;
        DrawRaster(Cache.GetSector(sprite, placement.Pixels, turns), placement, color);
        return true;
    }

    /// <summary>Stretches the middle of the sprite and keeps its borders, times <paramref name="borderScale"/>.</summary>
    public void DrawNinePatch(Sprite sprite, in Rect rect, in Matrix3x2 matrix, Color color, float borderScale = 1)
    {
        if (!sprite.HasBorder)
        {
            DrawSprite(sprite, rect, matrix, color);
            return;
        }

        if (!Place(rect, matrix, color, out var placement))
            return;
        var natural = sprite.Size * borderScale * ScaleOf(ToDevice(matrix));
        var naturalSize = Limit(ToPixels(natural.X, natural.Y));
        if (Limit(placement.Pixels) == placement.Pixels && Cache.FindPanel(sprite, naturalSize, placement.Pixels) is { } panel)
        {
            DrawRaster(panel, placement, color);
            return;
        }

        Canvas.SetMatrix(ToSkia(placement.PixelsToDevice));
        var raster = Cache.GetOrStandIn(sprite, naturalSize);
        NinePatch.Draw(Canvas, sprite, raster, naturalSize, SKRect.Create(placement.Pixels), ImagePaint(color));
        Canvas.ResetMatrix();
    }

    public void FillRect(in Rect rect, in Matrix3x2 matrix, Color color)
    {
        if (!Place(rect, matrix, color, out var placement))
            return;
        _paint.ColorFilter = _filters.Get(SKColors.White, Grey);
        _paint.Color = color.ToSkia();
        if (placement.IsUpright)
        {
            // The edges are rounded, not the size, so that neighbours meet without a seam.
            Canvas.DrawRect(SKRectI.Round(BoxOf(rect, ToDevice(matrix))), _paint);
            return;
        }

        _paint.IsAntialias = true;
        Canvas.SetMatrix(ToSkia(placement.PixelsToDevice));
        Canvas.DrawRect(SKRect.Create(placement.Pixels), _paint);
        Canvas.ResetMatrix();
        _paint.IsAntialias = false;
    }

    /// <summary>Fills the screen but for the rectangle, whose edges are rounded as <see cref="PushClip"/> rounds them.</summary>
    /// <remarks>Art clipped to the same rectangle meets the fill with no line of pixels between, nor one drawn twice.</remarks>
    public void FillAround(in Rect rect, in Matrix3x2 matrix, Color color)
    {
        if (color.A < MinAlpha)
            return;
        _paint.ColorFilter = _filters.Get(SKColors.White, Grey);
        _paint.Color = color.ToSkia();
        var screen = SKRectI.Round(BoxOf(SKRect.Create(Screen.Width, Screen.Height), ScreenView));
        var hole = SKRectI.Round(BoxOf(rect, ToDevice(matrix)));
        if (!hole.IntersectsWith(screen))
        {
            Canvas.DrawRect(screen, _paint);
            return;
        }

        hole.Intersect(screen);
        Canvas.DrawRect(SKRectI.Create(screen.Left, screen.Top, screen.Width, hole.Top - screen.Top), _paint);
        Canvas.DrawRect(SKRectI.Create(screen.Left, hole.Bottom, screen.Width, screen.Bottom - hole.Bottom), _paint);
        Canvas.DrawRect(SKRectI.Create(screen.Left, hole.Top, hole.Left - screen.Left, hole.Height), _paint);
        Canvas.DrawRect(SKRectI.Create(hole.Right, hole.Top, screen.Right - hole.Right, hole.Height), _paint);
    }

    public void DrawTexture(RenderTexture texture, in Rect rect, in Matrix3x2 matrix, Color color)
    {
        if (!Place(rect, matrix, color, out var placement))
            return;
        Canvas.SetMatrix(ToSkia(placement.PixelsToDevice));
        Canvas.DrawImage(texture.Image, SKRect.Create(placement.Pixels), Smooth, ImagePaint(color));
        Canvas.ResetMatrix();
    }

    /// <summary>Limits drawing to the rectangle (to its upright box, if it is turned) until <see cref="PopClip"/>.</summary>
    public void PushClip(in Rect rect, in Matrix3x2 matrix)
    {
        var box = SKRectI.Round(BoxOf(rect, ToDevice(matrix)));
        _outerClips.Push(_clip);
        _clip = SKRect.Intersect(_clip, box);
        Canvas.Save();
        Canvas.ClipRect(box);
    }

    public void PopClip()
    {
        _clip = _outerClips.Pop();
        Canvas.Restore();
    }

    public void Dispose()
    {
        Cache.Dispose();
        _paint.Dispose();
        _filters.Dispose();
        _blitter.Dispose();
    }

    /// <summary>Tints and fades what is drawn until <see cref="PopGroup"/> as one picture, hiding its overlaps.</summary>
    /// <remarks>Groups do not nest.</remarks>
    internal void PushGroup(SKRect box, in Matrix3x2 matrix, Color color)
    {
        var bounds = BoxOf(box, ToDevice(matrix));
        if (!Grey && _blitter.TryBeginLayer(Canvas, bounds) is { } layer)
        {
            _group = new Group(Canvas, color);
            _canvas = layer;
            return;
        }

        _group = new Group(Beneath: null, color);
        Canvas.SaveLayer(bounds, ImagePaint(color));
    }

    internal void PopGroup()
    {
        if (_group is { Beneath: { } beneath, Color: var color })
        {
            _blitter.EndLayer(beneath, color);
            _canvas = beneath;
        }
        else
        {
            Canvas.Restore();
        }

        _group = null;
    }

    /// <summary>Starts drawing on a canvas whose matrix is the identity.</summary>
    internal void Begin(SKCanvas canvas, in Matrix3x2 screenView)
    {
        _canvas = canvas;
        _clip = canvas.DeviceClipBounds;
        _outerClips.Clear();
        _group = null;
        View = ScreenView = screenView;
        Grey = false;
    }

    /// <summary>Device pixels to one unit of the matrix's own space.</summary>
    internal float PixelsPerUnit(in Matrix3x2 matrix) => MathF.Sqrt(Math.Abs(ToDevice(matrix).GetDeterminant()));

    internal static SKMatrix ToSkia(in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    /// <summary>The upright box around a transformed rectangle.</summary>
    internal static SKRect BoxOf(SKRect rect, in Matrix3x2 matrix)
    {
        var (alongX, alongY) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var (left, right, top, bottom) = (alongX * rect.Left, alongX * rect.Right, alongY * rect.Top, alongY * rect.Bottom);
        var min = Vector2.MinNative(left, right) + Vector2.MinNative(top, bottom) + matrix.Translation;
        var max = Vector2.MaxNative(left, right) + Vector2.MaxNative(top, bottom) + matrix.Translation;
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    private bool IsVisible(SKRect box) => box.Width > 0 && box.Height > 0 && box.IntersectsWith(_clip);

    private bool Place(in Rect rect, in Matrix3x2 matrix, Color color, out Placement placement)
    {
        placement = default;
        var device = ToDevice(matrix);
        var box = BoxOf(rect, device);
        if (color.A < MinAlpha || rect.Width <= 0 || rect.Height <= 0 || !IsVisible(box))
            return false;

        var scale = ScaleOf(device);
        var pixels = ToPixels(rect.Width * scale.X, rect.Height * scale.Y);
        var isUpright = Math.Abs(device.M12) <= scale.X * TurnTolerance && Math.Abs(device.M21) <= scale.Y * TurnTolerance;
        var toDevice = new Matrix3x2(rect.Width / pixels.Width, 0, 0, -rect.Height / pixels.Height, rect.X, rect.YMax) * device;
        if (isUpright)
        {
            var (signX, signY) = (Math.Sign(toDevice.M11), Math.Sign(toDevice.M22));
            toDevice = new Matrix3x2(signX, 0, 0, signY, MathF.Floor(toDevice.M31 + 0.5f), MathF.Floor(toDevice.M32 + 0.5f));
        }

        placement = new Placement(pixels, toDevice, isUpright);
        return true;
    }

    private void DrawRaster(Raster raster, in Placement placement, Color color)
    {
        var to = placement.PixelsToDevice;
        var isPlainCopy = placement.IsUpright && to.M11 > 0 && to.M22 > 0 && raster.Size == placement.Pixels;
        if (!isPlainCopy)
        {
            DrawStretched(raster, SKRect.Create(placement.Pixels), to, color);
            return;
        }

        // The canvas is quick at a copy only while there is nothing to tint.
        var corner = new Vector2(to.M31 + raster.Ink.Left, to.M32 + raster.Ink.Top);
        if (raster.Image is { } image && (color == Color.White || !TryBlit(image, Matrix3x2.CreateTranslation(corner), color)))
            Canvas.DrawImage(image, corner.X, corner.Y, Exact, ImagePaint(color));
    }

    private void DrawStretched(Raster raster, SKRect box, in Matrix3x2 toDevice, Color color)
    {
        if (raster.Image is null)
            return;
        var toBox = new Matrix3x2(box.Width / raster.Size.Width, 0, 0, box.Height / raster.Size.Height, box.Left, box.Top);
        var fromInk = Matrix3x2.CreateTranslation(raster.Ink.Left, raster.Ink.Top) * toBox * toDevice;
        if (TryBlit(raster.Image, fromInk, color))
            return;

        Canvas.SetMatrix(ToSkia(toBox * toDevice));
        Canvas.DrawImage(raster.Image, raster.Ink.Left, raster.Ink.Top, Smooth, ImagePaint(color));
        Canvas.ResetMatrix();
    }

    // The pixels of a layer that the canvas keeps are not the surface's.
    private bool TryBlit(SKImage image, in Matrix3x2 toDevice, Color color) =>
        _group is not { Beneath: null } && !Grey && _blitter.TryDraw(Canvas, image, toDevice, color);

    private SKPaint ImagePaint(Color color)
    {
        var tint = color.ToSkia();
        _paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        _paint.ColorFilter = _filters.Get(tint, Grey);
        return _paint;
    }

    private static SKRect BoxOf(in Rect rect, in Matrix3x2 device) =>
        BoxOf(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height), device);

    private static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));

    /// <summary>Halves round up, with some slack, so that rounding errors of a moving rectangle never change its size.</summary>
    private static SKSizeI ToPixels(float width, float height) =>
        new(Math.Max(1, (int)(width + 0.52f)), Math.Max(1, (int)(height + 0.52f)));

    private static SKSizeI Limit(SKSizeI size) =>
        new(Math.Min(size.Width, RasterCache.MaxSide), Math.Min(size.Height, RasterCache.MaxSide));

    /// <summary>An open group: the canvas that the blitter's layer stands in for, or null in a layer of the canvas's own.</summary>
    private readonly record struct Group(SKCanvas? Beneath, Color Color);

    /// <summary>A rectangle as a box of whole pixels, y down, and where that box lies on the device.</summary>
    private readonly record struct Placement(SKSizeI Pixels, Matrix3x2 PixelsToDevice, bool IsUpright);
}
