using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A named group of a figure, which animations move, turn, scale and fade.</summary>
/// <param name="Parent">The index of the part that carries it; -1 for the whole figure.</param>
/// <param name="Frame">From the coordinates of the enclosing group, in which the part moves, to the file's.</param>
/// <param name="Pivot">In the coordinates of the enclosing group.</param>
/// <param name="Alpha">In the setup pose.</param>
internal sealed record FigurePart(string Name, int Parent, Matrix3x2 Frame, Vector2 Pivot, float Alpha)
{
    public Matrix3x2 InverseFrame { get; } = Matrix3x2.Invert(Frame, out var inverse) ? inverse : Matrix3x2.Identity;
}

/// <summary>Shapes of one part that follow each other in drawing order, and so are drawn as one sprite.</summary>
internal sealed class FigureSlice(SvgFile file, int part, XElement[] shapes)
{
    /// <summary>Room around the ink for anti-aliasing at the smallest size that a figure is shown at.</summary>
    private const float Margin = 4;

    private static readonly HashSet<string> DefinitionTags =
        ["defs", "style", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern", "symbol"];

    private readonly ConcurrentDictionary<int, Sprite?> _spritesBySkin = new(concurrencyLevel: 1, capacity: 1);

    public int Part => part;

    public static bool IsDefinition(XElement element) => DefinitionTags.Contains(element.Name.LocalName);

    /// <summary>The shapes, trimmed to their ink; null when the skin shows none of them.</summary>
    /// <remarks>May be called from a worker.</remarks>
    public Sprite? GetSprite(int skin) => _spritesBySkin.GetOrAdd(skin, static (skin, slice) => slice.MakeSprite(skin), this);

    private Sprite? MakeSprite(int skin)
    {
        var shown = shapes.Where(shape => shape.AncestorsAndSelf().All(element => file.IsInSkin(element, skin))).ToArray();
        if (shown.Length == 0)
            return null;

        // Shapes may lie outside the view box until an animation brings them in.
        var area = SKRect.Inflate(file.ViewBox, file.ViewBox.Width, file.ViewBox.Height);
        var drawing = new Drawing(() => Isolate(shown, skin), area);
        return drawing.Ink.IsEmpty ? null : new Sprite(file.Name, drawing, SKRect.Inflate(drawing.Ink, Margin, Margin));
    }

    /// <summary>A document of only these shapes, inside the groups that they inherit their style and place from.</summary>
    private XElement Isolate(XElement[] shown, int skin)
    {
        object content = shown.Select(shape => file.CopyInSkin(shape, skin));
        foreach (var group in shown[0].Ancestors().TakeWhile(group => group != file.Root))
        {
            var inherited = group.Attributes().Where(attribute => attribute.Name != "opacity" || !FigureReader.IsPart(group));
            content = new XElement(group.Name, inherited, content);
        }

        var definitions = file.Root.Descendants()
            .Where(element => IsDefinition(element) && !element.Ancestors().Any(IsDefinition))
            .Select(definition => file.CopyInSkin(definition, skin));
        return new XElement(file.Root.Name, file.Root.Attributes(), definitions, content);
    }
}
