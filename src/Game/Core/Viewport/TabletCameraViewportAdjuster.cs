namespace GameLogic;

/// <summary>On a tablet, confines its camera to the largest centred 9:16 rectangle and darkens the bars around it.</summary>
public sealed class TabletCameraViewportAdjuster : Component
{
    private const float GameAspect = 9f / 16;

    private static readonly Color BarColor = Color.FromBytes(35, 31, 32);
    private static Node? _backgroundCameraObject;

    private Camera? _camera;

    /// <summary>The share of a screen of that size which the game is drawn into.</summary>
    public static Rect ViewportFor(Vector2 pixels)
    {
        var ratio = pixels.X / pixels.Y / GameAspect;
        return ratio >= 1 ? new Rect((1 - 1 / ratio) / 2, 0, 1 / ratio, 1) : new Rect(0, (1 - ratio) / 2, 1, ratio);
    }

    protected override void OnCreate() => _camera = GetComponent<Camera>();

    protected override void OnStart()
    {
        if (_camera != null && DeviceTypeChecker.GetDeviceType() == DeviceType.Tablet)
            AdjustViewport(_camera);
    }

    private static void AdjustViewport(Camera camera)
    {
        camera.Viewport = ViewportFor(Screen.Size);
        if (camera != Camera.Main)
            return;

        camera.ClearColor = null;
        camera.Depth = 1;
        _backgroundCameraObject ??= CreateBackgroundCamera();
    }

    private static Node CreateBackgroundCamera()
    {
        var node = Node.CreateRoot("BackgroundCamera");
        node.KeepAcrossScenes = true;
        Runtime.OnStop(() => _backgroundCameraObject = null);
        return node.With<Camera>(camera =>
        {
            camera.ClearColor = BarColor;
            camera.CullingMask = default;
        });
    }
}
