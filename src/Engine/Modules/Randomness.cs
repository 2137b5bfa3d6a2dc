namespace Quorvane.Engine;

/// <summary>Where every random number of a run comes from, so that the host's seed decides them all.</summary>
public static class Randomness
{
    private static Random _seeds = new();
    private static Random _shared = new();

    /// <summary>For looks only (particles, shakes): drawing from it never changes what happens in the game.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>A seed for a generator of one's own.</summary>
    public static int NewSeed() => _seeds.Next();

    public static Random NewGenerator() => new(NewSeed());

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => _shared.Next(min, Math.Max(min, max));

    public static float Range(float min, float max) => float.Lerp(min, max, _shared.NextSingle());

    internal static void Reset(int? seed)
    {
        _seeds = seed is { } value ? new Random(value) : new Random();
        _shared = NewGenerator();
        Cosmetic = NewGenerator();
    }
}
