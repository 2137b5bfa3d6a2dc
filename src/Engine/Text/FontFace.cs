using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A character's shape in a font, and how far it moves the pen as a fraction of the font size.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>One weight of a font, which remembers its glyphs and borrows those it lacks from other fonts.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Dictionary<string, FontFace> _fallbacks = [];
    private readonly SKFontStyle _style;
    private readonly SKFont _font;

    public FontFace(SKTypeface typeface, SKFontStyle style)
    {
        Typeface = typeface;
        _style = style;

        // Unhinted and linear, so that a text breaks at the same places in a window of any size.
        _font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Embolden = style.Weight >= (int)SKFontStyleWeight.Bold && !typeface.IsBold,
        };
    }

    public SKTypeface Typeface { get; }

    /// <summary>The shared font object, valid until the next call.</summary>
    public SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }

    public Glyph GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        glyph = Measure(codePoint);
        if (glyph.IsMissing && Fonts.FindFallback(codePoint, _style) is { } typeface)
        {
            if (!_fallbacks.TryGetValue(typeface.FamilyName, out var fallback))
                _fallbacks[typeface.FamilyName] = fallback = new FontFace(typeface, _style);
            glyph = fallback.Measure(codePoint);
        }

        return _glyphs[codePoint] = glyph;
    }

    private Glyph Measure(int codePoint)
    {
        var font = AtSize(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(this, id, font.MeasureText([id]) / MeasuringSize);
    }
}
