namespace Quorvane.Engine;

/// <summary>Lets layout code treat both axes alike, measuring from the left and from the top.</summary>
internal static class AxisExtensions
{
    private const int AlignmentsPerRow = 3;

    public static Axis Other(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>The share of the spare room that lies left of, or above, the content.</summary>
    public static float On(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % AlignmentsPerRow : (int)alignment / AlignmentsPerRow) / 2f;

    public static float SizeOn(this RectTransform rect, Axis axis) => rect.Size.On(axis);

    /// <summary>Pins a rectangle at a distance from its parent's left or top edge.</summary>
    public static void Place(this RectTransform rect, Axis axis, float distance, float size)
    {
        bool horizontal = axis == Axis.Horizontal;
        float anchor = horizontal ? 0 : 1;
        float position = horizontal ? distance + size * rect.Pivot.X : -distance - size * (1 - rect.Pivot.Y);
        rect.SetAnchors(rect.AnchorMin.With(axis, anchor), rect.AnchorMax.With(axis, anchor));
        rect.SizeDelta = rect.SizeDelta.With(axis, size);
        rect.AnchoredPosition = rect.AnchoredPosition.With(axis, position);
    }
}
