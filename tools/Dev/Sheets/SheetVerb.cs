/*
 * Renders the packaged SVG art onto contact sheets, one group of sheets for each source folder.
 * Run picks the assets by filter, loads each as a sprite and as a figure, and turns them into
 * cells through Picture, Frames and Skins, or through Framed alone when a frame prefix is given.
 * ContactSheet lays the cells out and calls their drawing callbacks, so the asset library has to
 * stay open until the pages are written. Bounds shared between the cells of a figure keep its
 * poses aligned.
 */
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>Draws the art onto contact sheets, folder by folder: every picture, every animation, every skin and crop.</summary>
public sealed class SheetVerb : IVerb
{
    /// <summary>
    /// Run cuts this prefix's length off every source path to get the folder.
    /// </summary>
    private const string ArtFolder = "art/";
    /// <summary>
    /// Longest side in pixels before zoom; zoom multiplies the fitted scale, so at 200% a picture
    /// may reach 1,240.
    /// </summary>
    private const float LargestPicture = 620;
    private const float LargestFrame = 300;

    /// <summary>The game in a window of 540 x 960.</summary>
    private const float PlayingScale = 0.5f;

    private const int FramesOfOnlyAnimation = 8;
    private const int FramesOfAction = 5;
    private const int FramesOfLoop = 2;

    /// <summary>The icon's margin in a slot of the kit's size, unless the command line says otherwise.</summary>
    private const int SlotMargin = 25;

    public string Name => "sheet";

    public string Usage => "[DIR] [FILTER,...] [--zoom PERCENT] [--width PIXELS] [--frame PREFIX [--margin UNITS]]  " +
        "contact sheets of the art whose path holds a filter, or of icons in the quality frames that they can wear";

    public Summary Run(Arguments arguments)
    {
        var root = PackageLayout.FindBuiltInRoot();
        var output = Directory.CreateDirectory(arguments.Word(0) ?? Path.Combine(root, "sheets")).FullName;
        // Without the argument the one filter is an empty text, which every path contains, so all
        // SVG art is taken.
        var filters = (arguments.Word(1) ?? "").Split(',');
        var zoom = arguments.Option("zoom", 100) / 100f;
        var pageWidth = arguments.Option("width", ContactSheet.PageWidth);
        var framePrefix = arguments.Option("frame");
        var margin = arguments.Option("margin", SlotMargin);

        using var library = new AssetLibrary(AssetPackage.Open(PackageLayout.PackageFolder(root)));
        var frames = framePrefix == null ? null : QualityFrames(library, framePrefix);
        var fixedQualities = frames == null ? null : FixedQualities(library);
        var art = library.Assets.Where(asset => asset.Extension == ".svg" && filters.Any(asset.SourcePath.Contains)).ToList();
        var pages = new List<string>();
        // For example, art/ui/icons/a.svg belongs to ui/icons and its sheets start with ui_icons;
        // art at the top level has an empty key and is named art.
        foreach (var folder in art.GroupBy(asset => Path.GetDirectoryName(asset.SourcePath[ArtFolder.Length..])))
        {
            var sprites = folder.Select(asset => library.LoadAsset<Sprite>(asset.Location)).ToList();
            var figures = folder.Select(asset => library.LoadAsset<Figure>(asset.Location)).ToList();
            var name = folder.Key is { Length: > 0 } key ? key.Replace(Path.DirectorySeparatorChar, '_') : "art";
            var stem = Path.Combine(output, name);

            // Pages are written at once. A kind without cells gives no page, so a folder without
            // crops has no _crops file.
            void Write(string suffix, IEnumerable<SheetCell> cells) =>
                pages.AddRange(ContactSheet.Write(stem + suffix, cells.Select(cell => cell with { Scale = cell.Scale * zoom }), pageWidth));

            // With a frame prefix the folder gets just the framed sheet.
            if (frames != null)
            {
                Write("_" + framePrefix, sprites.SelectMany(sprite => Framed(sprite, frames, fixedQualities!, margin)));
                continue;
            }

            Write("", sprites.Select(Picture));
            Write("_crops", sprites.SelectMany(sprite => sprite.CropNames.Select(crop => Picture(sprite.FindCrop(crop)!))));
            Write("_animations", figures.SelectMany(Frames));
            Write("_skins", figures.SelectMany(Skins));
        }

        pages.ForEach(Console.WriteLine);
        // An empty selection is reported as a problem, not passed over as success.
        return new Summary().Add("pictures", art.Count).Add("sheets", pages.Count).AddProblems("unmatched", art.Count == 0 ? 1 : 0);
    }

    private static SheetCell Picture(Sprite sprite) => new(
        sprite.Name, sprite.Bounds, Fit(sprite.Bounds, 1, LargestPicture),
        (painter, matrix) => painter.DrawSprite(sprite, sprite.Bounds, matrix, Color.White));

    /// <summary>The frames named by the prefix and a quality; a family need not have all.</summary>
    private static Dictionary<Quality, Sprite> QualityFrames(AssetLibrary library, string prefix)
    {
        // Qualities whose frame cannot be found are dropped here; if none is left, the prefix is
        // taken as a usage error.
        var frames = QualityUtility.AllQualities
            .Select(quality => (Quality: quality, Sprite: library.TryLoadAsset<Sprite>($"{prefix}_{quality.ToString().ToLowerInvariant()}")))
            .Where(frame => frame.Sprite != null).ToDictionary(frame => frame.Quality, frame => frame.Sprite!);
        return frames.Count > 0 ? frames : throw new UsageException($"No quality frame is named {prefix}_common and so on.");
    }

