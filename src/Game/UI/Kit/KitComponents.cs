namespace GameLogic;

/// <summary>Scales the borders of the nine-patch beside it with its height, so that round ends stay round.</summary>
public sealed class ProportionalBorders : Component
{
    protected override void OnEnable() => OnRectChanged();

    protected override void OnRectChanged()
    {
        if (GetComponent<Image>() is { Sprite: { } sprite } image && RectTransform.Size.Y > 0)
            image.BorderScale = RectTransform.Size.Y / sprite.Size.Y;
    }
}

/// <summary>Scales children that were laid out for one width to whatever width their parent is given.</summary>
public sealed class ScaledContent : Component
{
    public float DesignWidth { get; set; } = 1;

    protected override void OnEnable() => OnRectChanged();

    protected override void OnRectChanged()
    {
        foreach (var child in Node.ChildSpan)
            child.Transform.LocalScale = new Vector2(RectTransform.Size.X / DesignWidth);
    }
}

/// <summary>Turns its node for ever, whatever the game's speed.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Speed { get; set; }

    protected override void OnUpdate() =>
        Transform.LocalRotation = (Transform.LocalRotation + Speed * Time.UnscaledDeltaTime) % 360;
}

/// <summary>Springs its node up from nothing, whatever the game's speed.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.35f;

    protected override void OnCreate()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector2.Zero;
        Transform.TweenScale(scale, Seconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
