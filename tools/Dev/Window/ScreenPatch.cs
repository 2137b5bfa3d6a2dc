using System.Diagnostics;
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>
/// A control as a headless run draws it, to tell when the real window shows it too: a click then reaches it, where a click
/// that comes too early lands on whatever lies there before.
/// </summary>
public sealed class ScreenPatch
{
    /// <summary>How far the pixels may differ on average, as a share of full brightness.</summary>
    /// <remarks>
    /// Both draw alike, to the pixel or nearly, and another picture in the same place differs by a fifth or more. So low, it
    /// also waits out a cover that is fading away, which takes the clicks until it has gone.
    /// </remarks>
    public const double Tolerance = 0.001;

    /// <summary>How long a busy machine may take to show it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>How many moves a drag makes unless told otherwise: enough for the camp's camera, which stops at its edge.</summary>
    public const int DragSteps = 4;

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(100);

    private readonly SKRectI _area;
    private readonly uint[] _pixels;

    private ScreenPatch(WindowView view, SKRectI area, uint[] pixels, Vector2 tap)
    {
        (View, _area, _pixels, Tap) = (view, area, pixels, tap);
        (X, Y) = view.ToPixel(tap);
    }

    public static int WindowWidth => WindowView.Small.Width;

    public static int WindowHeight => WindowView.Small.Height;

    /// <summary>The size of the window that the patch was drawn for.</summary>
    public WindowView View { get; }

    /// <summary>Where to click it in the real window.</summary>
    public int X { get; }

    /// <inheritdoc cref="X"/>
    public int Y { get; }

    /// <summary>Where a tap reaches it in the game's screen.</summary>
    public Vector2 Tap { get; }

    /// <summary>The control as the screen shows it now, and a point where a tap reaches it.</summary>
    /// <param name="seenBy">A part of the same window to know it by, where the control itself is drawn over by something moving.</param>
    /// <param name="view">The window it is to be seen in; a third of the game's screen unless said.</param>
    public static ScreenPatch Of(Driver game, string window, string path, string? seenBy = null, WindowView? view = null) =>
        Of(game, game.Reach(window, path), game.Find(window, seenBy ?? path), view);

