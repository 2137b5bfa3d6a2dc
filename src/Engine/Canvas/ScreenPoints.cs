namespace Quorvane.Engine;

/// <summary>Converts between the screen, the world and rectangles.</summary>
/// <remarks>A null camera stands for the view of a screen canvas that has none: centred on the origin, 100 units to one.</remarks>
public static class ScreenPoints
{
    internal static readonly Matrix3x2 DefaultView =
        Matrix3x2.CreateScale(Screen.UnitsPerWorldUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public static Vector2 FromWorld(Vector2 world, Camera? camera) =>
        camera?.WorldToScreenPoint(world) ?? Vector2.Transform(world, DefaultView);

    public static Vector2 ToWorld(Vector2 screen, Camera? camera) =>
        camera?.ScreenToWorldPoint(screen).XY() ?? (screen - Screen.Size / 2) / Screen.UnitsPerWorldUnit;

    extension(RectTransform rect)
    {
        /// <summary>The upright box that the rectangle covers on the screen.</summary>
        public Rect ScreenRect
        {
            get
            {
                var camera = rect.Node.GetComponentInParent<Canvas>()?.ViewCamera;
                var world = rect.WorldRect;
                return Rect.FromCorners(FromWorld(world.Min, camera), FromWorld(world.Max, camera));
            }
        }

        /// <summary>Finds a screen point in the space whose origin is the pivot; fails at a scale of zero.</summary>
        public bool TryScreenToLocal(Vector2 screen, Camera? camera, out Vector2 local) =>
            rect.TryWorldToLocal(ToWorld(screen, camera), out local);

        internal bool ContainsWorldPoint(Vector2 world) => rect.TryWorldToLocal(world, out var local) && rect.Rect.Contains(local);
    }
}
