/*
 * Draws one canvas at a time, each node before its children, so that later nodes cover earlier
 * ones. Draw first enters the ancestors of the canvas, so that a nested canvas drawn by itself
 * still gets their fades, grey and clips; DrawNode then enters each node below. Alpha, grey and
 * press go down in a struct passed by value, so siblings do not affect one another. Clips are a
 * stack on the painter instead, so every level has to close those it opened.
 */
namespace Quorvane.Engine;

/// <summary>Walks a canvas back to front and draws it, carrying fades, masks and the grey filter down the tree.</summary>
internal sealed class CanvasPainter : IDisposable
{
    /// <summary>
    /// Clips pushed by this walk and not yet popped; zero again after each canvas.
    /// </summary>
    private int _openClips;

    /// <summary>The painter of the walk under way.</summary>
    public Painter Painter { get; private set; } = null!;

    public TextPainter Texts { get; } = new();

    public void Draw(Canvas canvas, Painter painter)
    {
        Painter = painter;
        var state = new Inherited { Alpha = 1, Press = Matrix3x2.Identity };
        try
        {
            if (EnterAncestors(canvas.Node.Parent, masked: !canvas.IgnoresMasks, ref state))
                DrawNode(canvas.Node, canvas, state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Reached after an exception too, so that clips left open by a failed graphic do not cut
        // off the next canvas.
        CloseClips(0);
        painter.Grey = false;
    }

    public void Dispose() => Texts.Dispose();

    /// <summary>
    /// Goes up to the outermost node before entering any, so effects apply from the outside in, and
    /// stops at the first ancestor that leaves nothing to see.
    /// </summary>
    private bool EnterAncestors(Node? node, bool masked, ref Inherited state) =>
        node is null || (EnterAncestors(node.Parent, masked, ref state) && Enter(node, masked, ref state));

    private void DrawNode(Node node, Canvas owner, Inherited state)
    {
        // The owner is exempt, or a canvas with its own sorting would skip itself.
        bool isDrawnApart = node != owner.Node && node.GetComponent<Canvas>() is { OverrideSorting: true };
        int outerClips = _openClips;
        if (!isDrawnApart && Enter(node, masked: true, ref state))
        {
            DrawComponents(node, state);
            foreach (var child in node.ChildSpan)
            {
                if (child.ActiveSelf)
                    DrawNode(child, owner, state);
            }
        }

        // Needed even when Enter said no: a mask may have opened its clip before a later component
        // hid the node.
        CloseClips(outerClips);
    }

    /// <summary>Applies what a node does to all that is below it; false when that leaves nothing to see.</summary>
    private bool Enter(Node node, bool masked, ref Inherited state)
    {
        if (node.Transform.LocalScale is { X: 0 } or { Y: 0 })
            return false;

        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Canvas { IsShowing: false }:
                    return false;
                case CanvasGroup { Enabled: true } group:
                    // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
                    state.Alpha *= group.Alpha;
                    break;
                case GreyFilter { Enabled: true, IsOn: true }:
                    state.IsGrey = true;
                    break;
                case Control { IsPressed: true } control:
                    // The inner control's look is on the left, so it applies first and those of
                    // the controls around it follow.
                    state.Press = control.PressedLook * state.Press;
                    break;
                case RectMask { Enabled: true } when masked:
                    if (!OpenClip(node.RectTransform.Rect, node.Transform.WorldMatrix * state.Press))
                        return false;
                    break;
            }
        }

        return state.Alpha > 0;
    }

    private void DrawComponents(Node node, in Inherited state)
    {
        // Set for each node, since the painter still holds the value of whichever node was drawn
        // last.
        Painter.Grey = state.IsGrey;
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                graphic.Draw(this, node.Transform.WorldMatrix * state.Press, state.Alpha);
            else if (component is Renderer { Enabled: true } renderer)
                renderer.Draw(Painter, node.Transform.WorldMatrix * state.Press, state.Alpha);
        }
    }

    private bool OpenClip(in Rect rect, in Matrix3x2 matrix)
    {
        if (!Painter.IsVisible(rect, matrix))
            return false;

        Painter.PushClip(rect, matrix);
        _openClips++;
        return true;
    }

    private void CloseClips(int keep)
    {
        for (; _openClips > keep; _openClips--)
            Painter.PopClip();
    }

    /// <summary>What a node takes over from those above it.</summary>
    private struct Inherited
    {
        public float Alpha;
        public bool IsGrey;

        /// <summary>The sinking of a pressed control, in the world.</summary>
        public Matrix3x2 Press;
    }
}
