using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Stretches the raster of a sprite with borders over a box of pixels.</summary>
internal static class NinePatch
{
    /// <summary>Pixels left out at each end of a stretched piece; filtering would smear the border's colour into it.</summary>
    private const float Guard = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <param name="natural">The whole sprite, untrimmed, at about the scale of the borders.</param>
    /// <param name="naturalSize">The pixel size that the unstretched sprite would have.</param>
    public static void Draw(SKCanvas canvas, Sprite sprite, Raster natural, SKSizeI naturalSize, SKRect box, SKPaint? paint)
    {
        var border = sprite.Border;
        var (left, right) = (border.Left / sprite.Size.X, border.Right / sprite.Size.X);
        var (top, bottom) = (border.Top / sprite.Size.Y, border.Bottom / sprite.Size.Y);
        Span<float> fromX = stackalloc float[4], fromY = stackalloc float[4], toX = stackalloc float[4], toY = stackalloc float[4];
        Cut(fromX, 0, natural.Size.Width, left * natural.Size.Width, right * natural.Size.Width, middle: 1);
        Cut(fromY, 0, natural.Size.Height, top * natural.Size.Height, bottom * natural.Size.Height, middle: 1);
        Cut(toX, box.Left, box.Right, left * naturalSize.Width, right * naturalSize.Width, middle: 0);
        Cut(toY, box.Top, box.Bottom, top * naturalSize.Height, bottom * naturalSize.Height, middle: 0);

        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                from.Inflate(x == 1 ? -Inset(from.Width) : 0, y == 1 ? -Inset(from.Height) : 0);
                var to = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                if (to.Width > 0 && to.Height > 0)
                    canvas.DrawImage(natural.Image, from, to, Smooth, paint);
            }
        }
    }

    private static float Inset(float length) => Math.Min(Guard, length * 0.49f);

    /// <summary>The four cuts along one axis, on whole pixels. Borders that leave too little middle shrink alike.</summary>
    private static void Cut(Span<float> cuts, float start, float end, float first, float last, float middle)
    {
        var fit = first + last > 0 ? Math.Min(1, (end - start - middle) / (first + last)) : 1;
        cuts[0] = start;
        cuts[1] = start + MathF.Floor(first * fit + 0.49f);
        cuts[2] = Math.Max(cuts[1] + middle, end - MathF.Round(last * fit));
        cuts[3] = end;
    }
}
