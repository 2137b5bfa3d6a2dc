/*
 * Turns a string into letters with colours in one forward pass, one letter to a code point. At
 * each position Parse tries an opening tag, then a closing one, then a single character, and
 * appends to the caller's list without clearing it. StripTags makes the same pass and joins the
 * letters, which drops their colours.
 */
using System.Text;

namespace Quorvane.Engine;

/// <summary>One character of a text, with the colour that a tag gave it, if any.</summary>
internal readonly record struct Letter(int CodePoint, Color? Color);

/// <summary>Reads the colour tags of a text; any other tag is ordinary text.</summary>
public static class RichText
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>The text as the player reads it.</summary>
    public static string StripTags(string? text)
    {
        var letters = new List<Letter>();
        Parse(text, readTags: true, letters);
        return Join(letters);
    }

    internal static string Join(List<Letter> letters) =>
        string.Concat(letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    internal static void Parse(ReadOnlySpan<char> text, bool readTags, List<Letter> letters)
    {
        // Holds the colour outside each open tag, null for none, so that closing a nested tag
        // restores it.
        Stack<Color?>? outerColors = null;
        Color? color = null;
        while (!text.IsEmpty)
        {
            int length;
            if (readTags && TryReadOpenTag(text, out var opened, out length))
            {
                (outerColors ??= new()).Push(color);
                color = opened;
            }
            else if (readTags && text.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            {
                color = outerColors is { Count: > 0 } ? outerColors.Pop() : null;
                length = CloseTag.Length;
            }
            else
            {
                // An unpaired surrogate decodes to U+FFFD with length 1, so the loop still
                // advances and Join gets only code points that ConvertFromUtf32 accepts.
                Rune.DecodeFromUtf16(text, out var rune, out length);
                // Other control characters vanish, so "\r\n" leaves just the newline.
                if (rune.Value == '\t')
                    letters.Add(new Letter(' ', color));
                else if (rune.Value == '\n' || !Rune.IsControl(rune))
                    letters.Add(new Letter(rune.Value, color));
            }

            text = text[length..];
        }
    }

    private static bool TryReadOpenTag(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (!text.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase))
            return false;

        var rest = text[OpenTag.Length..];
        int end = rest.IndexOf('>');
        // A value of three characters gives 7 + 3 + 1 = 11; with no '>' end is -1, and the test
        // below fails.
        length = OpenTag.Length + end + 1;
        return end > 0 && Color.TryParse(rest[..end], out color);
    }
}
