/*
 * Checks the texts of NumberFormatter, SmartFormatter and TextColorUtility under a culture whose
 * decimal and group signs are swapped. The expected texts use a decimal point and grouping commas,
 * so a formatter that follows the current culture fails. xUnit builds a new instance for each
 * case, so the constructor and Dispose enclose each one.
 */
using System.Globalization;

namespace Quorvane.Tests;

/// <summary>Shown numbers, all checked on a machine that writes a decimal comma.</summary>
public sealed class FormattingTests : IDisposable
{
    private readonly CultureInfo _machineCulture = CultureInfo.CurrentCulture;

    public FormattingTests()
    {
        // InvariantCulture is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = culture.NumberFormat.PercentDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _machineCulture;

    /// <summary>
    /// The unit is chosen before rounding: 99999999 is 9999.9999万 and shows as 10000万, not 1亿. With
    /// a unit, two decimals are rounded half up (12350 is 1.235万, so 1.24万), but 9999.7 is cut to
    /// 9999 and does not reach 10000. Negative numbers get no unit, and -0.2 loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.6, "1")]
    [InlineData(-0.2, "0")]
    [InlineData(-15000, "-15000")]
    [InlineData(9999.7, "9999")]
    [InlineData(10000, "1万")]
    [InlineData(12345, "1.23万")]
    [InlineData(12350, "1.24万")]
    [InlineData(99999999, "10000万")]
    [InlineData(123456789, "1.23亿")]
    [InlineData(1.5e24, "1.5秭")]
    [InlineData(1e28, "10000秭")]
    public void BigNumbersGetChineseUnits(double number, string expected) =>
        Assert.Equal(expected, NumberFormatter.FormatBigNumber(number));

    /// <summary>
    /// Rounding works on the decimal digits as written: 0.145f is stored slightly below 0.145 yet
    /// gives 15%, and 0.3f * 100 shows no float noise. 1.5e30 is beyond the range of decimal, so a
    /// conversion to that type would overflow. A missing argument, a format unfit for the value or
    /// an unclosed brace returns the text unchanged.
    /// </summary>
    [Theory]
    [InlineData("{0:F1}", 2.25, "2.3")]
    [InlineData("{0:N0}", 1234.5, "1,235")]
    [InlineData("{0:N0}", 1.5e30, "1,500,000,000,000,000,000,000,000,000,000")]
    [InlineData("{0:P0}", 0.145f, "15%")]
    [InlineData("{0:P}", 0.05, "5.00%")]
    [InlineData("{0:P1}", -0.125, "-12.5%")]
    [InlineData("{0:P0}", -0.001, "0%")]
    [InlineData("{0}", 0.3f * 100, "30")]
    [InlineData("{0}", -0.0, "0")]
    [InlineData("{0:0,0}", 3678.0, "3,678")]
    [InlineData("{{{0:D2}}}", 7, "{07}")]
    [InlineData("{1}", 1, "{1}")]
    [InlineData("{0:D}", 1.5, "{0:D}")]
    [InlineData("{0", 1, "{0")]
    public void PlaceholdersRoundHalfAwayFromZeroAndMalformedFormatsStay(string format, object value, string expected) =>
        Assert.Equal(expected, SmartFormatter.Format(format, value));

    /// <summary>
    /// A leading 一 is dropped in 十二 but kept in 一百一十. A gap of zeros gives one 零, as in 1005, and
    /// trailing zeros give none.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "零")]
    [InlineData(12, "十二")]
    [InlineData(20, "二十")]
    [InlineData(110, "一百一十")]
    [InlineData(1005, "一千零五")]
    [InlineData(1050, "一千零五十")]
    public void ChineseNumerals(long number, string expected) => Assert.Equal(expected, NumberFormatter.GetChineseNumber(number));

    [Fact]
    public void DecimalsSizesAndCosts()
    {
        Assert.Equal("3", NumberFormatter.FormatDecimal(3));
        Assert.Equal("100", NumberFormatter.FormatDecimal(100, 0));
        Assert.Equal("1,234,568", NumberFormatter.FormatCommaSeparated(1234567.6));
        Assert.Equal("1023B", NumberFormatter.FormatBytes(1023));
        // 3 << 19 is 1572864, which is 1.5 times 1024 * 1024.
        Assert.Equal("1.50MB", NumberFormatter.FormatBytes(3 << 19));
        Assert.Equal("12.5%", NumberFormatter.FormatPercentage(0.125f));
        // The first number is coloured when it is below the second; with enough in hand the text
        // stays plain.
        Assert.Equal("<color=#FF0042>5</color>/10", TextColorUtility.FormatConsumableText(5, 10));
        Assert.Equal("1.5万/1万", TextColorUtility.FormatConsumableText(15000, 10000));
    }
}
