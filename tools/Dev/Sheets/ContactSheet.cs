/*
 * Packs pictures into rows and pages and saves the pages as PNG files. Write is the entry point:
 * it pulls finished pages one at a time from Arrange, which measures cells and places their boxes,
 * and hands each to WritePage, which draws it. Both use the same font, so the label widths that
 * were measured are those drawn. A cell brings its own drawing callback, called while its page is
 * written.
 */
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>One picture on a contact sheet.</summary>
/// <param name="Bounds">What it covers, in art units, y up.</param>
/// <param name="Scale">Pixels to the art unit.</param>
internal sealed record SheetCell(string Label, Rect Bounds, float Scale, Action<Painter, Matrix3x2> Draw)
{
    /// <summary>
    /// Gives the cell a red border in place of one in the backdrop's colour.
    /// </summary>
    public bool IsMarked { get; init; }

    public bool StartsRow { get; init; }
}

/// <summary>Lays labelled pictures out in rows and writes them as numbered PNG pages.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// The width at which rows wrap, not the size of the image, which WritePage fits to its
    /// contents.
    /// </summary>
    public const int PageWidth = 1900;
    private const int PageHeight = 1500;
    private const int Gap = 6;
    private const int LabelHeight = 16;

    /// <summary>
    /// The upper byte is alpha; without it the colour would be fully transparent.
    /// </summary>
    private static readonly SKColor Paper = new(0x2E2340u | 0xFF000000);
    private static readonly SKColor Backdrop = new(0x9DB08Cu | 0xFF000000);

    /// <summary>Returns the paths of the pages; none for no cells.</summary>
    public static List<string> Write(string pathWithoutNumber, IEnumerable<SheetCell> cells, int pageWidth = PageWidth)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 12);
        var paths = new List<string>();
        foreach (var page in Arrange(cells, font, pageWidth))
        {
            paths.Add($"{pathWithoutNumber}_{paths.Count + 1}.png");
            WritePage(paths[^1], page, font);
        }

        return paths;
    }

    private static IEnumerable<List<(SheetCell Cell, SKRect Box)>> Arrange(IEnumerable<SheetCell> cells, SKFont font, int pageWidth)
    {
        var page = new List<(SheetCell, SKRect)>();
        float x = Gap, y = Gap, bottom = 0;
        foreach (var cell in cells)
        {
            var size = Vector2.Round(cell.Bounds.Size * cell.Scale);
            // A cell is at least as wide as its label, so that neighbouring labels do not overlap.
            size.X = Math.Max(size.X, MathF.Ceiling(font.MeasureText(cell.Label)));
            // The first cell of a page is placed however wide it is, which avoids empty pages.
            if (page.Count > 0 && (cell.StartsRow || x + size.X > pageWidth))
            {
                (x, y) = (Gap, bottom + LabelHeight + Gap);
                if (y + size.Y > PageHeight)
                {
                    // The caller gets this list for itself, as a new one is started for the next
                    // page.
                    yield return page;
                    (page, y, bottom) = ([], Gap, 0);
                }
            }

            page.Add((cell, SKRect.Create(x, y, size.X, size.Y)));
            (x, bottom) = (x + size.X + Gap, Math.Max(bottom, y + size.Y));
        }

        if (page.Count > 0)
            yield return page;
    }

    private static void WritePage(string path, List<(SheetCell Cell, SKRect Box)> page, SKFont font)
    {
        var width = (int)page.Max(entry => entry.Box.Right) + Gap;
        var height = (int)page.Max(entry => entry.Box.Bottom) + LabelHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var painter = new Painter();
        using var paint = new SKPaint();
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        painter.Begin(canvas, Matrix3x2.Identity);
        foreach (var (cell, box) in page)
        {
            paint.Color = cell.IsMarked ? SKColors.Red : Backdrop;
            // Two pixels show around the box drawn over it; the gap of 6 keeps neighbouring
            // borders 2 apart.
            canvas.DrawRect(SKRect.Inflate(box, 2, 2), paint);
            paint.Color = Backdrop;
            canvas.DrawRect(box, paint);
            paint.Color = SKColors.White;
            canvas.DrawText(cell.Label, box.Left, box.Bottom + LabelHeight - 2, SKTextAlign.Left, font, paint);
            // Moves the centre of the bounds to the origin, scales with y flipped, as art points
            // up and the canvas down, and moves it to the middle of the box. At scale 0.5, a point
            // 50 units above the centre lands 25 pixels above the middle.
            cell.Draw(painter, Matrix3x2.CreateTranslation(-cell.Bounds.Center) *
                Matrix3x2.CreateScale(cell.Scale, -cell.Scale) * Matrix3x2.CreateTranslation(box.MidX, box.MidY));
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
