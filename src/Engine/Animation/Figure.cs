using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A drawing made of moving parts, with its skins and animations: a fighter, an effect or a building.</summary>
public sealed class Figure : IAsset<Figure>
{
    private const string InterfaceSuffix = "_ui";

    private readonly SvgFile _file;
    private readonly SkeletonClip[] _animations;

    private Figure(SvgFile file, AnimationSet set)
    {
        _file = file;
        (Parts, Slices) = new FigureReader(file).Read();

        var partsByName = Enumerable.Range(0, Parts.Length).ToLookup(index => Parts[index].Name);
        if (set.PartsNamedHere.FirstOrDefault(name => !partsByName.Contains(name)) is { } unknown)
            throw file.Error($"an animation moves \"{unknown}\", but no group has that id");
        _animations = [.. set.Scripts.Where(script => script.IsPlayable).Select(script => new SkeletonClip(script, partsByName))];
    }

    public string Name => _file.Name;

    /// <summary>In the order in which they were written.</summary>
    public IReadOnlyList<SkeletonClip> Animations => _animations;

    /// <summary>The first is worn until another is chosen.</summary>
    public IReadOnlyList<string> Skins => _file.Skins;

    /// <summary>The drawing's frame around its origin, in screen units, y up.</summary>
    public Rect Bounds => ToRect(_file.ViewBox);

    /// <summary>A part's parent comes before it; the first is the whole figure.</summary>
    internal FigurePart[] Parts { get; }

    /// <summary>In drawing order.</summary>
    internal FigureSlice[] Slices { get; }

    /// <param name="loadSet">Finds the animation sets that the figure uses.</param>
    public static Figure Parse(string location, string svg, Func<string, AnimationSet> loadSet)
    {
        var file = new SvgFile(location, svg);
        var script = file.Root.Element(file.Root.Name.Namespace + "metadata")?.Value ?? "";
        return new Figure(file, AnimationSet.Parse($"{location}.svg", script, loadSet));
    }

    public static Figure Parse(AssetData data) => Parse(data.Location, data.Text, data.Source.LoadAsset<AnimationSet>);

    /// <summary>A figure's interface version, "hero_sting_ui", is the figure itself.</summary>
    public static Figure? Derive(string location, AssetLibrary source) =>
        location.EndsWith(InterfaceSuffix, StringComparison.Ordinal)
            ? source.TryLoadAsset<Figure>(location[..^InterfaceSuffix.Length])
            : null;

    public SkeletonClip? FindAnimation(string name)
    {
        foreach (var animation in _animations)
        {
            if (animation.Name == name)
                return animation;
        }

        return null;
    }

    public bool HasSkin(string name) => IndexOfSkin(name) >= 0;

    /// <summary>Reads the paths of the first skin on a worker; otherwise the first draw has to.</summary>
    public Task PrepareInBackground() => Task.Run(() => Array.ForEach(Slices, slice => slice.GetSprite(skin: 0)));

    public override string ToString() => Name;

    internal int IndexOfSkin(string name) => Array.IndexOf(_file.Skins, name);

    /// <summary>From the file's coordinates to y up.</summary>
    internal static Rect ToRect(SKRect box) => new(box.Left, -box.Bottom, box.Width, box.Height);
}