    /// <summary>The quality of each item that always has its row's quality; equipment rolls its own.</summary>
    private static Dictionary<string, Quality> FixedQualities(AssetLibrary library) =>
        new Tables(file => new ConfigByteReader(library.LoadBytes(file))).TbItem.DataList
            .Where(row => row.ItemType != ItemType.Equipment).ToDictionary(row => row.SpriteLocation, row => row.ItemQuality);

    /// <summary>
    /// The sprite as a window shows it, kept square and inset by the margin, in each frame that it can appear in: its own
    /// quality's alone, or a row of them all.
    /// </summary>
    /// <param name="margin">In the units of a frame as wide as the kit's slot.</param>
    private static IEnumerable<SheetCell> Framed(Sprite sprite, Dictionary<Quality, Sprite> frames,
        Dictionary<string, Quality> fixedQualities, int margin)
    {
        // A sprite with a fixed quality is shown in that frame alone, and gets no cell if the
        // family lacks it. Others get a cell for every frame found.
        var worn = fixedQualities.TryGetValue(sprite.Name, out var quality) ? [quality] : frames.Keys.ToList();
        return worn.Where(frames.ContainsKey).Select((shown, i) =>
        {
            var frame = frames[shown];
            // The margin grows with the frame: in one twice as wide as the slot, 25 becomes 50.
            var inset = margin * frame.Bounds.Width / Kit.SlotSize;
            var room = frame.Bounds.Size - new Vector2(2 * inset);
            // The smaller ratio keeps the proportions: a 100 x 200 sprite in a 150 x 150 room
            // becomes 75 x 150.
            var size = sprite.Size * MathF.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y);
            var icon = new Rect(frame.Bounds.Center - size / 2, size);
            void Draw(Painter painter, Matrix3x2 matrix)
            {
                painter.DrawSprite(frame, frame.Bounds, matrix, Color.White);
                painter.DrawSprite(sprite, icon, matrix, Color.White);
            }

            // Only a sprite shown in several frames opens a row; single ones share rows. The label
            // stands on the first cell.
            return new SheetCell(i == 0 ? sprite.Name : "", frame.Bounds, 1, Draw) { StartsRow = worn.Count > 1 && i == 0 };
        });
    }

    private static IEnumerable<SheetCell> Frames(Figure figure)
    {
        var moments = figure.Animations.SelectMany(clip => Times(figure, clip).Select(time => (Clip: clip, Time: time))).ToList();
        // Runs parallel to the moments, so the same index belongs to both.
        var poses = moments.ConvertAll(moment => PoseAt(figure, moment.Clip, moment.Time));
        // Covers all poses of the figure. Its vertical extent is used for every cell, so the
        // figure keeps its height on the page from frame to frame.
        var height = Around(poses.Select(pose => pose.Measure(0)));
        var scale = Fit(height, figure.Animations.Count > 1 ? PlayingScale : 1, LargestFrame);
        return moments.Select((moment, i) =>
        {
            var label = i == 0 ? figure.Name : FormattableString.Invariant($"{moment.Clip.Name} {moment.Time:0.##}");
            // With several animations each cell is as wide as its own pose; a single animation
            // keeps one width, so that sideways movement shows.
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
        // Divides by one more than the count, which leaves out the start and the end: 5 frames of
        // 1.2 seconds fall at 0.2, 0.4, 0.6, 0.8 and 1.0.
        var step = clip.Duration / (count + 1);
        var times = Enumerable.Range(1, count).Select(i => i * step).ToArray();
        // In that example an event at 0.65 replaces 0.6. Events near the ends are clamped to the
        // first or last frame, and of two events on one frame the later in the list stays. The
        // time is copied unchanged, because Frames marks a cell by exact equality.
        foreach (var moment in clip.Events)
            times[Math.Clamp((int)MathF.Round(moment.Time / step) - 1, 0, count - 1)] = moment.Time;
        return times;
    }

    private static IEnumerable<SheetCell> Skins(Figure figure)
    {
        // One pose without a clip serves all skins, since only the skin differs between the cells.
        var pose = PoseAt(figure, null, 0);
        // The box holds every skin, so they are drawn at one scale and in one position.
        var bounds = Around(figure.Skins.Select((_, skin) => pose.Measure(skin)));
        var scale = Fit(bounds, PlayingScale, LargestFrame);
        return figure.Skins.Select((name, skin) =>
            Posed(skin == 0 ? $"{figure.Name} {name}" : name, pose, skin, bounds, scale) with { StartsRow = skin == 0 });
    }

    private static Pose PoseAt(Figure figure, SkeletonClip? clip, float time)
    {
        // Each moment needs a pose of its own: cells are drawn later, and a shared pose would show
        // the last time set in all of them.
        var pose = new Pose(figure);
        pose.Set(clip, time);
        return pose;
    }

    private static SheetCell Posed(string label, Pose pose, int skin, Rect bounds, float scale) =>
        new(label, bounds, scale, (painter, matrix) => pose.Draw(painter, matrix, skin, Color.White));

    /// <summary>The boxes and the origin, y up.</summary>
    private static Rect Around(IEnumerable<SKRect> boxes) => Figure.ToRect(boxes.Aggregate(new SKRect(-1, -1, 1, 1), SKRect.Union));

    /// <summary>
    /// The given scale is an upper limit and art is only shrunk from it: 1000 x 400 units at 0.5
    /// with a largest side of 300 gives 0.3.
    /// </summary>
    private static float Fit(Rect bounds, float scale, float largest) =>
        Math.Min(scale, largest / Math.Max(bounds.Width, bounds.Height));
}
