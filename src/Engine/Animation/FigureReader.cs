/*
 * Walks an SVG depth first and sorts it into parts, which are groups with an id, and slices, which
 * are runs of neighbouring shapes that move with one part. Slice closes its run before it
 * descends, so the slices come out in document order, while IndexOf registers a part when it is
 * first needed, after its parent. Read adds to lists that the reader keeps, so a reader serves one
 * call.
 */
using System.Xml.Linq;

namespace Quorvane.Engine;

/// <summary>Splits an SVG into the parts that move and the slices that are drawn.</summary>
internal sealed class FigureReader(SvgFile file)
{
    private const string RootName = "root";

    private readonly List<FigurePart> _parts = [new(RootName, -1, Matrix3x2.Identity, Vector2.Zero, 1)];
    private readonly Dictionary<XElement, int> _indices = [];
    private readonly HashSet<XElement> _started = [];
    private readonly List<FigureSlice> _slices = [];

    public static bool IsPart(XElement element) => element.Name.LocalName == "g" && element.Attribute("id") is not null;

    public (FigurePart[] Parts, FigureSlice[] Slices) Read()
    {
        // Asking about any skin checks the names in the attribute.
        foreach (var element in file.Root.Descendants())
            file.IsInSkin(element, 0);

        Slice(file.Root, 0);
        return ([.. _parts], [.. _slices]);
    }

    private void Slice(XElement group, int part)
    {
        var run = new List<XElement>();
        foreach (var child in group.Elements())
        {
            if (FigureSlice.IsDefinition(child) || child.Name.LocalName is "metadata" or "view" or "title" or "desc")
                continue;
            // A child with no part inside stays whole. If part "arm" holds shape A, part "hand"
            // and shape B, the slices are A for arm, hand's own, then B for arm.
            if (!child.DescendantsAndSelf().Any(IsPart))
            {
                run.Add(child);
                continue;
            }

            EndRun(run, part);
            Slice(child, IsPart(child) ? IndexOf(child) : part);
        }

        EndRun(run, part);
    }

    private void EndRun(List<XElement> run, int part)
    {
        if (run.Count > 0)
            _slices.Add(new FigureSlice(file, part, [.. run]));
        run.Clear();
    }

    /// <summary>Adds the part on first sight, after the part that carries it.</summary>
    private int IndexOf(XElement? group)
    {
        if (group is null)
            return 0;
        if (_indices.TryGetValue(group, out var known))
            return known;

        var name = (string)group.Attribute("id")!;
        // A group that was started but has no index yet is still waiting for its parent, so the
        // links form a loop.
        if (!_started.Add(group))
            throw file.Error($"the part \"{name}\" is carried by itself");

        var parent = IndexOf(FindParent(group));
        // Ancestors run from the nearest outwards, so the innermost transform applies first. The
        // group's own is left out; the pivot goes through it below.
        var frame = group.Ancestors().Aggregate(Matrix3x2.Identity, (inner, outer) => inner * file.ReadTransform(outer));
        var pivot = file.Numbers(group, "data-pivot", 2) is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
        var alpha = file.Numbers(group, "opacity", 1)?[0] ?? 1;
        _parts.Add(new FigurePart(name, parent, frame, Vector2.Transform(pivot, file.ReadTransform(group)), alpha));
        return _indices[group] = _parts.Count - 1;
    }

    private XElement? FindParent(XElement group)
    {
        if ((string?)group.Attribute("data-parent") is not { } name)
            return group.Ancestors().FirstOrDefault(IsPart);
        // When several groups share the id, the first in document order carries the part.
        return file.Root.Descendants().FirstOrDefault(other => IsPart(other) && (string?)other.Attribute("id") == name)
            ?? throw file.Error($"data-parent names \"{name}\", but no group has that id");
    }
}
