using SkiaSharp;

namespace Quorvane.Tests;

public sealed class TextPainterTests
{
    /// <summary>Skia's own count, which a process has until something sets another.</summary>
    private const int SkiaDefault = 2048;

    [Fact]
    public void The_glyph_sets_are_bounded_from_the_start_of_the_engine_before_any_text_is_drawn()
    {
        SKGraphics.SetFontCacheCountLimit(SkiaDefault);
        using var engine = new HeadlessEngine();
        Assert.Equal(TextPainter.GlyphSetsKept, SKGraphics.GetFontCacheCountLimit());
    }
}
