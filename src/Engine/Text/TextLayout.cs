namespace Quorvane.Engine;

/// <summary>A run of letters on one line; the width is in font sizes and leaves out spaces at a wrap.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text's glyphs and their division into lines, measured in font sizes so that one reading serves every size.</summary>
internal sealed class TextLayout
{
    /// <summary>Keeps a text on one line in a box that was sized to its preferred width.</summary>
    private const float Tolerance = 0.002f;

    /// <summary>Where each glyph's pen position lies from the first glyph, in font sizes; one more than the glyphs.</summary>
    /// <remarks>Summed in doubles once, so that a measured width and the drawn glyphs agree however long the text.</remarks>
    private readonly List<double> _pens = [0];

    private float _wrappedAt = float.NaN;

    public List<Letter> Letters { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The width of the longest line when only line breaks end a line.</summary>
    public float NaturalWidth { get; private set; }

    /// <summary>The width of the longest line of the last <see cref="Wrap"/>.</summary>
    public float Width { get; private set; }

    public bool LacksGlyph { get; private set; }

    public void Read(string text, bool readTags, bool bold)
    {
        Letters.Clear();
        Glyphs.Clear();
        _pens.RemoveRange(1, _pens.Count - 1);
        RichText.Parse(text, readTags, Letters);

        var face = Fonts.Face(bold);
        LacksGlyph = false;
        foreach (var letter in Letters)
        {
            var glyph = face.GlyphOf(letter.CodePoint == '\n' ? ' ' : letter.CodePoint);
            LacksGlyph |= glyph.IsMissing;
            Glyphs.Add(glyph);
            _pens.Add(_pens[^1] + glyph.Advance);
        }

        _wrappedAt = float.NaN;
        Wrap(float.PositiveInfinity);
        NaturalWidth = Width;
    }

    public void Wrap(float maxWidth)
    {
        if (maxWidth == _wrappedAt)
            return;

        _wrappedAt = maxWidth;
        Lines.Clear();
        Width = 0;
        if (Letters.Count == 0)
            return;

        int start = 0;
        for (int i = 0; i <= Letters.Count; i++)
        {
            if (i < Letters.Count && Letters[i].CodePoint != '\n')
                continue;
            WrapParagraph(start, i, maxWidth + Tolerance);
            start = i + 1;
        }
    }

    public string TextOf(TextLine line) => RichText.Join(Letters[line.Start..line.End]);

    public float Measure(int start, int end) => (float)(_pens[end] - _pens[start]);

    /// <summary>The same width at a font size; the drawn glyphs are placed by it too.</summary>
    public float Measure(int start, int end, float fontSize) => (float)((_pens[end] - _pens[start]) * fontSize);

    private void WrapParagraph(int start, int end, float maxWidth)
    {
        do
        {
            int next = FindLineEnd(start, end, maxWidth);
            int last = next;
            while (next < end && last > start && LineBreaks.IsSpace(Letters[last - 1].CodePoint))
                last--;

            var line = new TextLine(start, last, Measure(start, last));
            Lines.Add(line);
            Width = MathF.Max(Width, line.Width);
            start = next;
        }
        while (start < end);
    }

    private int FindLineEnd(int start, int end, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < end; i++)
        {
            int codePoint = Letters[i].CodePoint;
            if (i > start && LineBreaks.CanBreakBetween(Letters[i - 1].CodePoint, codePoint))
                lastBreak = i;

            width += Glyphs[i].Advance;
            if (width > maxWidth && i > start && !LineBreaks.IsSpace(codePoint))
                return lastBreak > start ? lastBreak : SplitWord(start, i);
        }

        return end;
    }

    /// <summary>Cuts a word that is longer than a line, keeping punctuation with the letter before it where that can be.</summary>
    private int SplitWord(int start, int overflowing)
    {
        int cut = overflowing;
        while (cut > start && LineBreaks.CannotStartLine(Letters[cut].CodePoint))
            cut--;
        return cut > start ? cut : overflowing;
    }
}
