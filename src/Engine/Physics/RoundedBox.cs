namespace Quorvane.Engine;

/// <summary>Everything within a radius of an upright box: the one shape that covers points, circles, boxes and capsules.</summary>
internal readonly record struct RoundedBox(Vector2 Centre, Vector2 HalfSize, float Radius)
{
    /// <summary>A sweep looks at least this often, in world units; no collider is thinner.</summary>
    private const float SweepStep = 0.05f;

    public bool Overlaps(RoundedBox other) => GapTo(other) <= 0;

    /// <summary>When this shape, which got here by <paramref name="motion"/>, first touched the other: 0 to 1, or null.</summary>
    public float? FirstTouch(RoundedBox other, Vector2 motion)
    {
        var distance = motion.Length();
        if (GapTo(other) > distance)
        {
            return null;
        }

        var steps = Math.Max(1, (int)MathF.Ceiling(distance / SweepStep));
        for (var step = 0; step <= steps; step++)
        {
            var progress = (float)step / steps;
            if ((this with { Centre = Centre - motion * (1 - progress) }).Overlaps(other))
            {
                return progress;
            }
        }

        return null;
    }

    private float GapTo(RoundedBox other) =>
        Vector2.Max(Vector2.Abs(Centre - other.Centre) - HalfSize - other.HalfSize, Vector2.Zero).Length() - Radius - other.Radius;
}
