using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The colours that a text is drawn in; <paramref name="Tint"/> multiplies all of them, and the tags' too.</summary>
internal readonly record struct TextInk(Color Fill, Color Outline, float OutlineWidth, Color Tint);

/// <summary>Draws text blobs with their outline, on whole pixels when they are upright.</summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>How many sets of glyphs, one to each size, outline and turn of a font, the process keeps rasterised.</summary>
    /// <remarks>
    /// Each set costs some 75 KB of a Chinese font's scaler besides its glyphs, which the glyph cache's own byte limit does
    /// not count, so that at the default of 2048 sets it could hold 150 MB: text on a turning wheel makes a set in every
    /// frame. The screens show fewer than a hundred at a time, and a window at its small sizes kept some 240 sets, 18 MB,
    /// at 256.
    /// </remarks>
    internal const int GlyphSetsKept = 128;

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>The limit is the process's and counts every set made: it has to hold before the first text is measured.</summary>
    public static void LimitGlyphSets() => SKGraphics.SetFontCacheCountLimit(GlyphSetsKept);

    /// <param name="toDevice">From the blobs' space to device pixels.</param>
    public void Draw(Painter painter, TextBlobs blobs, Matrix3x2 toDevice, in TextInk ink)
    {
        if (toDevice.M12 == 0 && toDevice.M21 == 0)
            toDevice.Translation = Vector2.Round(toDevice.Translation, MidpointRounding.AwayFromZero);

        var canvas = painter.Canvas;
        canvas.SetMatrix(Painter.ToSkia(toDevice));
        if (ink.OutlineWidth > 0)
        {
            _stroke.StrokeWidth = 2 * ink.OutlineWidth;

            // The outline lies under the letters too; fading faster, it does not muddy them.
            _stroke.Color = Shade(ink.Outline * ink.Tint.WithAlpha(ink.Tint.A * ink.Tint.A), painter.Grey);
            foreach (var (blob, _) in blobs.All)
                canvas.DrawText(blob, 0, 0, _stroke);
        }

        foreach (var (blob, color) in blobs.All)
        {
            _fill.Color = Shade((color ?? ink.Fill) * ink.Tint, painter.Grey);
            canvas.DrawText(blob, 0, 0, _fill);
        }

        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
    }

    private static SKColor Shade(Color color, bool grey)
    {
        float luma = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return (grey ? new Color(luma, luma, luma, color.A) : color).ToSkia();
    }
}
