/*
 * Judges a break only from the two code points beside it; TextLayout asks while wrapping, and
 * again through CannotStartLine when it has to split a word.
 */
namespace Quorvane.Engine;

/// <summary>Where a line of mixed Chinese and Latin text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》〉】」』〕］｝”’…—～·％‰℃,.;:?!)]}>%";
    private const string NeverLast = "（《〈【「『〔［｛“‘([{<¥￥$";
    private const int FirstWideCodePoint = 0x2E80;

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000';

    public static bool CannotStartLine(int codePoint) => IsAmong(NeverFirst, codePoint);

    public static bool CanBreakBetween(int before, int after)
    {
        // Refusals come first: '国' before '，' stays joined although both count as wide.
        if (IsSpace(after) || CannotStartLine(after) || IsAmong(NeverLast, before))
            return false;
        return IsSpace(before) || IsWide(before) || IsWide(after);
    }

    private static bool IsWide(int codePoint) => codePoint >= FirstWideCodePoint;

    /// <summary>
    /// Without the range check the cast would cut U+1FF0C down to '，'.
    /// </summary>
    private static bool IsAmong(string characters, int codePoint) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
