using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Engine;

/// <summary>Shows a text with colour tags, wrapped and aligned in its node's rectangle.</summary>
public sealed class Text : Graphic, IPreferredSize
{
    private const float OverflowTolerance = 1;
    private const float ZoomStepsPerDoubling = 12;

    private readonly TextLayout _layout = new();
    private readonly TextBlobs _blobs = new();
    private string _content = "";
    private bool _isRead;
    private float? _shownFontSize;
    private float? _preferredHeight;
    private float _lastZoom;

    public Text() => IsHitTarget = false;

    [AllowNull]
    public string Content
    {
        get => _content;
        set => Reread(ref _content, value ?? "");
    }

    /// <summary>Off, colour tags are shown as they are written.</summary>
    public bool ReadsTags { get; set => Reread(ref field, value); } = true;

    public bool Bold { get; set => Reread(ref field, value); }

    public float FontSize { get; set => Rearrange(ref field, value); } = 36;

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineSpacing { get; set => Rearrange(ref field, value); } = 1.3f;

    public Alignment Alignment { get; set => Rearrange(ref field, value); } = Alignment.Center;

    public bool Wrap { get; set => Rearrange(ref field, value); } = true;

    /// <summary>Lowers the font size, to <see cref="MinFontSize"/> at most, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set => Rearrange(ref field, value); }

    public float MinFontSize { get; set => Rearrange(ref field, value); } = 18;

    /// <summary>How far the outline reaches beyond the letters; zero for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The content as the player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.StripTags(_content) : _content;

    public float PreferredWidth => ReadLayout().NaturalWidth * FontSize;

    public float PreferredHeight => _preferredHeight ??= WrapAt(FontSize).Lines.Count * LineSpacing * FontSize;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize => _shownFontSize ??= FindFittingSize();

    /// <summary>The lines as they are shown, without tags.</summary>
    public IReadOnlyList<string> Lines => [.. WrapAt(ShownFontSize).Lines.Select(_layout.TextOf)];

    /// <summary>Whether letters reach beyond the rectangle.</summary>
    public bool Overflows => ScrollOffset is null && !Fits(ShownFontSize);

    /// <summary>Whether no installed font has one of the characters.</summary>
    public bool LacksGlyph => ReadLayout().LacksGlyph;

    /// <summary>When set, the text is moved left by this much and cut off at the sides of its rectangle.</summary>
    internal float? ScrollOffset { get; set; }

    /// <summary>How far the first letters of a one-line text reach.</summary>
    internal float WidthOfFirst(int letters) =>
        ReadLayout().Measure(0, Math.Min(letters, _layout.Letters.Count), ShownFontSize);

    protected internal override void OnRectChanged() => ForgetArrangement();

    protected override void OnDestroy() => _blobs.Clear();

    private protected override void Paint(CanvasPainter canvas, in Matrix3x2 matrix, Color tint)
    {
        if (_content.Length == 0)
            return;

        float size = ShownFontSize;
        var rect = RectTransform.Rect;
        var share = new Vector2(Alignment.On(Axis.Horizontal), Alignment.On(Axis.Vertical));
        var ink = InkSize(size);
        float leading = MathF.Min((LineSpacing - 1) * size, MathF.Max(rect.Height - ink.Y, 0));
        float top = rect.YMax - leading / 2 - (rect.Height - leading - ink.Y) * share.Y;
        float alignedX = rect.X + rect.Width * share.X - (ScrollOffset ?? 0);
        float margin = OutlineWidth + size / 4;
        var bounds = new Rect(alignedX - ink.X * share.X - margin, top - ink.Y - margin, ink.X + 2 * margin, ink.Y + 2 * margin);
        var painter = canvas.Painter;
        if (!painter.IsVisible(bounds, matrix))
            return;

        if (!_blobs.IsBuilt)
            _blobs.Build(_layout, size, LineSpacing * size, share.X);

        var zoom = Matrix3x2.CreateScale(SteadyZoom(painter, matrix), bounds.Center);
        var toLocal = new Matrix3x2(1, 0, 0, -1, alignedX, top) * zoom;
        tint = tint.WithAlpha(tint.A * Color.A);
        if (ScrollOffset is not null)
            painter.PushClip(bounds with { X = rect.X, Width = rect.Width }, matrix);
        var colors = new TextInk(Color.WithAlpha(1), OutlineColor, OutlineWidth * size / FontSize, tint);
        canvas.Texts.Draw(painter, _blobs, painter.ToDevice(toLocal * matrix), colors);
        if (ScrollOffset is not null)
            painter.PopClip();
    }

    /// <summary>Glyphs are rasterised anew at every scale, so a text that is growing or shrinking keeps to a few.</summary>
    private float SteadyZoom(Painter painter, in Matrix3x2 matrix)
    {
        float zoom = painter.PixelsPerUnit(matrix) / MathF.Abs(painter.ScreenView.M11);
        bool isChanging = _lastZoom > 0 && MathF.Abs(zoom / _lastZoom - 1) > 1e-4f;
        _lastZoom = zoom;
        return isChanging ? MathF.Pow(2, MathF.Round(MathF.Log2(zoom) * ZoomStepsPerDoubling) / ZoomStepsPerDoubling) / zoom : 1;
    }

    private float FindFittingSize()
    {
        float size = FontSize;
        while (ShrinkToFit && size > MinFontSize && !Fits(size))
            size = MathF.Max(size - 1, MinFontSize);
        return size;
    }

    private bool Fits(float size) =>
        Vector2.LessThanOrEqualAll(InkSize(size), RectTransform.Size + new Vector2(OverflowTolerance));

    private Vector2 InkSize(float size)
    {
        var layout = WrapAt(size);
        return layout.Lines.Count == 0 ? default : new Vector2(layout.Width, (layout.Lines.Count - 1) * LineSpacing + 1) * size;
    }

    private TextLayout WrapAt(float size)
    {
        float width = RectTransform.Size.X;
        ReadLayout().Wrap(Wrap && width > 0 ? width / size : float.PositiveInfinity);
        return _layout;
    }

    private TextLayout ReadLayout()
    {
        if (!_isRead)
            _layout.Read(_content, ReadsTags, Bold);
        _isRead = true;
        return _layout;
    }

    private void Reread<T>(ref T setting, T value)
    {
        _isRead &= EqualityComparer<T>.Default.Equals(setting, value);
        Rearrange(ref setting, value);
    }

    private void Rearrange<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            ForgetArrangement();
        setting = value;
    }

    private void ForgetArrangement()
    {
        _shownFontSize = _preferredHeight = null;
        _blobs.Clear();
    }
}
