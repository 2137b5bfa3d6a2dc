/*
 * Compares numbers with strict tolerances, so a difference of exactly the tolerance counts as
 * neither bigger nor equal, and projects directions onto planes.
 */
namespace GameLogic;

/// <summary>Comparisons with a tolerance, and a little vector geometry.</summary>
public static class MathUtility
{
    private const float ShortestVector = 0.00001f;

    public static bool IsBigger(float value, float other, float tolerance) => value > other + tolerance;

    public static bool IsBigger(double value, double other, double tolerance) => value > other + tolerance;

    public static bool Equals(float value, float other, float tolerance) => Math.Abs(other - value) < tolerance;

    public static bool Equals(double value, double other, double tolerance) => Math.Abs(other - value) < tolerance;

    public static Vector3 GetTangentToPlane(Vector3 direction, Vector3 normal, Vector3 up)
    {
        // Forward (0,0,1) with up and normal (0,1,0) gives right (-1,0,0) and tangent (0,0,1). A
        // direction parallel to up has no right, so the result is zero.
        var right = NormalizeOrZero(Vector3.Cross(direction, up));
        return NormalizeOrZero(Vector3.Cross(normal, right));
    }

    public static Vector3 NormalizeOrZero(Vector3 vector) =>
        vector.Length() > ShortestVector ? Vector3.Normalize(vector) : Vector3.Zero;
}
