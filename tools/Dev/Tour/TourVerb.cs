/*
 * Runs the tour from the command line, prints its problems and joins the pictures into contact
 * sheets. Run visits the stops that match the filters, or the whole tour if there are none, and
 * only the whole tour checks for windows that no stop shows. WriteSheet reads the saved pictures
 * back from disk, so it has to come after the visit.
 */
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>Takes a picture of every window and page, and reports what is wrong with them.</summary>
public sealed class TourVerb : IVerb
{
    private const int Columns = 5;
    private const int PicturesPerSheet = 2 * Columns;
    private const int Gap = 6;
    private const int LabelHeight = 22;
    private static readonly SKSizeI Thumbnail = new(378, 672);

    public string Name => "tour";

    public string Usage => "[DIR] [FILTER[,FILTER]] [--width 540]  picture and check the stops that have a FILTER in their name";

    public Summary Run(Arguments arguments)
    {
        // The words count by position, so a filter can only be given after a folder.
        var folder = arguments.Word(0) ?? Path.Combine("artifacts", "tour");
        var tour = new Tour(folder, arguments.Option("width", 540));
        if (arguments.Word(1)?.Split(',') is { } filters)
        {
            var stops = Tour.AllStops
                .Where(stop => filters.Any(part => stop.Name.Contains(part, StringComparison.OrdinalIgnoreCase))).ToList();
            if (stops.Count == 0)
                throw new UsageException($"No stop has {string.Join(" or ", filters)} in its name.");
            tour.Visit(stops);
        }
        else
            tour.VisitAll();

        tour.Problems.ForEach(Console.WriteLine);
        // Each sheet takes up to ten pictures: 23 of them give sheet_1 and sheet_2 with ten each
        // and sheet_3 with three.
        foreach (var (index, pictures) in tour.Pictures.Chunk(PicturesPerSheet).Index())
            WriteSheet(Path.Combine(folder, $"sheet_{index + 1}.png"), pictures);
        // The picture count equals the stops visited, because with a folder set the tour adds one
        // path per stop, even for a stop that failed.
        return new Summary()
            .Add("stops", tour.Pictures.Count)
            .Add("windows", tour.WindowsSeen)
            .AddProblems("problems", tour.Problems.Count);
    }

    private static void WriteSheet(string path, string[] pictures)
    {
        var cell = new SKSizeI(Thumbnail.Width + Gap, Thumbnail.Height + LabelHeight);
        // Rounds up: 7 pictures give (7 + 4) / 5 = 2 rows, and 5 give 9 / 5 = 1.
        var rows = (pictures.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(pictures.Length, Columns) * cell.Width, rows * cell.Height));
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 14);
        using var paint = new SKPaint { Color = SKColors.Black };
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, picture) in pictures.Index())
        {
            // Fills row by row: with cells of 384 by 694, index 7 lands in column 2 of row 1, at
            // (768, 694). The picture is stretched to the thumbnail's size whatever its own
            // proportions.
            var box = SKRect.Create(new SKPoint(index % Columns * cell.Width, index / Columns * cell.Height), Thumbnail);
            using var image = SKImage.FromEncodedData(picture);
            surface.Canvas.DrawImage(image, box, new SKSamplingOptions(SKCubicResampler.Mitchell));
            var label = Path.GetFileNameWithoutExtension(picture);
            surface.Canvas.DrawText(label, box.Left + Gap, box.Bottom + LabelHeight - Gap, SKTextAlign.Left, font, paint);
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
    }
}
