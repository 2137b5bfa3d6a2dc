/*
 * Clamps its node's preferred size and writes it to the rectangle, one axis per call; Layout fits
 * children before parents and widths before heights.
 */
namespace Quorvane.Engine;

/// <summary>Sizes its node to the text or layout group on it.</summary>
public sealed class ContentFitter : LayoutController
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    internal void Fit(Axis axis)
    {
        if (WantedSize(axis) is { } size)
            RectTransform.SetSize(axis, size);
    }

    private protected override void AddInputs(ref HashCode inputs)
    {
        // Minus one marks an axis that is not fitted, so starting or ceasing to fit changes the
        // hash.
        inputs.Add(WantedSize(Axis.Horizontal) ?? -1);
        inputs.Add(WantedSize(Axis.Vertical) ?? -1);
    }

    private float? WantedSize(Axis axis)
    {
        bool horizontal = axis == Axis.Horizontal;
        if (!(horizontal ? FitWidth : FitHeight) || Node.GetComponent<IPreferredSize>() is not { } content)
            return null;

        float preferred = horizontal ? content.PreferredWidth : content.PreferredHeight;
        // The minimum is applied last and so beats a smaller maximum: preferred 80, maximum 50 and
        // minimum 60 give 60.
        return MathF.Max(MinSize.On(axis), MathF.Min(preferred, MaxSize.On(axis)));
    }
}
