/*
 * Fits the screen into the window at one scale for both axes, centred, and maps points both ways.
 */
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>Where the game's portrait screen lies in a window of any shape, in pixels from its top left.</summary>
internal readonly record struct Letterbox(SKSizeI Window, SKRectI Picture)
{
    public static readonly SKColor BarColor = new(0x23, 0x1F, 0x20);

    public static Letterbox Fit(SKSizeI window)
    {
        // The tighter axis decides: at twice the screen's width and three times its height the
        // scale is 2. At least 1 pixel remains, so ToScreen never divides by zero.
        var scale = Math.Min((double)window.Width / Screen.Width, (double)window.Height / Screen.Height);
        var width = Math.Max(1, (int)Math.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)Math.Round(Screen.Height * scale));
        return new Letterbox(window, SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>
    /// Flips y, and gives points on the bars positions outside the screen.
    /// </summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2((pixel.X - Picture.Left) / Picture.Width, (Picture.Bottom - pixel.Y) / Picture.Height) * Screen.Size;

    public Vector2 ToPixel(Vector2 screen) =>
        new(Picture.Left + screen.X / Screen.Width * Picture.Width, Picture.Bottom - screen.Y / Screen.Height * Picture.Height);

    public void DrawBars(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(Picture, SKClipOperation.Difference);
        canvas.Clear(BarColor);
        canvas.Restore();
    }
}
