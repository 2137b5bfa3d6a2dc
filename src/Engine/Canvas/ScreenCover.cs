namespace Quorvane.Engine;

/// <summary>Promises that the graphic beside it is opaque: while it fills the screen, nothing beneath its canvas is drawn.</summary>
public sealed class ScreenCover : Component
{
    /// <summary>How far the graphic may fall short of the screen's edges through rounding, in screen units.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>How far it may be turned, as a share of its scale, and still have square corners at the screen's.</summary>
    private const float TurnTolerance = 1e-4f;

    /// <summary>The canvas that takes its place in the drawing order, or null while the graphic hides nothing.</summary>
    internal Canvas? FindCoveringCanvas()
    {
        if (GetComponent<Graphic>() is not { IsShown: true, Alpha: >= 1 } || !IsUpright(Transform.WorldMatrix) ||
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

    /// <summary>The box of a turned graphic may fill the screen while the graphic leaves its corners bare.</summary>
    private static bool IsUpright(in Matrix3x2 matrix) =>
        Math.Abs(matrix.M12) <= Math.Abs(matrix.M11) * TurnTolerance &&
        Math.Abs(matrix.M21) <= Math.Abs(matrix.M22) * TurnTolerance;
}
