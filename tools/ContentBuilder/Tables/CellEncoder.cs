/*
 * Parses one cell by the type of its column and passes the value to a TableByteWriter. Write
 * chooses the format and calls itself for the elements of a list and for both halves of an item
 * usage, so these follow the same rules as a whole cell. Enums are written as ints.
 */
using System.Globalization;

namespace Quorvane.ContentBuilder;

/// <summary>Turns the text of one cell into the bytes of its column's type; an empty cell is 0, false or an empty list.</summary>
internal static class CellEncoder
{
    private const char ListSeparator = ';';
    private const char AmountSeparator = 'x';

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static void Write(TableByteWriter writer, Type type, string cell)
    {
        // A string is written from the untrimmed cell, so its outer spaces survive; inside a list,
        // Split has already trimmed it.
        var text = cell.Trim();
        if (type == typeof(string))
            writer.WriteString(cell.ReplaceLineEndings("\n"));
        else if (type == typeof(int))
            writer.WriteInt(Parse<int>(text, NumberStyles.Integer, "a whole number"));
        else if (type == typeof(float))
            writer.WriteFloat(Parse<float>(text, NumberStyles.Float, "a number"));
        else if (type == typeof(double))
            writer.WriteDouble(Parse<double>(text, NumberStyles.Float, "a number"));
        else if (type == typeof(bool))
            writer.WriteBool(ParseBool(text));
        else if (type == typeof(ItemUsage))
            WriteItemUsage(writer, text);
        else if (type.IsEnum)
            writer.WriteInt(ParseEnum(type, text));
        else
            WriteList(writer, type.GenericTypeArguments[0], text);
    }

    private static T Parse<T>(string text, NumberStyles styles, string expected) where T : struct, INumberBase<T>
    {
        if (text == "")
            return T.Zero;
        // The finite check turns away NaN and Infinity, and also a number too large for its type,
        // such as 1e99 for a float, which parses as infinity.
        return T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not {expected}");
    }

    private static bool ParseBool(string text) =>
        text != "" && (bool.TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not TRUE or FALSE"));

    private static int ParseEnum(Type type, string text)
    {
        // Only a flags enum may combine names with semicolons; for another enum the whole text is
        // one name. Empty text goes to Split to get no names at all, which leaves the value 0.
        var names = type.IsDefined(typeof(FlagsAttribute), inherit: false) || text == "" ? Split(text) : [text];
        var value = 0;
        foreach (var name in names)
        {
            // Enum.Parse alone would also accept digits, while this test knows only exact names.
            // The cast below unboxes, so the enum must be backed by int.
            if (!Enum.IsDefined(type, name))
                throw new FormatException($"\"{name}\" is none of {string.Join(", ", Enum.GetNames(type))}");
            value |= (int)Enum.Parse(type, name);
        }

        return value;
    }

    private static void WriteItemUsage(TableByteWriter writer, string text)
    {
        // An empty cell is an error here, not zero, because both halves must have text. "10001x50"
        // is written as the ints 10001 and 50.
        if (text.Split(AmountSeparator) is not [{ Length: > 0 } itemId, { Length: > 0 } count])
            throw new FormatException($"\"{text}\" is not an item and its amount, such as 10001{AmountSeparator}50");
        Write(writer, typeof(int), itemId);
        Write(writer, typeof(int), count);
    }

    private static void WriteList(TableByteWriter writer, Type elementType, string text)
    {
        var elements = Split(text);
        // The count goes first so that a reader knows how many elements follow: "4;7" becomes 2,
        // 4, 7. "4;7;" is refused for its empty last element.
        writer.WriteInt(elements.Length);
        foreach (var element in elements)
            Write(writer, elementType, element);
    }

    // Parameters go by position, so a gap in a list is never skipped.
    private static string[] Split(string text)
    {
        var elements = text == "" ? [] : text.Split(ListSeparator, StringSplitOptions.TrimEntries);
        return elements.Contains("") ? throw new FormatException($"\"{text}\" has an empty element") : elements;
    }
}
