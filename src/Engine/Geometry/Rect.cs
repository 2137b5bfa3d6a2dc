namespace Quorvane.Engine;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size; y points up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The common area; empty when there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The bounds of this rectangle after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var extent = new Vector2(
            Math.Abs(Width * matrix.M11) + Math.Abs(Height * matrix.M21),
            Math.Abs(Width * matrix.M12) + Math.Abs(Height * matrix.M22));
        return new Rect(Vector2.Transform(Center, matrix) - extent / 2, extent);
    }
}
