/*
 * Collects drawables as they are added and removed, and sorts them afresh on each draw, so changes
 * of layer, order or height need no notice. Each visible drawable becomes an entry with two
 * places: its outermost enabled group's and its own. Comparing the group's place first keeps a
 * group's members together; their own places then order them within it.
 */
namespace Quorvane.Engine;

/// <summary>The enabled drawables of the world, and the order in which one camera draws them.</summary>
internal sealed class DrawList
{
    private static readonly Comparison<Entry> BackToFront = (first, second) =>
        first.Group.CompareTo(second.Group) is not 0 and var order ? order : first.Own.CompareTo(second.Own);

    /// <summary>With the number of each in order of arrival, which keeps equals in a steady order.</summary>
    private readonly Dictionary<IDrawable, long> _drawables = [];
    private readonly Dictionary<SortingGroup, long> _groupArrivals = [];
    private readonly List<Entry> _sorted = [];
    private long _arrivals;

    /// <summary>
    /// Adding a drawable again keeps its first number; the skipped number does no harm, as only the
    /// order counts.
    /// </summary>
    public void Add(IDrawable drawable) => _drawables.TryAdd(drawable, _arrivals++);

    public void Remove(IDrawable drawable) => _drawables.Remove(drawable);

    public void Draw(Painter painter, LayerMask cullingMask)
    {
        _sorted.Clear();
        _groupArrivals.Clear();
        foreach (var (drawable, arrival) in _drawables)
        {
            var isSkipped = drawable is Renderer { Alpha: <= 0 } or Renderer { IsOnCanvas: true };
            if (!isSkipped && cullingMask.Includes(drawable.Node.Layer))
                _sorted.Add(MakeEntry(drawable, arrival));
        }

        // List.Sort is not stable, so the arrival numbers must settle ties.
        _sorted.Sort(BackToFront);
        foreach (var entry in _sorted)
        {
            // One drawable that throws is logged, and the rest are still drawn.
            try
            {
                entry.Drawable.Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private Entry MakeEntry(IDrawable drawable, long arrival)
    {
        var own = new Place(drawable.SortingLayer, drawable.SortingOrder, drawable.Node.Transform.WorldMatrix.M32, arrival);
        if (FindOutermostGroup(drawable.Node) is not { } group)
            return new Entry(drawable, own, own);

        // The first member met lends its arrival to the whole group, so two groups that otherwise
        // tie cannot interleave.
        _groupArrivals.TryAdd(group, arrival);
        var height = group.Transform.WorldMatrix.M32 + group.HeightOffset;
        return new Entry(drawable, new Place(group.SortingLayer, group.SortingOrder, height, _groupArrivals[group]), own);
    }

    private static SortingGroup? FindOutermostGroup(Node start)
    {
        SortingGroup? outermost = null;
        for (var node = start; node is not null; node = node.Parent)
        {
            // The walk goes on to the root, so a later match replaces an inner group.
            if (node.GetComponent<SortingGroup>() is { Enabled: true } group)
                outermost = group;
        }

        return outermost;
    }

    private readonly record struct Entry(IDrawable Drawable, Place Group, Place Own);

    private readonly record struct Place(int Layer, int Order, float Height, long Arrival)
    {
        /// <summary>
        /// Negating puts higher things first: heights 5 and 2 compare as -5 and -2, so the one at 2
        /// is drawn over the other.
        /// </summary>
        public int CompareTo(Place other) =>
            (Layer, Order, -Height, Arrival).CompareTo((other.Layer, other.Order, -other.Height, other.Arrival));
    }
}
