using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The widths of a nine-patch's edges, which keep their size when it is stretched.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>A rectangle of vector art, measured in screen units (100 to a world unit).</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly SvgFile? _file;

    internal Sprite(string name, Drawing drawing, SKRect source, SvgFile? file = null)
    {
        Name = name;
        Drawing = drawing;
        Source = source;
        _file = file;
    }

    public string Name { get; }

    public Vector2 Size => new(Source.Width, Source.Height);

    /// <summary>The point that stands on a sprite renderer's node: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; private init; } = Centre;

    public Borders Border { get; private init; }

    public bool HasBorder => Border != default;

    /// <summary>The sprite at its own size, around its pivot.</summary>
    public Rect Bounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The names of the crops that the file declares.</summary>
    public IEnumerable<string> CropNames => _file?.Views.Select(view => (string?)view.Attribute("id") ?? "") ?? [];

    internal Drawing Drawing { get; }

    internal SKRect Source { get; }

    /// <summary>Reads an SVG file. A figure gives its setup pose in its first skin.</summary>
    public static Sprite Parse(string location, string svg)
    {
        var file = new SvgFile(location, svg);
        var box = file.ViewBox;
        return new Sprite(location, new Drawing(() => file.CopyInSkin(file.Root, 0), box), box, file)
        {
            Pivot = file.Numbers(file.Root, "data-pivot", 2) is [var x, var y]
                ? new Vector2((x - box.Left) / box.Width, (box.Bottom - y) / box.Height)
                : Centre,
            Border = file.Numbers(file.Root, "data-border", 4) is [var left, var top, var right, var bottom]
                ? new Borders(left, top, right, bottom)
                : default,
        };
    }

    public static Sprite Parse(AssetData data) => Parse(data.Location, data.Text);

    /// <summary>"hero_sting_portrait" is the crop "portrait" of "hero_sting".</summary>
    public static Sprite? Derive(string location, AssetLibrary source) =>
        location.LastIndexOf('_') is > 0 and var cut && source.HasAsset(location[..cut])
            ? source.LoadAsset<Sprite>(location[..cut]).FindCrop(location[(cut + 1)..])
            : null;

    /// <summary>The part of the drawing that the file's <c>view</c> element of that id frames, if there is one.</summary>
    public Sprite? FindCrop(string name) =>
        _file?.Views.FirstOrDefault(view => (string?)view.Attribute("id") == name) is { } found
            ? new Sprite($"{Name}_{name}", Drawing, _file.ReadViewBox(found))
            : null;

    public override string ToString() => Name;
}
