using System.Globalization;

namespace GameLogic;

/// <summary>Fills the placeholders of every text the player reads, so that numbers look the same on every machine.</summary>
/// <remarks>
/// A double is first cut to 15 significant digits and a float to 7, then rounded half away from zero: 2.25 with "F1" is
/// "2.3" and 0.145f with "P0" is "15%". Nothing ever reads "-0".
/// </remarks>
public static class SmartFormatter
{
    /// <summary>The one culture of shown numbers: "." for decimals, "," for groups, no space before "%".</summary>
    public static readonly CultureInfo DefaultCulture =
        CultureInfo.ReadOnly(CreateNoSpacePercentCulture(CultureInfo.InvariantCulture));

    private static readonly SmartFormatProvider DefaultProvider = new(DefaultCulture);

    /// <summary>Formats an interpolated text: <c>Text($"暴击+{rate:P1}")</c>.</summary>
    public static string Text(FormattableString text) => text.ToString(DefaultProvider);

    /// <summary>Formats a description from the tables.</summary>
    public static string SmartFormat(string format, params object?[] args) => Format(format, args);

    /// <summary>Composite formatting; a malformed format is returned as it stands.</summary>
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(DefaultProvider, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>Composite formatting with another culture's separators; a malformed format throws.</summary>
    public static string Format(CultureInfo culture, string format, params object?[] args) =>
        string.Format(new SmartFormatProvider(CreateNoSpacePercentCulture(culture)), format, args);

    /// <summary>One number in a standard or custom format, such as "F1", "P0" or "0,0".</summary>
    public static string Number(double value, string? format = null) => DefaultProvider.Format(format, value, null);

    /// <inheritdoc cref="Number(double, string?)"/>
    public static string Number(float value, string? format = null) => DefaultProvider.Format(format, value, null);

    /// <inheritdoc cref="Number(double, string?)"/>
    public static string Number(long value, string? format = null) => value.ToString(format, DefaultCulture);

    public static CultureInfo CreateNoSpacePercentCulture(CultureInfo baseCulture)
    {
        const int signNumberPercent = 1;
        var culture = (CultureInfo)baseCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = signNumberPercent;
        culture.NumberFormat.PercentNegativePattern = signNumberPercent;
        return culture;
    }

    /// <summary>Prints binary fractions by way of their short decimal form, which rounds as people expect.</summary>
    private sealed class SmartFormatProvider(CultureInfo culture) : IFormatProvider, ICustomFormatter
    {
        private const string FifteenDigits = "E14";
        private const string SevenDigits = "E6";
        private const string WithoutTrailingZeros = "0.############################";
        private const double LargestDecimal = 1e28;

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            double value when double.IsFinite(value) => FormatFraction(value, FifteenDigits, format),
            float value when float.IsFinite(value) => FormatFraction(value, SevenDigits, format),
            IFormattable formattable => formattable.ToString(format, culture),
            _ => arg?.ToString() ?? "",
        };

        private string FormatFraction(double value, string precision, string? format)
        {
            var invariant = CultureInfo.InvariantCulture;
            var digits = value.ToString(precision, invariant);
            IFormattable shortened = Math.Abs(value) < LargestDecimal
                ? decimal.Parse(digits, NumberStyles.Float, invariant)
                : BigInteger.Parse(digits, NumberStyles.Float, invariant);
            return shortened.ToString(string.IsNullOrEmpty(format) ? WithoutTrailingZeros : format, culture);
        }
    }
}
