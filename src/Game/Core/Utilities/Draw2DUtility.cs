namespace GameLogic;

/// <summary>Where skills report their reach for debug drawing; the shipped game draws none of it.</summary>
public static class Draw2DUtility
{
    public static void Draw2DLineWithDirection(Vector2 start, Vector2 direction, float length, Color color, float duration)
    {
    }

    public static void Draw2DRectangle(Vector2 center, float width, float height, Color color, float duration)
    {
    }

    public static void Draw2DCircle(Vector2 center, float radius, Color color, float duration)
    {
    }
}
