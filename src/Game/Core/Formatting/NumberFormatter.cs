/*
 * Turns numbers into display text and keeps no state between calls. Digits are written by
 * SmartFormatter, so its culture and rounding apply here; only the Chinese numerals are assembled
 * by hand. FormatBigNumber scales its number first and passes the result to FormatDecimal, which
 * drops trailing zeros.
 */
namespace GameLogic;

/// <summary>Writes quantities as the player reads them: with Chinese units, as Chinese numerals or grouped.</summary>
public static class NumberFormatter
{
    private const string ChineseDigits = "零一二三四五六七八九";
    private const int NoiseDecimals = 6;
    private const int BytesPerStep = 1024;

    private static readonly string[] ChinesePositions = ["", "十", "百", "千", "万"];
    private static readonly string[] ByteUnits = ["KB", "MB", "GB", "TB"];

    /// <summary>
    /// Must stay sorted from largest to smallest, because FormatBigNumber takes the first unit that
    /// fits.
    /// </summary>
    private static readonly (double Value, string Name)[] BigUnits =
        [(1e24, "秭"), (1e20, "垓"), (1e16, "京"), (1e12, "兆"), (1e8, "亿"), (1e4, "万")];

    /// <summary>15000 reads "1.5万". The unit is chosen before rounding, so 99999999 reads "10000万".</summary>
    public static string FormatBigNumber(double number, int decimalPlaces = 2)
    {
        foreach (var (value, name) in BigUnits)
        {
            if (number >= value)
            {
                var scale = Math.Pow(10, decimalPlaces);
                // Rounding the scaled amount to 6 decimals removes binary noise only;
                // FormatDecimal does the visible rounding. 12345 gives 123.45, then 1.2345, then
                // "1.23".
                var amount = Math.Round(number / value * scale, NoiseDecimals) / scale;
                return FormatDecimal(amount, decimalPlaces) + name;
            }
        }

        // Flooring keeps 9999.9 at "9999". Values below 1, negative ones included, are rounded
        // instead, so 0.5 reads "1".
        return FormatDecimal(number >= 1 ? Math.Floor(number) : number, 0);
    }

    /// <summary>Chinese numerals for 0 to 99999; larger numbers stay in digits and negative ones give no text.</summary>
    public static string GetChineseNumber(long number)
    {
        if (number == 0)
            return "零";
        if (number >= Math.Pow(10, ChinesePositions.Length))
            return SmartFormatter.Number(number);

        var result = "";
        for (var position = 0; number > 0; position++, number /= 10)
        {
            // Works from the last digit forwards. A run of zeros gives one "零" and trailing zeros
            // give none: 10005 reads "一万零五".
            var digit = (int)(number % 10);
            if (digit != 0)
                result = ChineseDigits[digit] + ChinesePositions[position] + result;
            else if (result.Length > 0 && result[0] != '零')
                result = "零" + result;
        }

        return result.StartsWith("一十", StringComparison.Ordinal) ? result[1..] : result;
    }

    /// <summary>At most that many decimals: 2.50 reads "2.5" and 3.00 reads "3".</summary>
    public static string FormatDecimal(double number, int decimalPlaces = 2)
    {
        var text = SmartFormatter.Number(number, $"F{decimalPlaces}");
        // Without decimals there is no point to stop the trimming, and "100" would shrink to "1".
        return decimalPlaces > 0 ? text.TrimEnd('0').TrimEnd('.') : text;
    }

    public static string FormatCommaSeparated(double number, int decimals = 0) =>
        SmartFormatter.Number(number, decimals == 0 ? "N0" : $"N{decimals}");

    public static string FormatBytes(long bytes)
    {
        if (bytes < BytesPerStep)
            return SmartFormatter.Text($"{bytes}B");

        var amount = (float)bytes / BytesPerStep;
        var unit = 0;
        // Whole steps choose the unit, so 1048575 bytes stay in KB and 1048576 read "1.00MB".
        for (var rest = bytes / BytesPerStep; rest >= BytesPerStep && unit < ByteUnits.Length - 1; rest /= BytesPerStep)
        {
            amount /= BytesPerStep;
            unit++;
        }

        return SmartFormatter.Text($"{amount:N2}{ByteUnits[unit]}");
    }

    public static string FormatPercentage(float ratio) => SmartFormatter.Text($"{Math.Clamp(ratio, 0f, 1f) * 100f}%");
}