    /// <summary>A point to tap, and something else on the screen that shows when it can be tapped.</summary>
    /// <inheritdoc cref="Of(Driver, string, string, string?, WindowView?)"/>
    public static ScreenPatch Of(Driver game, Vector2 tap, Node seen, WindowView? view = null)
    {
        view ??= WindowView.Small;
        var area = view.ToPicture(seen.RectTransform.ScreenRect);
        using var picture = game.Engine.Picture(view.Picture.Size);
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (!picture.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, area.Left, area.Top))
            throw new DriverException($"The headless picture has nothing at {area}.");
        return new ScreenPatch(view, area, [.. bitmap.Pixels.Select(color => (uint)color & 0xFFFFFF)], tap);
    }

    /// <summary>The mean difference of each colour of each pixel, from 0 for the same picture to 1.</summary>
    /// <param name="left">Where the view begins in a window that is wider than it, and letterboxed.</param>
    public double DifferenceIn(VirtualDisplay display, long window, int left = 0) =>
        Difference(Shown(display, window, left), _pixels);

    /// <summary>
    /// As <see cref="DifferenceIn"/>, between the means of squares of pixels: where another rasterizer draws the same glyphs
    /// a little further or fainter, that falls away, while another picture in the same place stays as far.
    /// </summary>
    /// <param name="square">How many pixels a side of each square has.</param>
    public double CoarseDifferenceIn(VirtualDisplay display, long window, int square) =>
        Difference(Coarse(Shown(display, window, left: 0), square), Coarse(_pixels, square));

    /// <summary>How far another patch is from this one, as <see cref="DifferenceIn"/> tells it; 1 for another place.</summary>
    public double DifferenceFrom(ScreenPatch other) =>
        other._area == _area && other.View == View ? Difference(other._pixels, _pixels) : 1;

    /// <summary>Writes a PNG of the patch as the headless run drew it, beside what the real window shows there now.</summary>
    public void SaveComparison(VirtualDisplay display, long window, string path)
    {
        const int zoom = 4;
        var shown = Shown(display, window, left: 0);
        using var bitmap = new SKBitmap(_area.Width * 2 * zoom, _area.Height * zoom);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var (column, row) = (x / zoom % _area.Width, y / zoom);
                var pixel = (x / zoom < _area.Width ? _pixels : shown)[row * _area.Width + column];
                bitmap.SetPixel(x, y, new SKColor(pixel | 0xFF000000));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Whether the real window, at the top left of the screen, shows the control now.</summary>
    /// <inheritdoc cref="DifferenceIn"/>
    public bool IsShownIn(VirtualDisplay display, long window, int left = 0) => DifferenceIn(display, window, left) < Tolerance;

    /// <summary>Looks at the real window, at the top left of the screen, until it shows the control or patience ends.</summary>
    /// <inheritdoc cref="DifferenceIn"/>
    /// <param name="tolerance">More, where what lies behind the control moves.</param>
    /// <param name="betweenLooks">What to do instead of the pause between two looks, which may itself pause or throw.</param>
    /// <param name="patience">Longer than a busy machine takes to show what a click leads to, where the wait is for more.</param>
    /// <returns>
    /// Nothing once shown, or how near the window came at best: a renderer or a font that draws otherwise than the headless run
    /// stays close, where a window that never got there stays far.
    /// </returns>
    public double? AwaitIn(
        VirtualDisplay display, long window, double tolerance = Tolerance, int left = 0, Action? betweenLooks = null,
        TimeSpan? patience = null)
    {
        var nearest = double.MaxValue;
        for (var clock = Stopwatch.StartNew(); (nearest = Math.Min(nearest, DifferenceIn(display, window, left))) >= tolerance;)
        {
            if (clock.Elapsed >= (patience ?? Patience))
                return nearest;
            if (betweenLooks == null)
                Thread.Sleep(BetweenLooks);
            else
                betweenLooks();
        }

        return null;
    }

    /// <summary>Waits until the real window, at the top left of the screen, shows the control.</summary>
    /// <inheritdoc cref="DifferenceIn"/>
    public void WaitUntilShownIn(VirtualDisplay display, long window, int left = 0)
    {
        if (AwaitIn(display, window, left: left) is { } nearest)
        {
            throw new DriverException($"The window never showed the control at {_area} as the headless run draws it: at best "
                + $"{nearest:F5} off, where {Tolerance} is allowed.");
        }
    }

    /// <summary>Waits until the real window, at the top left of the screen, shows the control, and clicks it once.</summary>
    /// <inheritdoc cref="DifferenceIn"/>
    public void ClickIn(VirtualDisplay display, long window, int left = 0)
    {
        WaitUntilShownIn(display, window, left);
        Click(display, left);
    }

    /// <summary>Clicks it at once, shown or not.</summary>
    /// <inheritdoc cref="DifferenceIn"/>
    public void Click(VirtualDisplay display, int left = 0) => display.Do($"mousemove {left + X} {Y} click 1");

    /// <summary>Presses the button on it and lets go elsewhere, over a few steps as a hand would.</summary>
    /// <param name="steps">
    /// How many moves the hand makes on the way. A game that draws few frames a second sees only some of them, and what
    /// follows the finger by a share at each frame needs more.
    /// </param>
    public void DragIn(VirtualDisplay display, (int X, int Y) to, int steps = DragSteps)
    {
        const string pause = "sleep 0.05";
        var moves = Enumerable.Range(1, steps).Select(step =>
            $"mousemove {X + ((to.X - X) * step / steps)} {Y + ((to.Y - Y) * step / steps)} {pause}");
        display.Do($"mousemove {X} {Y} mousedown 1 {pause} {string.Join(' ', moves)} mouseup 1");
    }

    private static double Difference(uint[] shown, uint[] drawn)
    {
        const double channels = 3 * 255.0;
        var sum = 0.0;
        for (var i = 0; i < shown.Length; i++)
        {
            for (var shift = 0; shift < 24; shift += 8)
                sum += Math.Abs((int)((shown[i] >> shift) & 0xFF) - (int)((drawn[i] >> shift) & 0xFF));
        }

        return sum / (channels * shown.Length);
    }

    private uint[] Coarse(uint[] pixels, int square)
    {
        var (columns, rows) = ((_area.Width + square - 1) / square, (_area.Height + square - 1) / square);
        var means = new uint[columns * rows];
        for (var cell = 0; cell < means.Length; cell++)
        {
            var (left, top) = (cell % columns * square, cell / columns * square);
            var (right, bottom) = (Math.Min(left + square, _area.Width), Math.Min(top + square, _area.Height));
            var mean = 0u;
            for (var shift = 0; shift < 24; shift += 8)
            {
                var sum = 0u;
                for (var y = top; y < bottom; y++)
                {
                    for (var x = left; x < right; x++)
                        sum += (pixels[y * _area.Width + x] >> shift) & 0xFF;
                }

                mean |= sum / (uint)((right - left) * (bottom - top)) << shift;
            }

            means[cell] = mean;
        }

        return means;
    }

    private uint[] Shown(VirtualDisplay display, long window, int left)
    {
        var picture = View.Picture;
        return display.Pixels(window, left + picture.Left + _area.Left, picture.Top + _area.Top, _area.Width, _area.Height);
    }
}
