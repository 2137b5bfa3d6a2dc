namespace GameLogic;

/// <summary>In battle the zero vector stands for "no position given"; the ground line never passes through it.</summary>
public static class BattlePositions
{
    private const float ZeroLengthSquared = 1e-10f;

    public static bool IsUnset(this Vector3 position) => position.LengthSquared() < ZeroLengthSquared;

    public static Vector3 Or(this Vector3 position, Vector3 fallback) => position.IsUnset() ? fallback : position;
}
