using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Draws turned and scaled rasters straight into a CPU surface, several times faster than the general rasteriser.</summary>
/// <remarks>Without a GPU these draws are most of a battle's frame: every limb and every effect is one.</remarks>
internal sealed unsafe class CpuBlitter : IDisposable
{
    private const int FractionBits = 16;
    private const int One = 1 << FractionBits;
    private const int FullWeight = 256;

    /// <summary>Bilinear filtering only looks right, and 16.16 steps only stay in range, while the shrinking is moderate.</summary>
    private const float MaxStep = 64;

    private readonly SKPixmap _target = new();
    private readonly SKPixmap _source = new();

    /// <summary>Blends the image in, tinted and filtered bilinearly. False when the canvas has to do it, as on a GPU.</summary>
    /// <param name="toDevice">From the image's pixels to the target's.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in Matrix3x2 toDevice, Color color)
    {
        if (canvas.Surface?.PeekPixels(_target) != true || _target.ColorType != SKImageInfo.PlatformColorType ||
            !canvas.IsClipRect || !Matrix3x2.Invert(toDevice, out var toImage) ||
            Math.Abs(toImage.M11) + Math.Abs(toImage.M12) > MaxStep || !image.PeekPixels(_source))
        {
            return false;
        }

        var (width, height) = (image.Width, image.Height);
        var box = SKRectI.Ceiling(Painter.ToSkia(toDevice).MapRect(SKRect.Create(width, height)), outwards: true);
        var area = SKRectI.Intersect(box, canvas.DeviceClipBounds);
        var texels = new Texels((uint*)_source.GetPixels(), _source.RowBytes / sizeof(uint), width - 1, height - 1);
        var pixels = (byte*)_target.GetPixels();
        var rowBytes = _target.RowBytes;
        var tint = Premultiplied(color);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toImage);
            var (left, right) = (area.Left, area.Right);
            Narrow(start.X, toImage.M11, width, ref left, ref right);
            Narrow(start.Y, toImage.M12, height, ref left, ref right);
            if (left < right)
            {
                var step = new Vector2(toImage.M11, toImage.M12);
                BlendRow((uint*)(pixels + y * rowBytes) + left, right - left, texels, start + step * left - new Vector2(0.5f), step, tint);
            }
        }

        return true;
    }

    public void Dispose()
    {
        _target.Dispose();
        _source.Dispose();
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendRow(uint* target, int count, Texels texels, Vector2 from, Vector2 step, Vector128<ushort> tint)
    {
        var (u, v) = ((int)(from.X * One), (int)(from.Y * One));
        var (stepU, stepV) = ((int)(step.X * One), (int)(step.Y * One));
        for (var end = target + count; target < end; target++, u += stepU, v += stepV)
        {
            var (x0, x1) = (Clamp(u >> FractionBits, texels.LastX), Clamp((u >> FractionBits) + 1, texels.LastX));
            var upper = texels.Pixels + Clamp(v >> FractionBits, texels.LastY) * texels.Stride;
            var lower = texels.Pixels + Clamp((v >> FractionBits) + 1, texels.LastY) * texels.Stride;
            if ((upper[x0] | upper[x1] | lower[x0] | lower[x1]) == 0)
                continue;

            var columns = Mix(Widen(upper[x0], upper[x1]), Widen(lower[x0], lower[x1]), (byte)(v >> 8));
            var rightColumn = Vector128.Shuffle(columns.AsUInt64(), Vector128.Create(1UL, 1UL)).AsUInt16();
            var source = (Mix(columns, rightColumn, (byte)(u >> 8)) * tint) >>> 8;
            var behind = (Widen(*target, 0) * (ushort)(FullWeight - source[3])) >>> 8;
            *target = Vector128.Narrow(Vector128.Min(source + behind, Vector128.Create<ushort>(byte.MaxValue)), default).AsUInt32()[0];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Clamp(int index, int last) => (uint)index <= (uint)last ? index : index < 0 ? 0 : last;

    /// <summary>Two pixels as eight 16-bit channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(uint first, uint second) =>
        Vector128.WidenLower(Vector128.CreateScalar(first | ((ulong)second << 32)).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, ushort weight) =>
        (from * (ushort)(FullWeight - weight) + to * weight) >>> 8;

    /// <summary>The tint as weights out of 256, in the channel order of the pixels.</summary>
    private static Vector128<ushort> Premultiplied(Color color)
    {
        var (first, third) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.B, color.R) : (color.R, color.B);
        return Vector128.Create(Weight(first), Weight(color.G), Weight(third), Weight(1), 0, 0, 0, 0);

        ushort Weight(float channel) => (ushort)(Math.Clamp(channel, 0, 1) * Math.Clamp(color.A, 0, 1) * FullWeight + 0.5f);
    }

    private readonly struct Texels(uint* pixels, int stride, int lastX, int lastY)
    {
        public readonly uint* Pixels = pixels;
        public readonly int Stride = stride;
        public readonly int LastX = lastX;
        public readonly int LastY = lastY;
    }
}
