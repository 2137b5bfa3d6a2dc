namespace GameLogic;

/// <summary>The first scene: the entry component, and the canvas and camera that every window is shown with.</summary>
public static class StartScene
{
    public const string Name = "main";

    private const float InterfaceCameraDepth = 10;

    [Template(Name, BuiltIn = true)]
    private static Node Build()
    {
        var camera = new Node("UICamera").With<TabletCameraViewportAdjuster>().AddComponent<Camera>();
        camera.Depth = InterfaceCameraDepth;
        camera.CullingMask = LayerMask.Of(Layers.UI);

        return new Node(Name).Add(
            new Node("UIRoot").Add(Node.Rect("UICanvas").With<Canvas>(canvas => canvas.Camera = camera), camera.Node),
            new Node(nameof(GameEntry)).With<GameEntry>());
    }
}
