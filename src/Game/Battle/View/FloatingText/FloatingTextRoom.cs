namespace GameLogic;

/// <summary>Finds where a new floating text can be read: close to its spot, on the screen, and clear of the others.</summary>
internal static class FloatingTextRoom
{
    private const float HalfViewWidth = Screen.Width / 2f - 12;
    private const float ColumnStep = 85;
    private const float RowStep = 28;

    /// <summary>The covered area that is as bad as drawing the text one unit farther away.</summary>
    private const float AreaPerDistance = 10;

    // Nearest first; hardly downward, where the faces are.
    private static readonly Vector2[] Shifts =
    [
        .. from column in Enumerable.Range(-3, 7)
           from row in Enumerable.Range(-1, 9)
           let shift = new Vector2(column * ColumnStep, row * RowStep)
           orderby shift.Length()
           select shift,
    ];

    /// <summary>How far from those bounds the text is best drawn.</summary>
    public static Vector2 Find(Rect bounds, List<FloatingTextItem> shown)
    {
        var best = Vector2.Zero;
        float leastCost = float.MaxValue;
        foreach (var shift in Shifts)
        {
            float cost = shift.Length() * AreaPerDistance;
            if (cost >= leastCost)
            {
                break;
            }

            float x = Math.Min(Math.Max(shift.X, -HalfViewWidth - bounds.Min.X), HalfViewWidth - bounds.Max.X);
            var onScreen = shift with { X = x };
            cost += CoveredArea(new Rect(bounds.Min + onScreen, bounds.Size), shown);
            if (cost < leastCost)
            {
                (best, leastCost) = (onScreen, cost);
            }
        }

        return best;
    }

    /// <summary>A text counts for less as it fades.</summary>
    private static float CoveredArea(Rect bounds, List<FloatingTextItem> shown)
    {
        float area = 0;
        foreach (var text in shown)
        {
            if (bounds.Intersect(text.Bounds) is { IsEmpty: false } overlap)
            {
                area += overlap.Width * overlap.Height * text.Opacity;
            }
        }

        return area;
    }
}
