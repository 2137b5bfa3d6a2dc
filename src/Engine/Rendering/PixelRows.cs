/*
 * Composites rows of 32-bit premultiplied pixels onto a target row, either one to one or sampled
 * along a straight line through an image. ToTint turns a colour into the weights that Blend and
 * BlendFiltered take. Both loop over groups of eight, skip groups that are all zero, since those
 * leave the target unchanged, and end in BlendOver, which tints the group and mixes it with the
 * target. Load and Store cope with a shorter last group.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The pixels of an image, with the length of a row and the last column and row.</summary>
internal readonly unsafe struct Texels(SKPixmap image)
{
    public readonly uint* Pixels = (uint*)image.GetPixels();
    /// <summary>
    /// Counted in pixels, not bytes; padded rows make it larger than the width.
    /// </summary>
    public readonly int Stride = image.RowBytes / sizeof(uint);
    public readonly int LastX = image.Width - 1;
    public readonly int LastY = image.Height - 1;
}

/// <summary>Blends rows of premultiplied pixels, eight at a time.</summary>
/// <remarks>To have room for products, pixels are split into their even and their odd channels, of 16 bits each.</remarks>
internal static unsafe class PixelRows
{
    private const int Lanes = 8;
    private const int FractionBits = 16;
    private const int One = 1 << FractionBits;
    /// <summary>
    /// With 256 as the whole, dividing is a shift by 8, and the largest product, 255 * 256 = 65280,
    /// still fits 16 bits.
    /// </summary>
    private const ushort FullWeight = 256;
    private const ushort LowByte = 0x00FF;
    private const ushort HighByte = 0xFF00;

    /// <summary>The tint as weights out of 256, in the channel order of the pixels.</summary>
    public static Channels ToTint(Color color)
    {
        var (first, third) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.B, color.R) : (color.R, color.B);
        // Colour weights include the tint's alpha, as premultiplied pixels need; pairing green
        // with 1 makes the fourth weight alpha alone.
        return new Channels(Pair(first, third), Pair(color.G, 1));

        Vector256<ushort> Pair(float low, float high) => Vector256.Create(Weight(low) | Weight(high) << 16).AsUInt16();
        // Rounds to nearest: channel 1 at alpha 0.5 gives 128.
        int Weight(float channel) => (int)(Math.Clamp(channel, 0, 1) * Math.Clamp(color.A, 0, 1) * FullWeight + 0.5f);
    }

    /// <summary>Blends the source over the target pixel for pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(uint* target, int count, uint* source, in Channels tint)
    {
        for (; count > 0; count -= Lanes, target += Lanes, source += Lanes)
        {
            var pixels = Load(source, count);
            if (pixels != Vector256<uint>.Zero)
                BlendOver(target, count, Split(pixels), tint);
        }
    }

    /// <summary>Blends a line through the texels over the target, filtered bilinearly; the edges of the texels repeat.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BlendFiltered(uint* target, int count, in Texels texels, Vector2 from, Vector2 step, in Channels tint)
    {
        // Positions are 16.16 fixed point, so they must stay within 32768 texels of zero.
        // Truncating the step loses under 1/65536 texel per pixel, about 0.015 over 1000 pixels.
        var (stepU, stepV) = ((int)(step.X * One), (int)(step.Y * One));
        var u = Vector256.CreateSequence((int)(from.X * One), stepU);
        var v = Vector256.CreateSequence((int)(from.Y * One), stepV);
        var (strideU, strideV) = (Vector256.Create(stepU * Lanes), Vector256.Create(stepV * Lanes));
        for (; count > 0; count -= Lanes, target += Lanes, u += strideU, v += strideV)
        {
            // The shift rounds down, also below zero, and each neighbour is clamped by itself: at
            // -0.5 both left and right are texel 0.
            var left = Clamp(u >> FractionBits, texels.LastX);
            var right = Clamp((u >> FractionBits) + Vector256<int>.One, texels.LastX);
            var upper = Clamp(v >> FractionBits, texels.LastY) * texels.Stride;
            var lower = Clamp((v >> FractionBits) + Vector256<int>.One, texels.LastY) * texels.Stride;
            var upperLeft = Gather(texels.Pixels, upper + left);
            var upperRight = Gather(texels.Pixels, upper + right);
            var lowerLeft = Gather(texels.Pixels, lower + left);
            var lowerRight = Gather(texels.Pixels, lower + right);
            if ((upperLeft | upperRight | lowerLeft | lowerRight) == Vector256<uint>.Zero)
                continue;

            // Keeps the top 8 bits of the fraction: at u = 2.75 the columns are 2 and 3 and the
            // weight is 192.
            var across = Twice(u.AsUInt32() << 16 >>> 24);
            var above = Mix(Split(upperLeft), Split(upperRight), across);
            var below = Mix(Split(lowerLeft), Split(lowerRight), across);
            BlendOver(target, count, Mix(above, below, Twice(v.AsUInt32() << 16 >>> 24)), tint);
        }
    }

    /// <summary>
    /// Adds the tinted source to the target times (256 - source alpha) / 256. Alpha 0 keeps the
    /// target exactly; alpha 255 leaves a factor of 1/256, which takes any byte down to 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendOver(uint* target, int count, Channels source, in Channels tint)
    {
        var even = (source.Even * tint.Even) >>> 8;
        var odd = (source.Odd * tint.Odd) >>> 8;
        var rest = Vector256.Create(FullWeight) - Twice(odd.AsUInt32() >>> 16);
        var behind = Split(Load(target, count));
        // Even products move down to the low bytes; odd products already have their result in the
        // high byte and only need masking.
        var showing = ((behind.Even * rest) >>> 8) | ((behind.Odd * rest) & Vector256.Create(HighByte));
        Store(target, count, Vector256.AddSaturate((even | odd << 8).AsByte(), showing.AsByte()).AsUInt32());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Channels Split(Vector256<uint> pixels) =>
        new(pixels.AsUInt16() & Vector256.Create(LowByte), pixels.AsUInt16() >>> 8);

    /// <summary>
    /// The difference may wrap below zero, but the sum comes out right modulo 65536. From 200 to
    /// 100 at weight 64: 51200 - 6400 = 44800, shifted down to 175.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Channels Mix(Channels from, Channels to, Vector256<ushort> weight) => new(
        ((from.Even << 8) + (to.Even - from.Even) * weight) >>> 8,
        ((from.Odd << 8) + (to.Odd - from.Odd) * weight) >>> 8);

    /// <summary>Each pixel's weight, for both of its channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Twice(Vector256<uint> weights) => (weights | weights << 16).AsUInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Clamp(Vector256<int> indices, int last) =>
        Vector256.Min(Vector256.Max(indices, Vector256<int>.Zero), Vector256.Create(last));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Gather(uint* pixels, Vector256<int> at) => Avx2.IsSupported
        ? Avx2.GatherVector256(pixels, at, sizeof(uint))
        : Vector256.Create(
            pixels[at[0]], pixels[at[1]], pixels[at[2]], pixels[at[3]], pixels[at[4]], pixels[at[5]], pixels[at[6]], pixels[at[7]]);

    /// <summary>Eight pixels, of which those past the end of the row are never read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Load(uint* row, int count) =>
        count >= Lanes ? Vector256.Load(row) : Gather(row, Clamp(Vector256<int>.Indices, count - 1));

    /// <summary>
    /// Drops the lanes past count, which Load filled by repeating the last pixel: for count 3 it
    /// reads 0, 1, 2, 2, 2, 2, 2, 2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(uint* row, int count, Vector256<uint> pixels)
    {
        if (count >= Lanes)
        {
            pixels.Store(row);
            return;
        }

        for (var i = 0; i < count; i++)
            row[i] = pixels[i];
    }

    /// <summary>The first and third, and the second and fourth, channels of eight pixels.</summary>
    internal readonly record struct Channels(Vector256<ushort> Even, Vector256<ushort> Odd);
}
