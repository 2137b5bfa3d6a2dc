/*
 * Turns the text fields of a sound recipe into numbers, frequencies, sweeps and pairs. A frequency
 * is tried as a note name first and only then read as hertz. Plain numbers go through Number,
 * whose range check also turns away NaN, since no comparison with NaN holds.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.ContentBuilder;

/// <summary>Reads the values of a recipe; a bad one is a <see cref="FormatException"/> that quotes it.</summary>
internal static partial class RecipeValues
{
    public static double Number(string text, double min = 0, double max = 600) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new FormatException($"\"{text}\" is not a number from {min} to {max}");

    /// <summary>Hertz, or a note such as C4 or F#5 or Bb2.</summary>
    public static double Frequency(string text)
    {
        if (NoteName().Match(text) is not { Success: true } note)
            return Number(text, min: 10, max: 18000);

        var sharpening = note.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The index is the number of semitones above C, because the blanks in the string stand
        // where the sharps fall, and each octave adds 12. A4 is 9 + 0 + 48 = 57, which gives
        // exactly 440 Hz; Bb2 is 11 - 1 + 24 = 34.
        var semitone = "C D EF G A B".IndexOf(note.Groups[1].Value[0]) + sharpening + 12 * (note.Groups[3].Value[0] - '0');
        const int concertA = 57;
        return 440 * Math.Pow(2, (semitone - concertA) / 12.0);
    }

    /// <summary>A frequency, or "from&gt;to".</summary>
    public static Sweep Sweep(string text) => text.Split('>') is [var from, var to]
        ? new Sweep(Frequency(from), Frequency(to))
        : new Sweep(Frequency(text), Frequency(text));

    public static (double, double) Pair(string text) => text.Split(':') is [var first, var second]
        ? (Number(first), Number(second))
        : throw new FormatException($"\"{text}\" is not two numbers with a colon between them");

    public static Wobble Wobble(string text)
    {
        var (rate, depth) = Pair(text);
        return new Wobble(rate, depth);
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
