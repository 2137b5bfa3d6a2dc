namespace Quorvane.Engine;

/// <summary>Runs layouts at once, for code that needs their results before the end of the frame.</summary>
public static class Layout
{
    /// <summary>Lays out everything on and below a rectangle, whether or not it is on screen.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        // Widths first: how high a text is depends on how wide it may be.
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            Fit(rect.Node, axis);
            Arrange(rect.Node, axis);
        }
    }

    /// <summary>Brings every active layout and scroll view up to date.</summary>
    public static void UpdateAllNow() => ModuleSystem.Get<CanvasModule>().UpdateLayouts();

    private static void Fit(Node node, Axis axis)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
                Fit(child, axis);
        }

        if (node.GetComponent<ContentFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
                Arrange(child, axis);
        }
    }
}
