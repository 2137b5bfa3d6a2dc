using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>Draws the art onto contact sheets, folder by folder: every picture, every animation, every skin and crop.</summary>
public sealed class SheetVerb : IVerb
{
    private const string ArtFolder = "art/";
    private const float LargestPicture = 620;
    private const float LargestFrame = 300;

    /// <summary>The game in a window of 540 x 960.</summary>
    private const float PlayingScale = 0.5f;

    private const int FramesOfOnlyAnimation = 8;
    private const int FramesOfAction = 5;
    private const int FramesOfLoop = 2;

    public string Name => "sheet";

    public string Usage => "[DIR] [FILTER,...] [--zoom PERCENT]  contact sheets of the art whose path holds a filter";

    public Summary Run(Arguments arguments)
    {
        var root = PackageLayout.FindBuiltInRoot();
        var output = Directory.CreateDirectory(arguments.Word(0) ?? Path.Combine(root, "sheets")).FullName;
        var filters = (arguments.Word(1) ?? "").Split(',');
        var zoom = arguments.Option("zoom", 100) / 100f;

        using var library = new AssetLibrary(AssetPackage.Open(PackageLayout.PackageFolder(root)));
        var art = library.Assets.Where(asset => asset.Extension == ".svg" && filters.Any(asset.SourcePath.Contains)).ToList();
        var pages = new List<string>();
        foreach (var folder in art.GroupBy(asset => Path.GetDirectoryName(asset.SourcePath[ArtFolder.Length..])))
        {
            var sprites = folder.Select(asset => library.LoadAsset<Sprite>(asset.Location)).ToList();
            var figures = folder.Select(asset => library.LoadAsset<Figure>(asset.Location)).ToList();
            var name = folder.Key is { Length: > 0 } key ? key.Replace(Path.DirectorySeparatorChar, '_') : "art";
            var stem = Path.Combine(output, name);

            void Write(string suffix, IEnumerable<SheetCell> cells) =>
                pages.AddRange(ContactSheet.Write(stem + suffix, cells.Select(cell => cell with { Scale = cell.Scale * zoom })));

            Write("", sprites.Select(Picture));
            Write("_crops", sprites.SelectMany(sprite => sprite.CropNames.Select(crop => Picture(sprite.FindCrop(crop)!))));
            Write("_animations", figures.SelectMany(Frames));
            Write("_skins", figures.SelectMany(Skins));
        }

        pages.ForEach(Console.WriteLine);
        return new Summary().Add("pictures", art.Count).Add("sheets", pages.Count).AddProblems("unmatched", art.Count == 0 ? 1 : 0);
    }

    private static SheetCell Picture(Sprite sprite) => new(
        sprite.Name, sprite.Bounds, Fit(sprite.Bounds, 1, LargestPicture),
        (painter, matrix) => painter.DrawSprite(sprite, sprite.Bounds, matrix, Color.White));

    private static IEnumerable<SheetCell> Frames(Figure figure)
    {
        var moments = figure.Animations.SelectMany(clip => Times(figure, clip).Select(time => (Clip: clip, Time: time))).ToList();
        var poses = moments.ConvertAll(moment => PoseAt(figure, moment.Clip, moment.Time));
        var height = Around(poses.Select(pose => pose.Measure(0)));
        var scale = Fit(height, figure.Animations.Count > 1 ? PlayingScale : 1, LargestFrame);
        return moments.Select((moment, i) =>
        {
            var label = i == 0 ? figure.Name : FormattableString.Invariant($"{moment.Clip.Name} {moment.Time:0.##}");
            var own = figure.Animations.Count > 1 ? Around([poses[i].Measure(0)]) : height;
            return Posed(label, poses[i], 0, own with { Y = height.Y, Height = height.Height }, scale) with
            {
                StartsRow = i == 0,
                IsMarked = moment.Clip.Events.Any(other => other.Time == moment.Time),
            };
        });
    }

    /// <summary>Evenly spread moments, of which the nearest to each event is moved onto it.</summary>
    private static float[] Times(Figure figure, SkeletonClip clip)
    {
        var count = figure.Animations.Count == 1 ? FramesOfOnlyAnimation : clip.Events.Count > 0 ? FramesOfAction : FramesOfLoop;
        var step = clip.Duration / (count + 1);
        var times = Enumerable.Range(1, count).Select(i => i * step).ToArray();
        foreach (var moment in clip.Events)
            times[Math.Clamp((int)MathF.Round(moment.Time / step) - 1, 0, count - 1)] = moment.Time;
        return times;
    }

    private static IEnumerable<SheetCell> Skins(Figure figure)
    {
        var pose = PoseAt(figure, null, 0);
        var bounds = Around(figure.Skins.Select((_, skin) => pose.Measure(skin)));
        var scale = Fit(bounds, PlayingScale, LargestFrame);
        return figure.Skins.Select((name, skin) =>
            Posed(skin == 0 ? $"{figure.Name} {name}" : name, pose, skin, bounds, scale) with { StartsRow = skin == 0 });
    }

    private static Pose PoseAt(Figure figure, SkeletonClip? clip, float time)
    {
        var pose = new Pose(figure);
        pose.Set(clip, time);
        return pose;
    }

    private static SheetCell Posed(string label, Pose pose, int skin, Rect bounds, float scale) =>
        new(label, bounds, scale, (painter, matrix) => pose.Draw(painter, matrix, skin, Color.White));

    /// <summary>The boxes and the origin, y up.</summary>
    private static Rect Around(IEnumerable<SKRect> boxes) => Figure.ToRect(boxes.Aggregate(new SKRect(-1, -1, 1, 1), SKRect.Union));

    private static float Fit(Rect bounds, float scale, float largest) =>
        Math.Min(scale, largest / Math.Max(bounds.Width, bounds.Height));
}
