/*
 * Splits a command line once, in the constructor, into words found by position and options found
 * by name. Verbs then read them with Word and Option, where a missing one gives null or the
 * fallback. Unknown options are kept and not reported.
 */
using System.Globalization;

namespace Quorvane.Dev;

/// <summary>A command line or a script line that makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>A verb's command line: plain words, and options of the form "--name value".</summary>
public sealed class Arguments
{
    private readonly List<string> _words = [];
    private readonly Dictionary<string, string> _options = [];

    public Arguments(params string[] arguments)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!arguments[i].StartsWith("--", StringComparison.Ordinal))
            {
                _words.Add(arguments[i]);
            }
            else if (i + 1 < arguments.Length)
            {
                // The key is read before ++i moves on, so "--width 540" stores "540" under "width"
                // and the loop skips the value. A repeated option keeps its last value.
                _options[arguments[i][2..]] = arguments[++i];
            }
            else
            {
                throw new UsageException($"{arguments[i]} needs a value.");
            }
        }
    }

    public string? Word(int index) => _words.ElementAtOrDefault(index);

    public string? Option(string name) => _options.GetValueOrDefault(name);

    /// <summary>
    /// A missing option gives the fallback, but one that is present and unreadable, such as "5.5",
    /// throws.
    /// </summary>
    public int Option(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new UsageException($"--{name} needs a whole number."),
    };
}
