namespace Quorvane.Engine;

/// <summary>How a child takes part in its parent's layout group.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the child where its own anchors put it.</summary>
    public bool Ignore { get; set; }

    /// <summary>Above zero, the child's length in a row or column is this share of what the other children leave.</summary>
    public float Flex { get; set; }
}

/// <summary>Places the active children of its node.</summary>
public abstract class LayoutGroup : LayoutController, IPreferredSize
{
    private readonly List<Member> _members = [];

    public Padding Padding { get; set; }

    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    public float PreferredWidth => Measure(Axis.Horizontal, Members()) + Padding.Total(Axis.Horizontal);

    public float PreferredHeight => Measure(Axis.Vertical, Members()) + Padding.Total(Axis.Vertical);

    internal void Arrange(Axis axis) => Arrange(axis, Members());

    /// <summary>The room that the members need, without the padding.</summary>
    private protected abstract float Measure(Axis axis, List<Member> members);

    private protected abstract void Arrange(Axis axis, List<Member> members);

    private protected float InnerSize(Axis axis) => RectTransform.SizeOn(axis) - Padding.Total(axis);

    /// <summary>Where content of a given size begins once it is aligned.</summary>
    private protected float StartOf(Axis axis, float size) =>
        Padding.Start(axis) + (InnerSize(axis) - size) * Alignment.On(axis);

    private protected override void AddInputs(ref HashCode inputs)
    {
        inputs.Add(Padding);
        inputs.Add((int)Alignment);
        foreach (var member in Members())
        {
            inputs.Add(member);
            inputs.Add(member.Rect.Size);
        }
    }

    private List<Member> Members()
    {
        _members.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (!child.ActiveSelf || child.IsMarkedForDestruction || child.Transform is not RectTransform rect)
                continue;

            var item = child.GetComponent<LayoutItem>();
            if (item is not { Ignore: true })
                _members.Add(new Member(rect, item?.Flex ?? 0));
        }

        return _members;
    }

    /// <summary>A child that the group places.</summary>
    private protected readonly record struct Member(RectTransform Rect, float Flex);
}
