/*
 * Parses SVG text once and answers questions about its attributes: view boxes, lists of numbers,
 * skins and transforms. The constructor checks the root's view box and reads the skin names, whose
 * order gives the indices that the skin methods take. Numbers and Words split attribute text
 * alike, and malformed values end in an exception from Error that names the file. Callers that
 * need the art of one skin get a copy, so the parsed tree stays as it was read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The markup of a piece of art and what it declares about itself; reading it touches no path data.</summary>
internal sealed partial class SvgFile
{
    private static readonly char[] Separators = [' ', ',', '\t', '\r', '\n'];

    public SvgFile(string name, string text)
    {
        // Set before anything is read, because Error puts it into its message.
        Name = name;
        try
        {
            Root = XElement.Parse(text);
        }
        catch (XmlException error)
        {
            throw Error(error.Message);
        }

        ViewBox = ReadViewBox(Root);
        Skins = Words(Root, "data-skins");
    }

    public string Name { get; }

    public XElement Root { get; }

    /// <summary>In the file's own coordinates, y down.</summary>
    public SKRect ViewBox { get; }

    public string[] Skins { get; }

    /// <summary>The named crops of the drawing.</summary>
    public IEnumerable<XElement> Views => Root.Elements(Root.Name.Namespace + "view");

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets it stand in the middle of an
    /// expression.
    /// </summary>
    public InvalidDataException Error(string problem) => new($"{Name}.svg: {problem}");

    /// <summary>
    /// Serves the root and the view elements alike, so a crop must meet the same rule as the whole
    /// drawing: four numbers, with a width and height above 0.
    /// </summary>
    public SKRect ReadViewBox(XElement element)
    {
        var box = Numbers(element, "viewBox", 4);
        if (box is null || box[2] <= 0 || box[3] <= 0)
            throw Error($"<{element.Name.LocalName}> needs a viewBox with a width and a height");
        return SKRect.Create(box[0], box[1], box[2], box[3]);
    }

    /// <summary>The attribute's numbers, or null when the element does not have it.</summary>
    public float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is not { } found)
            return null;
        var numbers = ParseNumbers(found.Value);
        // A missing attribute is allowed, but a wrong count is an error: "1 2 3" for a view box
        // throws instead of returning null.
        return numbers.Length == count ? numbers : throw Error($"{attribute}=\"{found.Value}\" needs {count} numbers");
    }

    /// <summary>Whether the element itself belongs to a skin, given by its index in <see cref="Skins"/>.</summary>
    public bool IsInSkin(XElement element, int skin)
    {
        var ranges = Words(element, "data-skin");
        // An element that names no skin belongs to all of them.
        var shown = ranges.Length == 0;
        foreach (var range in ranges)
        {
            var ends = range.Split('-');
            // A range includes both ends, by their places in Skins: with skins "red green blue",
            // "green-blue" covers 1 and 2. A single name is both its own first and last end. The
            // single & looks up both names even when the first test fails, so that an unknown one
            // throws whichever skin is asked for.
            shown |= skin >= IndexOfSkin(ends[0]) & skin <= IndexOfSkin(ends[^1]);
        }

        return shown;
    }

    /// <summary>A copy of the element without whatever belongs to other skins.</summary>
    public XElement CopyInSkin(XElement element, int skin)
    {
        // The constructor copies the whole subtree, so the caller may change the result. Only
        // descendants are filtered; the element itself stays, whatever its own skin.
        var copy = new XElement(element);
        copy.Descendants().Where(child => !IsInSkin(child, skin)).Remove();
        return copy;
    }

    /// <summary>The element's own transform attribute.</summary>
    public Matrix3x2 ReadTransform(XElement element)
    {
        var result = Matrix3x2.Identity;
        foreach (Match step in TransformStep().Matches((string?)element.Attribute("transform") ?? ""))
        {
            // Each new step is multiplied in on the left, because these matrices apply the left
            // factor first and SVG applies the last step in the list first. "translate(10)
            // scale(2)" takes x = 1 to 2 and then to 12. A known name with the wrong number of
            // values throws, just as an unknown name does.
            result = (step.Groups[1].Value, ParseNumbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
                ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
                ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw Error($"cannot read the transform \"{step.Value}\""),
            } * result;
        }

        return result;
    }

    private int IndexOfSkin(string name)
    {
        var index = Array.IndexOf(Skins, name);
        return index >= 0 ? index : throw Error($"the skin \"{name}\" is not listed in data-skins");
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine, even where the decimal sign is a
    /// comma. Blank text gives an empty array.
    /// </summary>
    private float[] ParseNumbers(string text) =>
        Array.ConvertAll(text.Split(Separators, StringSplitOptions.RemoveEmptyEntries), word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw Error($"\"{word}\" is not a number"));

    /// <summary>
    /// A missing attribute gives an empty array, as a blank one does.
    /// </summary>
    private static string[] Words(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split(Separators, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Group 1 is the step's name and group 2 the text between its brackets: "rotate(45 8 8)" gives
    /// "rotate" and "45 8 8".
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
