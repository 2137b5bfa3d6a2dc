/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Skia's type.
 * Colour channels read from text or a packed number pass through FromBytes, which divides by 255;
 * hex and Skia output goes through ToByte, which clamps and rounds. Channels outside 0 to 1 can
 * therefore exist in between and are cut only on the way out.
 */
using System.Globalization;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"'{html}' is not a colour.");

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> html, out Color color)
    {
        color = White;
        if (html.Length is not (7 or 9) || html[0] != '#' ||
            !uint.TryParse(html[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // With nine characters the lowest byte is alpha: "#FF000080" is shifted down to 0xFF0000
        // for red, and 0x80 / 255, about 0.5, becomes the alpha.
        color = html.Length == 7 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((byte)bits / 255f);
        return true;
    }

    /// <summary>
    /// t is not clamped, so a value outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", without a leading "#".</summary>
    public string ToHexRgb() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>"RRGGBBAA", without a leading "#".</summary>
    public string ToHexRgba() => $"{ToHexRgb()}{ToByte(A):X2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to the nearest byte: 0.5 gives 128, and 1 gives
    /// 255.5, cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
