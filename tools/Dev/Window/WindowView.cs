using Quorvane.Desktop;
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>A size of the real window, and where the game's picture lies in it, letterboxed as the game lays it out.</summary>
public sealed record WindowView(int Width, int Height)
{
    /// <summary>A third of the game's screen, which a headless picture of the same size matches to the pixel.</summary>
    public static WindowView Small { get; } = new(Screen.Width / 3, Screen.Height / 3);

    public SKRectI Picture => Letterbox.Fit(new SKSizeI(Width, Height)).Picture;

    /// <summary>A size from a list such as "700x1200".</summary>
    public static WindowView Parse(string text) =>
        text.Split('x') is [var width, var height] && int.TryParse(width, out var w) && int.TryParse(height, out var h)
            && w > 0 && h > 0
            ? new WindowView(w, h)
            : throw new ArgumentException($"A window size is written as WIDTHxHEIGHT, not \"{text}\".");

    /// <summary>Where a point of the game's screen shows in the window.</summary>
    public (int X, int Y) ToPixel(Vector2 screen)
    {
        var picture = Picture;
        return ((int)(picture.Left + (screen.X / Screen.Width * picture.Width)),
            (int)(picture.Bottom - (screen.Y / Screen.Height * picture.Height)));
    }

    /// <summary>A rectangle of the game's screen, in the picture's own pixels from its top left.</summary>
    public SKRectI ToPicture(Rect screen)
    {
        var picture = Picture;
        var (scaleX, scaleY) = ((float)picture.Width / Screen.Width, (float)picture.Height / Screen.Height);
        var area = SKRectI.Round(new SKRect(screen.X * scaleX, picture.Height - (screen.YMax * scaleY), screen.XMax * scaleX,
            picture.Height - (screen.Y * scaleY)));
        area.Intersect(SKRectI.Create(picture.Size));
        return area;
    }

    public override string ToString() => $"{Width}x{Height}";
}
