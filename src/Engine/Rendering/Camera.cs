namespace Quorvane.Engine;

/// <summary>A component beside a camera that reworks the camera's picture while it is enabled.</summary>
public interface ICameraPostStep
{
    /// <param name="source">The screen as drawn so far.</param>
    /// <param name="target">What the screen goes on with; the step must fill it.</param>
    void OnRenderImage(RenderTexture source, RenderTexture target);
}

/// <summary>An upright orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that is marked <see cref="IsMain"/>, if any.</summary>
    public static Camera? Main => ModuleSystem.Get<RenderModule>().FindMainCamera();

    public bool IsMain { get; set; }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / Renderer.UnitsPerWorldUnit / 2;

    /// <summary>The share of the screen that it draws into, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth { get; set; }

    /// <summary>The object layers that it sees.</summary>
    public LayerMask CullingMask { get; set; } = new(~(LayerMask.Of(Layers.Hidden) | LayerMask.Of(Layers.UI)).Value);

    /// <summary>Fills the viewport before drawing; with none, what earlier cameras drew shows through.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The viewport in screen units.</summary>
    public Rect PixelRect => Viewport.Transformed(Matrix3x2.CreateScale(Screen.Width, Screen.Height));

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-Transform.WorldMatrix.Translation) *
        Matrix3x2.CreateScale(PixelRect.Height / (2 * OrthographicSize)) *
        Matrix3x2.CreateTranslation(PixelRect.Center);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>The point on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) =>
        new(Transform.WorldMatrix.Translation + (screen - PixelRect.Center) * (2 * OrthographicSize / PixelRect.Height), 0);

    /// <param name="viewport">(0, 0) is the view's lower left corner and (1, 1) its upper right.</param>
    public Vector3 ViewportToWorldPoint(Vector2 viewport) => ScreenToWorldPoint(PixelRect.Min + viewport * PixelRect.Size);

    internal ICameraPostStep? FindPostStep()
    {
        foreach (var component in Node.Components)
        {
            if (component is ICameraPostStep step && component.Enabled)
                return step;
        }

        return null;
    }

    protected override void OnEnable() => ModuleSystem.Get<RenderModule>().Add(this);

    protected override void OnDisable() => ModuleSystem.Get<RenderModule>().Remove(this);
}
