namespace GameLogic;

/// <summary>Writes a duration as a clock shows it, without its whole days.</summary>
internal static class ClockText
{
    public static string Of(long seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }
}
