/*
 * Matches the whole argument array against a few fixed shapes and yields either a CommandLine or a
 * StartException that carries the usage text.
 */
namespace Quorvane.Desktop;

/// <summary>The game cannot start; the message tells the player why.</summary>
internal sealed class StartException(string message) : Exception(message);

/// <summary>The program's arguments.</summary>
internal sealed record CommandLine(string? DataFolder = null, bool ShowHelp = false)
{
    public const string Usage = """
        Usage: Quorvane [--data-dir FOLDER]
          --data-dir FOLDER   keep saves, preferences, settings.json and the log there
        """;

    /// <summary>
    /// An option given twice, --help beside another argument, or --data-dir with an empty or
    /// missing folder fits no shape and throws.
    /// </summary>
    public static CommandLine Parse(string[] args) => args switch
    {
        [] => new CommandLine(),
        ["--help" or "-h"] => new CommandLine(ShowHelp: true),
        ["--data-dir", { Length: > 0 } folder] => new CommandLine(folder),
        _ => throw new StartException($"Cannot make sense of \"{string.Join(' ', args)}\".\n{Usage}"),
    };
}
