namespace Quorvane.Engine;

/// <summary>One of the two directions of the plane; the value indexes a vector.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>A transform with a rectangle that is anchored to its parent's. It is resolved at every change, never later.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _size = new(100);

    internal RectTransform(Node node) : base(node)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from its anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>The resolved size; setting it keeps the anchors and the pivot's place.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The resolved rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_size * _pivot, _size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        }
    }

    /// <summary>Sets the resolved size along one axis and leaves the other as it is.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Change(ref _anchorMin, min);
        Change(ref _anchorMax, max);
        Resolve();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin), new Vector2(-margin));
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        var rect = (RectTransform)other;
        (_anchorMin, _anchorMax, _pivot) = (rect._anchorMin, rect._anchorMax, rect._pivot);
        (_anchoredPosition, _sizeDelta) = (rect._anchoredPosition, rect._sizeDelta);
        Resolve();
    }

    internal override void OnParentChanged()
    {
        base.OnParentChanged();
        Resolve();
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (Change(ref field, value))
        {
            Resolve();
        }
    }

    private void Resolve()
    {
        if (!Change(ref _size, AnchorSpan + _sizeDelta))
        {
            return;
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            (Node.GetChild(i).Transform as RectTransform)?.Resolve();
        }

        foreach (var component in Node.Components)
        {
            component.OnRectChanged();
        }
    }
}
