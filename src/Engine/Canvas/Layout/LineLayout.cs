namespace Quorvane.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>Stacks the children from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Vertical);

/// <summary>Places the children one after another, each at its own size.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Makes the children of a column as wide as it, and those of a row as high.</summary>
    public bool StretchChildren { get; set; }

    private protected override float Measure(Axis axis, List<Member> members)
    {
        float size = axis == direction ? Spacing * Math.Max(members.Count - 1, 0) : 0;
        foreach (var member in members)
        {
            if (axis != direction)
                size = MathF.Max(size, member.Rect.SizeOn(axis));
            else if (member.Flex <= 0)
                size += member.Rect.SizeOn(axis);
        }

        return size;
    }

    private protected override void Arrange(Axis axis, List<Member> members)
    {
        if (axis == direction)
        {
            ArrangeAlong(members);
            return;
        }

        foreach (var member in members)
        {
            float size = StretchChildren ? InnerSize(axis) : member.Rect.SizeOn(axis);
            member.Rect.Place(axis, StartOf(axis, size), size);
        }
    }

    private protected override void AddInputs(ref HashCode inputs)
    {
        base.AddInputs(ref inputs);
        inputs.Add(Spacing);
        inputs.Add(StretchChildren);
    }

    private void ArrangeAlong(List<Member> members)
    {
        float totalFlex = 0;
        foreach (var member in members)
            totalFlex += MathF.Max(member.Flex, 0);

        float needed = Measure(direction, members);
        float shared = totalFlex > 0 ? MathF.Max(InnerSize(direction) - needed, 0) : 0;
        float position = StartOf(direction, needed + shared);
        foreach (var member in members)
        {
            float size = member.Flex > 0 ? shared * member.Flex / totalFlex : member.Rect.SizeOn(direction);
            member.Rect.Place(direction, position, size);
            position += size + Spacing;
        }
    }
}
