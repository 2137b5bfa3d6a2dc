namespace Quorvane.Engine;

/// <summary>Something that a canvas draws in its node's rectangle, and that the pointer may hit there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool IsHitTarget { get; set; } = true;

    /// <summary>Whether it is active and no canvas, group or scale hides it; masks and windows on top do not count.</summary>
    public bool IsShown
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { IsShowing: false }
                    || node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: 0 }
                    || node.Transform.LocalScale is { X: 0 } or { Y: 0 })
                {
                    return false;
                }
            }

            return IsActiveAndEnabled && Color.A > 0;
        }
    }

    /// <summary>The state colour of the control that this graphic is the face of.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal void Draw(CanvasPainter canvas, in Matrix3x2 matrix, float groupAlpha)
    {
        if (Color.A > 0)
            Paint(canvas, matrix, Tint.WithAlpha(Tint.A * groupAlpha));
    }

    /// <param name="tint">Multiplies the graphic's own colour.</param>
    private protected virtual void Paint(CanvasPainter canvas, in Matrix3x2 matrix, Color tint)
    {
    }
}

/// <summary>A rectangle that can be hit and draws nothing.</summary>
public class HitArea : Graphic;

/// <summary>Covers the whole screen but for its rectangle, leaving open the very pixels that a clip to it keeps.</summary>
public sealed class Surround : Graphic
{
    public Surround() => IsHitTarget = false;

    private protected override void Paint(CanvasPainter canvas, in Matrix3x2 matrix, Color tint) =>
        canvas.Painter.FillAround(RectTransform.Rect, matrix, Color * tint);
}

/// <summary>Shows a texture over its whole rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    private protected override void Paint(CanvasPainter canvas, in Matrix3x2 matrix, Color tint)
    {
        if (Texture is not null)
            canvas.Painter.DrawTexture(Texture, RectTransform.Rect, matrix, Color * tint);
    }
}
