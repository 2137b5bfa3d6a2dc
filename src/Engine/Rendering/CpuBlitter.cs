using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Draws turned, scaled and tinted rasters straight into a CPU surface, several times faster than the rasteriser.</summary>
/// <remarks>Without a GPU these draws are most of a battle's frame: every limb and every effect is one.</remarks>
internal sealed unsafe class CpuBlitter : IDisposable
{
    /// <summary>Bilinear filtering only looks right, and 16.16 steps only stay in range, while the shrinking is moderate.</summary>
    private const float MaxStep = 64;

    private readonly SKPixmap _target = new();
    private readonly SKPixmap _source = new();
    private SKSurface? _layer;
    private SKSizeI _layerSize;

    /// <summary>Blends the image in, tinted and filtered bilinearly. False when the canvas has to do it, as on a GPU.</summary>
    /// <param name="toDevice">From the image's pixels to the target's.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in Matrix3x2 toDevice, Color color)
    {
        if (!TryAimAt(canvas) || !Matrix3x2.Invert(toDevice, out var toImage) ||
            Math.Abs(toImage.M11) + Math.Abs(toImage.M12) > MaxStep || !image.PeekPixels(_source) || !IsBlendable(_source))
        {
            return false;
        }

        var (source, target) = (new Texels(_source), new Texels(_target));
        var (width, height) = (source.LastX + 1, source.LastY + 1);
        var box = SKRectI.Ceiling(Painter.BoxOf(SKRect.Create(width, height), toDevice), outwards: true);
        var area = SKRectI.Intersect(box, canvas.DeviceClipBounds);
        var tint = PixelRows.ToTint(color);
        var step = new Vector2(toImage.M11, toImage.M12);
        var isPlainCopy = toDevice == Matrix3x2.CreateTranslation(box.Left, box.Top);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = target.Pixels + y * target.Stride;
            var (left, right) = (area.Left, area.Right);
            if (isPlainCopy)
            {
                PixelRows.Blend(row + left, right - left, source.Pixels + (y - box.Top) * source.Stride + left - box.Left, tint);
                continue;
            }

            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toImage);
            Narrow(start.X, step.X, width, ref left, ref right);
            Narrow(start.Y, step.Y, height, ref left, ref right);
            if (left < right)
                PixelRows.BlendFiltered(row + left, right - left, source, start + step * left - new Vector2(0.5f), step, tint);
        }

        return true;
    }

    /// <summary>A clear canvas, clipped to the box, that stands in for this one until <see cref="EndLayer"/>; or null.</summary>
    public SKCanvas? TryBeginLayer(SKCanvas canvas, SKRect box)
    {
        if (!TryAimAt(canvas))
            return null;
        if (_layer is null || _layerSize != _target.Size)
        {
            _layer?.Dispose();
            _layerSize = _target.Size;
            _layer = SKSurface.Create(new SKImageInfo(_layerSize.Width, _layerSize.Height));
        }

        var layer = _layer.Canvas;
        layer.RestoreToCount(1);
        layer.Save();
        layer.ClipRect(SKRectI.Intersect(SKRectI.Ceiling(box, outwards: true), canvas.DeviceClipBounds));
        layer.Clear();
        return layer;
    }

    /// <summary>Blends the layer, tinted, into the canvas that it stood in for.</summary>
    public void EndLayer(SKCanvas canvas, Color color)
    {
        if (!TryAimAt(canvas) || _layer?.PeekPixels(_source) != true)
            return;
        var (source, target) = (new Texels(_source), new Texels(_target));
        var area = _layer.Canvas.DeviceClipBounds;
        var tint = PixelRows.ToTint(color);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = target.Pixels + y * target.Stride;
            PixelRows.Blend(row + area.Left, area.Width, source.Pixels + y * source.Stride + area.Left, tint);
        }
    }

    public void Dispose()
    {
        _target.Dispose();
        _source.Dispose();
        _layer?.Dispose();
    }

    /// <summary>Keeps the pixels x for which <c>start + step * x</c> lies between 0 and <paramref name="size"/>.</summary>
    private static void Narrow(float start, float step, int size, ref int left, ref int right)
    {
        if (step == 0)
        {
            right = start >= 0 && start < size ? right : left;
            return;
        }

        var (a, b) = (-start / step, (size - start) / step);
        left = Math.Max(left, (int)MathF.Ceiling(Math.Min(a, b)));
        right = Math.Min(right, (int)MathF.Ceiling(Math.Max(a, b)));
    }

    /// <summary>The rows are read as premultiplied pixels of four bytes.</summary>
    private static bool IsBlendable(SKPixmap pixels) =>
        pixels.ColorType == SKImageInfo.PlatformColorType && pixels.AlphaType != SKAlphaType.Unpremul;

    private bool TryAimAt(SKCanvas canvas) =>
        canvas.Surface?.PeekPixels(_target) == true && IsBlendable(_target) && canvas.IsClipRect;
}
