/*
 * Builds the scene that canvas tests derive from and drives it without a window. The constructor
 * sets up the camera and the root canvas on a headless engine. A test then lays out nodes with
 * Box, feeds input through Send, Tap or Drag, which run frames themselves, and reads rects, pixels
 * or events. Dispose ends the engine and fails the test if it recorded errors.
 */
using SkiaSharp;

namespace Quorvane.Tests;

/// <summary>A running engine with an interface camera away from the origin, one screen canvas, and a hand to point with.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest()
    {
        UICamera = Node.CreateRoot("UICamera").AddComponent<Camera>(camera => camera.CullingMask = LayerMask.Of(Layers.UI));
        UICamera.Transform.Position = new Vector3(40, -25, 0);
        UICamera.Depth = 1;
        Root = Node.Rect("UIRoot").With<Canvas>(canvas => canvas.Camera = UICamera).With<PointerInput>();
        Root.SetParent(null);
    }

    /// <summary>
    /// Set by an initializer, which runs before the constructor body, so the engine already exists
    /// when the first nodes are made.
    /// </summary>
    protected HeadlessEngine Engine { get; } = new();

    protected Camera UICamera { get; }

    protected Node Root { get; }

    protected static InputModule Input => ModuleSystem.Get<InputModule>();

    public void Dispose()
    {
        // Disposed before the check, so that errors recorded during shutdown fail the test too.
        Engine.Dispose();
        Assert.Empty(Engine.Errors);
    }

    /// <summary>A child whose lower left corner lies at (x, y) from its parent's.</summary>
    protected static Node Box(Node parent, float x, float y, float width, float height, string name = "Box")
    {
        var node = Node.Rect(name);
        node.SetParent(parent);
        node.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        node.RectTransform.SetOffsets(new Vector2(x, y), new Vector2(x + width, y + height));
        return node;
    }

    protected static Image Fill(Node node, Color color) => node.AddComponent<Image>(image => image.Color = color);

    protected static Vector2 CenterOf(Node node) => node.RectTransform.ScreenRect.Center;

    protected Node Window(int order) =>
        Box(Root, 0, 0, Screen.Width, Screen.Height, $"Window {order}")
            .With<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, order))
            .With<PointerInput>();

    /// <summary>Queues the events and runs one frame.</summary>
    protected void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
            Engine.Host.Send(input);
        Engine.Step();
    }

    protected void Tap(Vector2 point) => Send(InputEvent.Down(point), InputEvent.Up(point));

    protected void Drag(Vector2 from, Vector2 to, int frames = 5, double holdSeconds = 0)
    {
        Send(InputEvent.Down(from));
        // The last step has i equal to frames and so lands exactly on the end point; a pull of 200
        // in 5 frames moves 40 a frame.
        for (int i = 1; i <= frames; i++)
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)i / frames)));
        Engine.Run(holdSeconds);
        Send(InputEvent.Up(to));
    }

    protected SKColor PixelAt(float x, float y)
    {
        using var image = Engine.Picture();
        using var bitmap = SKBitmap.FromImage(image);
        // Rows of the picture count down from the top while y counts up, and the picture is read
        // at half the screen's scale.
        return bitmap.GetPixel((int)x / 2, (int)(Screen.Height - y) / 2);
    }
}
