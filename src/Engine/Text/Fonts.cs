using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Finds the system's Chinese font, once per process.</summary>
public static class Fonts
{
    private const int ChineseProbe = '国';

    private static readonly string[] PreferredFamilies =
        ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];

    private static readonly Lazy<FontFace> RegularFace = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<FontFace> BoldFace = new(() => Find(SKFontStyle.Bold));

    /// <summary>False when no installed font can draw Chinese, in which case the game is unreadable.</summary>
    public static bool HasChinese => !Face(bold: false).GlyphOf(ChineseProbe).IsMissing;

    public static SKTypeface Typeface(bool bold) => Face(bold).Typeface;

    internal static FontFace Face(bool bold) => bold ? BoldFace.Value : RegularFace.Value;

    internal static SKTypeface? FindFallback(int codePoint, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], codePoint);

    private static FontFace Find(SKFontStyle style)
    {
        foreach (var family in PreferredFamilies)
        {
            // A font manager may answer an unknown family with its default one.
            if (SKFontManager.Default.MatchFamily(family, style) is { } typeface && typeface.FamilyName == family)
                return new FontFace(typeface, style);
        }

        return new FontFace(FindFallback(ChineseProbe, style) ?? SKTypeface.Default, style);
    }
}
