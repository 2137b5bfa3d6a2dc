/*
 * Finds the graphic under a point by walking the tree against the drawing order: last child first,
 * and a node's own graphics only after its children. The ancestors of the canvas are checked
 * before that, since a hidden canvas, a disabled PointerInput or a mask up there rules out
 * everything below. A graphic counts only if an enabled PointerInput sits on its node or above it;
 * takesInput is passed down by value, so one branch cannot open another.
 */
namespace Quorvane.Engine;

/// <summary>Walks a canvas front to back for the first hit target under a world point.</summary>
internal static class CanvasHitTest
{
    public static Graphic? Find(Canvas canvas, Vector2 point)
    {
        bool takesInput = false;
        for (var node = canvas.Node.Parent; node is not null; node = node.Parent)
        {
            if (!Admits(node, point, masked: !canvas.IgnoresMasks, ref takesInput))
                return null;
        }

        return Find(canvas.Node, point, takesInput);
    }

    private static Graphic? Find(Node node, Vector2 point, bool takesInput)
    {
        if (!Admits(node, point, masked: true, ref takesInput))
            return null;

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            // The module lists such a canvas by itself and tests it at its own place in the order,
            // so it is left out here.
            bool isTestedApart = child.GetComponent<Canvas>() is { OverrideSorting: true };
            if (child.ActiveSelf && !isTestedApart && Find(child, point, takesInput) is { } hit)
                return hit;
        }

        foreach (var component in node.Components)
        {
            if (takesInput && component is Graphic { Enabled: true, IsHitTarget: true } graphic
                && graphic.RectTransform.ContainsWorldPoint(point))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool Admits(Node node, Vector2 point, bool masked, ref bool takesInput)
    {
        // A window that was closed in this frame must not take the second half of a double click.
        if (node.IsMarkedForDestruction)
            return false;

        foreach (var component in node.Components)
        {
            switch (component)
            {
                // The mask condition belongs to the second label alone; a hidden canvas or
                // disabled PointerInput always shuts the branch.
                case Canvas { IsShowing: false } or PointerInput { Enabled: false }:
                case RectMask { Enabled: true } when masked && !node.RectTransform.ContainsWorldPoint(point):
                    return false;
                case PointerInput:
                    takesInput = true;
                    break;
            }
        }

        return true;
    }
}
