namespace GameLogic;

/// <summary>Hangs a bubble below a point of the screen, kept inside the screen, with its arrow turned towards the point.</summary>
internal static class BubblePlacement
{
    private const float ScreenMargin = 25;
    private const float ArrowMargin = 10;

    /// <param name="window">The full-screen rectangle that holds the bubble.</param>
    /// <param name="width">The width of the bubble that must stay on the screen.</param>
    public static void PlaceBelow(RectTransform window, RectTransform panel, float width, Vector2 point, float drop)
    {
        var reach = width / 2 + ScreenMargin;
        var x = Math.Clamp(point.X, reach, Screen.Width - reach) - Screen.Width / 2f;
        window.TryScreenToLocal(point, GameModule.UI.UICamera, out var local);
        panel.LocalPosition = new Vector3(x, local.Y - drop, 0);
    }

    /// <summary>Slides the arrow towards the point, but never closer than a margin to the bubble's ends.</summary>
    public static void AimArrow(RectTransform panel, RectTransform arrow, float width, Vector2 point)
    {
        var distance = point.X - ScreenPoints.FromWorld(panel.Position.XY(), GameModule.UI.UICamera).X;
        var limit = MathF.Max(width / 2 - arrow.Size.X / 2 - ArrowMargin, 0);
        arrow.LocalPosition = new Vector3(Math.Clamp(distance, -limit, limit), arrow.LocalPosition.Y, 0);
    }
}
