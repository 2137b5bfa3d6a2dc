namespace GameLogic;

/// <summary>Chainable sizes and places for the nodes of a template. Each call deals with its own axis and leaves the other.</summary>
/// <remarks>A piece that sizes itself to its content stops doing so on an axis that is given a size or filled.</remarks>
public static class Placement
{
    private const float Start = 0;
    private const float Middle = 0.5f;
    private const float End = 1;

    extension(Node node)
    {
        public Node Size(float width, float height) => node.Width(width).Height(height);

        public Node Size(float side) => node.Size(side, side);

        public Node Width(float width) => Resize(node, Axis.Horizontal, width);

        public Node Height(float height) => Resize(node, Axis.Vertical, height);

        /// <summary>Puts the node's middle that far right of and above its parent's.</summary>
        public Node At(float x, float y) => node.X(x).Y(y);

        public Node X(float offset) => Pin(node, Axis.Horizontal, Middle, offset);

        public Node Y(float offset) => Pin(node, Axis.Vertical, Middle, offset);

        public Node Left(float margin = 0) => Pin(node, Axis.Horizontal, Start, margin);

        public Node Right(float margin = 0) => Pin(node, Axis.Horizontal, End, -margin);

        public Node Top(float margin = 0) => Pin(node, Axis.Vertical, End, -margin);

        public Node Bottom(float margin = 0) => Pin(node, Axis.Vertical, Start, margin);

        public Node TopLeft(float left, float top) => node.Left(left).Top(top);

        public Node TopRight(float right, float top) => node.Right(right).Top(top);

        public Node BottomLeft(float left, float bottom) => node.Left(left).Bottom(bottom);

        public Node BottomRight(float right, float bottom) => node.Right(right).Bottom(bottom);

        /// <summary>Covers the parent but for a margin; a side that is named has its own.</summary>
        public Node Fill(float margin = 0, float? left = null, float? top = null, float? right = null, float? bottom = null) =>
            node.FillX(left ?? margin, right ?? margin).FillY(top ?? margin, bottom ?? margin);

        public Node FillX(float margin = 0) => node.FillX(margin, margin);

        public Node FillX(float left, float right) => Stretch(node, Axis.Horizontal, left, right);

        public Node FillY(float margin = 0) => node.FillY(margin, margin);

        public Node FillY(float top, float bottom) => Stretch(node, Axis.Vertical, bottom, top);

        /// <summary>Chooses the point that the node turns and scales about, without moving it: call it after placing.</summary>
        public Node Pivot(float x, float y)
        {
            var rect = node.RectTransform;
            var pivot = new Vector2(x, y);
            rect.AnchoredPosition += (pivot - rect.Pivot) * rect.SizeDelta;
            rect.Pivot = pivot;
            return node;
        }

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y)
        {
            node.Transform.LocalScale = new Vector2(x, y);
            return node;
        }

        /// <summary>Counter-clockwise.</summary>
        public Node Rotated(float degrees)
        {
            node.Transform.LocalRotation = degrees;
            return node;
        }

        /// <summary>Aligns the text of a label, or the children of a row, column or grid.</summary>
        public Node Align(Alignment alignment)
        {
            node.GetComponent<Text>()?.Alignment = alignment;
            node.GetComponent<LayoutGroup>()?.Alignment = alignment;
            return node;
        }

        public Node Pad(float all) => node.Pad(Padding.All(all));

        public Node Pad(float horizontal, float vertical) => node.Pad(Padding.Symmetric(horizontal, vertical));

        /// <summary>The room inside the edges of a row, column, grid or recycling view.</summary>
        public Node Pad(Padding padding)
        {
            node.GetComponent<LayoutGroup>()?.Padding = padding;
            node.GetComponent<LoopView>()?.Padding = padding;
            return node;
        }

        /// <summary>Takes this share of the room that the other children of a row or column leave.</summary>
        public Node Flex(float share = 1)
        {
            node.GetOrAddComponent<LayoutItem>().Flex = share;
            return node;
        }

        /// <summary>Keeps its own place although its parent is a row, column or grid.</summary>
        public Node Floating()
        {
            node.GetOrAddComponent<LayoutItem>().Ignore = true;
            return node;
        }
    }

    /// <summary>Leaves the node's size on one axis to whoever places it.</summary>
    internal static void StopFitting(Node node, Axis axis)
    {
        if (node.GetComponent<ContentFitter>() is not { } fitter)
            return;
        fitter.FitWidth &= axis != Axis.Horizontal;
        fitter.FitHeight &= axis != Axis.Vertical;
    }

    private static Node Resize(Node node, Axis axis, float size)
    {
        var rect = node.RectTransform;
        if (rect.AnchorMin[(int)axis] != rect.AnchorMax[(int)axis])
            Pin(node, axis, Middle, 0);
        StopFitting(node, axis);
        rect.SetSize(axis, size);
        return node;
    }

    // The pivot goes to the same edge, so a node that grows with its content grows away from it.
    private static Node Pin(Node node, Axis axis, float anchor, float offset)
    {
        Anchor(node.RectTransform, axis, anchor, anchor, offset);
        return node;
    }

    private static Node Stretch(Node node, Axis axis, float low, float high)
    {
        var rect = node.RectTransform;
        StopFitting(node, axis);
        Anchor(rect, axis, Start, End, (low - high) / 2);
        rect.SizeDelta = rect.SizeDelta.WithElement((int)axis, -low - high);
        return node;
    }

    private static void Anchor(RectTransform rect, Axis axis, float min, float max, float offset)
    {
        rect.SetAnchors(rect.AnchorMin.WithElement((int)axis, min), rect.AnchorMax.WithElement((int)axis, max));
        rect.Pivot = rect.Pivot.WithElement((int)axis, (min + max) / 2);
        rect.AnchoredPosition = rect.AnchoredPosition.WithElement((int)axis, offset);
    }
}
