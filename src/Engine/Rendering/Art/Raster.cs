using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A sprite's pixels at one size, without the empty margin around them.</summary>
internal sealed class Raster : IDisposable
{
    private const uint AlphaMask = 0xFF000000;

    private Raster(SKSizeI size, SKRectI ink, SKImage? image)
    {
        Size = size;
        Ink = ink;
        Image = image;
    }

    /// <summary>The size before trimming.</summary>
    public SKSizeI Size { get; }

    /// <summary>Where <see cref="Image"/> lies within <see cref="Size"/>.</summary>
    public SKRectI Ink { get; }

    /// <summary>Null when nothing was painted.</summary>
    public SKImage? Image { get; }

    public long Bytes => 4L * Ink.Width * Ink.Height;

    public long LastUsedFrame { get; set; }

    public static Raster OfSprite(Sprite sprite, SKSizeI size, bool trim) => Paint(size, trim, canvas =>
    {
        var source = sprite.Source;
        canvas.Scale(size.Width / source.Width, size.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        canvas.DrawPicture(sprite.Drawing.Picture);
    });

    public static Raster Paint(SKSizeI size, bool trim, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

        // Painted where the image keeps its pixels, so that art with no margin to trim, such as a backdrop or a panel, is
        // never held twice while it is baked.
        using var data = SKData.Create(info.BytesSize64);
        using (var bitmap = new SKBitmap())
        {
            bitmap.InstallPixels(info, data.Data, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            paint(canvas);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(data.AsSpan());
        var ink = trim ? FindInk(pixels, size) : SKRectI.Create(size);
        if (ink.Width <= 0)
            return new Raster(size, SKRectI.Empty, null);

        // An image that is known to be opaque is copied to the screen instead of blended.
        var alphaType = pixels.ContainsAnyExceptInRange(AlphaMask, uint.MaxValue) ? SKAlphaType.Premul : SKAlphaType.Opaque;
        var inkInfo = info.WithSize(ink.Size).WithAlphaType(alphaType);
        if (ink == SKRectI.Create(size))
            return new Raster(size, ink, SKImage.FromPixels(inkInfo, data, info.RowBytes));
        var corner = data.Data + ink.Top * info.RowBytes + ink.Left * info.BytesPerPixel;
        return new Raster(size, ink, SKImage.FromPixelCopy(inkInfo, corner, info.RowBytes));
    }

    public void Dispose() => Image?.Dispose();

    private static SKRectI FindInk(ReadOnlySpan<uint> pixels, SKSizeI size)
    {
        var ink = new SKRectI(size.Width, size.Height, 0, 0);
        for (var y = 0; y < size.Height; y++)
        {
            var row = pixels.Slice(y * size.Width, size.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            ink.Left = Math.Min(ink.Left, first);
            ink.Right = Math.Max(ink.Right, row.LastIndexOfAnyExcept(0u) + 1);
            ink.Top = Math.Min(ink.Top, y);
            ink.Bottom = y + 1;
        }

        if (ink.Width <= 0)
            return SKRectI.Empty;

        // One clear pixel is kept around the ink, so that a turned image has a smooth edge.
        return SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), SKRectI.Create(size));
    }
}
