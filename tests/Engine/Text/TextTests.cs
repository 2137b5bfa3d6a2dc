/*
 * Checks how a Text component breaks lines, measures and shrinks itself, colours tagged letters,
 * and how many glyph sets its drawing leaves in Skia's cache. Most tests go through Label, which
 * places a text of a known font size in a box under the inherited Root, and then read the layout
 * properties without drawing. The colour and wheel tests draw for real, through PixelAt and
 * Engine.Picture.
 */
using SkiaSharp;

namespace Quorvane.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// A full-width character is as wide as the font size, so box widths can be given as a number
    /// of characters.
    /// </summary>
    private const float Size = 40;

    /// <summary>More than any screen shows at once, fewer than a hundred, and some 9 MB of scalers.</summary>
    private const int MostGlyphSets = 128;

    /// <summary>
    /// Closing marks may not begin a line and an opening bracket may not end one, so a neighbour
    /// moves down with them; "150%" stays whole. Colour tags take no room, whereas the unknown tag
    /// b is shown as text.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五。六", "一二三四|五。六")]
    [InlineData("一二三四五！”六", "一二三四|五！”六")]
    [InlineData("一二三四（五）", "一二三四|（五）")]
    [InlineData("一二三四150%五", "一二三四|150%五")]
    [InlineData("hello world again", "hello|world|again")]
    [InlineData("一\r\n\n二", "一||二")]
    [InlineData("一二<color=#FF0042>三四五六</color>", "一二三四五|六")]
    [InlineData("<b>一</b>", "<b>一</b>")]
    [InlineData(null, "")]
    public void Lines_of_five_characters_break_here(string? content, string expected) =>
        Assert.Equal(expected, string.Join('|', Label(content, 5 * Size, 400).Lines));

    [Fact]
    public void Preferred_sizes_are_right_at_once_and_a_text_fits_a_box_of_that_size()
    {
        var text = Label("一二三四五六七", 5 * Size, Size);
        text.LineSpacing = 1.5f;
        Assert.Equal(7 * Size, text.PreferredWidth, 0.01f);
        // Seven characters in a box for five make two lines of 1.5 * 40 each, which is 120 against
        // a height of 40.
        Assert.Equal((3 * Size, true), (text.PreferredHeight, text.Overflows));

        text.Content = "Lv.12 攻击力+3.5%";
        text.RectTransform.SetSize(Axis.Horizontal, text.PreferredWidth);
        Assert.Equal((1.5f * Size, false), (text.PreferredHeight, text.Overflows));
    }

    [Fact]
    public void A_text_shrinks_only_as_far_as_it_must_and_may_and_reports_what_it_cannot_show()
    {
        var text = Label("一二三四五六七八", 240, 44);
        text.ShrinkToFit = true;
        // At 40 only six characters fit across 240; at 30 all eight do, on one line.
        Assert.Equal((30, false, false), (text.ShownFontSize, text.Overflows, text.LacksGlyph));

        text.MinFontSize = 34;
        text.Content += "\U0010FFFD";
        // At the minimum of 34 the eight need 272, so the text has to overflow.
        Assert.Equal((34, true, true), (text.ShownFontSize, text.Overflows, text.LacksGlyph));
    }

    [Fact]
    public void Tags_colour_their_letters_nest_and_run_on_when_unclosed()
    {
        var text = Label("■<color=#FF0000>■<color=#0000FF>■</color>■", 400, 100);
        (text.FontSize, text.Color) = (100, Color.Green);

        Assert.Equal(
            [SKColors.Lime, SKColors.Red, SKColors.Blue, SKColors.Red],
            Enumerable.Range(0, 4).Select(i => PixelAt(50 + 100 * i, 50)));
    }

    [Fact]
    public void Text_on_a_turning_wheel_keeps_a_bounded_number_of_glyph_sets()
    {
        // Every turn of an outlined text is a set of glyphs of its own, each with some 75 KB of the font's scaler beside
        // it; a lucky wheel's labels pass through hundreds of turns in one spin.
        var wheel = Box(Root, 300, 600, 400, 400, "Wheel");
        Box(wheel, 100, 150, 200, 100).AddComponent<Text>(text =>
            (text.Content, text.FontSize, text.OutlineWidth) = ("钻石×1000", Size, 3));
        for (var turn = 0; turn < 600; turn++)
        {
            // 600 turns of 0.6 degrees make one full circle without repeating an angle.
            wheel.Transform.LocalRotation = turn * 0.6f + 0.1f;
            using var picture = Engine.Picture();
        }

        // The lower bound proves that glyphs were drawn at all.
        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, MostGlyphSets);
    }

    private Text Label(string? content, float width, float height) =>
        Box(Root, 0, 0, width, height).AddComponent<Text>(text => (text.Content, text.FontSize) = (content, Size));
}
