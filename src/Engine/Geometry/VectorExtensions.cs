namespace Quorvane.Engine;

/// <summary>Moves between the plane and the three coordinates that positions carry.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>A step toward the target that never overshoots it.</summary>
    public static Vector3 MoveTowards(this Vector3 from, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(from, target);
        return distance <= maxStep || distance == 0 ? target : from + (target - from) * (maxStep / distance);
    }
}
