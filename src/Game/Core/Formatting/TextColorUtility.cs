namespace GameLogic;

/// <summary>Writes the "have/need" text of a cost.</summary>
public static class TextColorUtility
{
    public const string ShortageColor = "#FF0042";

    /// <summary>The amount held is coloured when it is too little.</summary>
    public static string FormatConsumableText(long current, long required, string color = ShortageColor)
    {
        var held = NumberFormatter.FormatBigNumber(current);
        var needed = NumberFormatter.FormatBigNumber(required);
        return current >= required ? $"{held}/{needed}" : $"<color={color}>{held}</color>/{needed}";
    }
}
