using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Finds the system font that draws every kind of letter the game shows, once per process.</summary>
public static class Fonts
{
    private const int ChineseProbe = '国';

    /// <summary>The digits and Latin letters, and characters of the game's texts, many only in simplified fonts.</summary>
    /// <remarks>A font with these has the rest as well; borrowing single glyphs from other fonts is for rarer letters.</remarks>
    private const string Coverage =
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~"
        + "温馨提醒确认取消领取失败请求异常主线战斗第章层难度挂机暂停正在载入连接云端请检查网络设置后点击进行重试"
        + "招募装备钻石金币等级铁匠铺营地领奖励签到邮件商店转盘，。！？：（）…";

    private static readonly string[] PreferredFamilies =
        ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];

    private static readonly Lazy<FontFace> RegularFace = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<FontFace> BoldFace = new(() => Find(SKFontStyle.Bold));

    /// <summary>False when no installed font has all the letters, in which case the game is unreadable.</summary>
    public static bool CanShowEverything => Covers(Face(bold: false).Typeface);

    public static SKTypeface Typeface(bool bold) => Face(bold).Typeface;

    internal static FontFace Face(bool bold) => bold ? BoldFace.Value : RegularFace.Value;

    internal static SKTypeface? FindFallback(int codePoint, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], codePoint);

    private static FontFace Find(SKFontStyle style)
    {
        // A Chinese fallback may lack the Latin letters, so any family that has them all comes before it.
        var typeface = PreferredFamilies.Select(family => Match(family, style)).FirstOrDefault(Covers)
            ?? (FindFallback(ChineseProbe, style) is { } fallback && Covers(fallback) ? fallback : null)
            ?? SKFontManager.Default.FontFamilies.Select(family => Match(family, style)).FirstOrDefault(Covers);
        return new FontFace(typeface ?? FindFallback(ChineseProbe, style) ?? SKTypeface.Default, style);
    }

    /// <summary>Null for a family that is not installed.</summary>
    private static SKTypeface? Match(string family, SKFontStyle style) =>
        // A font manager may answer an unknown family with its default one.
        SKFontManager.Default.MatchFamily(family, style) is { } typeface && typeface.FamilyName == family ? typeface : null;

    private static bool Covers(SKTypeface? typeface)
    {
        if (typeface is null)
            return false;
        using var font = new SKFont(typeface);
        return font.ContainsGlyphs(Coverage);
    }
}
