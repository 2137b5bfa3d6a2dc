namespace Quorvane.Engine;

/// <summary>Moves a content rectangle behind a viewport by dragging, inertia and the wheel, within its bounds.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 150;
    private const float FrictionPerSecond = 2.5f;
    private const float GlidePerSecond = 16;
    private const float VelocitySmoothingPerSecond = 20;
    private const float RestSpeed = 10;
    private const float RestDistance = 0.5f;

    private CanvasModule? _canvases;
    private float _velocity;
    private float _glideLeft;
    private float _draggedThisFrame;
    private float? _requestedProgress;

    public Axis Direction { get; set; } = Axis.Vertical;

    public RectTransform Viewport { get; set; } = null!;

    /// <summary>A child of the viewport.</summary>
    public RectTransform Content { get; set; } = null!;

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || _velocity != 0 || _glideLeft != 0;

    /// <summary>How much of the content lies above, or left of, the viewport.</summary>
    public float Offset => Direction == Axis.Vertical
        ? Content.LocalPosition.Y + Content.Rect.YMax - Viewport.Rect.YMax
        : Viewport.Rect.X - Content.LocalPosition.X - Content.Rect.X;

    public float MaxOffset => MathF.Max(Content.SizeOn(Direction) - Viewport.SizeOn(Direction), 0);

    /// <summary>
    /// From 0 at the bottom, or the left, to 1 at the top, or the right. A position that is set also holds for the size
    /// that the content has by the end of the frame.
    /// </summary>
    [NotCopied]
    public float NormalizedPosition
    {
        get => FlipIfVertical(_requestedProgress ?? (MaxOffset > 0 ? Math.Clamp(Offset / MaxOffset, 0, 1) : 0));
        set
        {
            float progress = FlipIfVertical(Math.Clamp(value, 0, 1));
            ScrollTo(progress * MaxOffset);
            _requestedProgress = progress;
        }
    }

    /// <summary>Adds a scroll view to a node, with a masked "Viewport" and an empty content as wide, or as high, as it.</summary>
    public static T AddTo<T>(Node node, Axis direction = Axis.Vertical, string contentName = "Content")
        where T : ScrollView, new()
    {
        bool vertical = direction == Axis.Vertical;
        var content = Node.Rect(contentName).RectTransform;
        content.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.SetAnchors(vertical ? Vector2.UnitY : Vector2.Zero, vertical ? Vector2.One : Vector2.UnitY);
        content.SizeDelta = Vector2.Zero;

        var viewport = Node.Rect("Viewport").With<HitArea>().With<RectMask>().Add(content.Node).RectTransform;
        viewport.Stretch();
        return node.Add(viewport.Node).AddComponent<T>(view =>
        {
            view.Direction = direction;
            view.Viewport = viewport;
            view.Content = content;
        });
    }

    /// <summary>Jumps to an offset and stays there.</summary>
    public void ScrollTo(float offset)
    {
        StopMovement();
        MoveTo(offset);
    }

    public void GlideTo(float offset)
    {
        StopMovement();
        _glideLeft = Math.Clamp(offset, 0, MaxOffset) - Offset;
    }

    public void StopMovement()
    {
        _velocity = _glideLeft = 0;
        _requestedProgress = null;
    }

    public virtual void OnPrepareDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!Viewport.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var now)
            || !Viewport.TryScreenToLocal(pointer.Position - pointer.Delta, pointer.PressCamera, out var before))
        {
            return;
        }

        float step = Direction == Axis.Vertical ? now.Y - before.Y : before.X - now.X;
        _draggedThisFrame += step;
        MoveTo(Offset + step);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer) => GlideTo(Offset + _glideLeft - pointer.Wheel * WheelStep);

    /// <summary>Keeps the content in bounds once the frame's layouts have sized it.</summary>
    /// <returns>Whether that changed what the content holds.</returns>
    internal virtual bool Settle()
    {
        MoveTo(_requestedProgress * MaxOffset ?? Offset);
        _requestedProgress = null;
        return false;
    }

    protected override void OnEnable()
    {
        _canvases = ModuleSystem.Get<CanvasModule>();
        _canvases.ScrollViews.Add(this);
    }

    protected override void OnDisable()
    {
        _canvases?.ScrollViews.Remove(this);
        _velocity = _glideLeft = 0;
        IsDragging = false;
    }

    protected override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0)
            return;

        if (IsDragging || _draggedThisFrame != 0)
            _velocity += (_draggedThisFrame / seconds - _velocity) * Closing(VelocitySmoothingPerSecond, seconds);
        else if (_glideLeft != 0)
            Glide(seconds);
        else if (_velocity != 0)
            Coast(seconds);
        _draggedThisFrame = 0;
    }

    /// <summary>The share of a gap that an exponential approach closes in some time.</summary>
    private static float Closing(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private float FlipIfVertical(float fraction) => Direction == Axis.Vertical ? 1 - fraction : fraction;

    private void Glide(float seconds)
    {
        float step = MathF.Abs(_glideLeft) < RestDistance ? _glideLeft : _glideLeft * Closing(GlidePerSecond, seconds);
        _glideLeft -= step;
        MoveTo(Offset + step);
    }

    private void Coast(float seconds)
    {
        float wanted = Offset + _velocity * seconds;
        MoveTo(wanted);
        _velocity -= _velocity * Closing(FrictionPerSecond, seconds);
        if (MathF.Abs(_velocity) < RestSpeed || wanted <= 0 || wanted >= MaxOffset)
            _velocity = 0;
    }

    private void MoveTo(float offset)
    {
        const float RoundingError = 0.005f;
        float step = Math.Clamp(offset, 0, MaxOffset) - Offset;
        if (MathF.Abs(step) > RoundingError)
            Content.AnchoredPosition += Direction == Axis.Vertical ? new Vector2(0, step) : new Vector2(-step, 0);
    }
}
