namespace GameLogic;

/// <summary>Arithmetic on amounts that stops at the ends of the 64-bit range, so a fortune never wraps into a debt.</summary>
public static class Saturating
{
    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static long Subtract(long a, long b) => long.CreateSaturating((Int128)a - b);

    public static long Multiply(long a, long b) => long.CreateSaturating((Int128)a * b);
}
