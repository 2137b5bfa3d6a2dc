namespace Quorvane.Engine;

/// <summary>Promises that the graphic beside it is opaque: while it fills the screen, nothing beneath its canvas is drawn.</summary>
public sealed class ScreenCover : Component
{
    /// <summary>How far the graphic may fall short of the screen's edges through rounding, in screen units.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>The canvas that takes its place in the drawing order, or null while the graphic hides nothing.</summary>
    internal Canvas? FindCoveringCanvas()
    {
        if (GetComponent<Graphic>() is not { IsShown: true, Alpha: >= 1 } ||
            RectTransform.ScreenRect is not
            {
                X: < Tolerance, Y: < Tolerance, XMax: > Screen.Width - Tolerance, YMax: > Screen.Height - Tolerance,
            })
        {
            return null;
        }

        Canvas? sorted = null;
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < 1 } || node.GetComponent<RectMask>() is not null)
                return null;
            if (sorted is null && node.GetComponent<Canvas>() is { SortsItself: true } canvas)
                sorted = canvas;
        }

        return sorted;
    }

    protected override void OnEnable() => ModuleSystem.Get<CanvasModule>().Covers.Add(this);

    protected override void OnDisable() => ModuleSystem.Get<CanvasModule>().Covers.Remove(this);
}
