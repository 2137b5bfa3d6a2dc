/*
 * Plays a text script against the headless game, one line after another, and sums up steps and
 * errors. Run reads the whole script before it starts the game, then hands each line to Perform,
 * which matches its words against the step patterns. WindowOf and PathOf split a control's
 * address, and Number and Point read the figures. The first step that fails ends the script, since
 * later lines rely on where it should have led.
 */
using System.Globalization;

namespace Quorvane.Dev;

/// <summary>Plays a script of one step a line against the headless game, beginning at the launch window.</summary>
public sealed class PlayVerb : IVerb
{
    private const string Steps = """
        enter                        from the launch window into the game
        tap Window/path | "caption" | X Y
        hold Window/path SECONDS
        drag X Y X Y
        type TEXT
        key NAME
        wait SECONDS | Window
        skip HOURS
        restart [HOURS]
        picture FILE [WIDTH]
        tree [Window/path]
        """;

    public string Name => "play";

    public string Usage => "SCRIPT|- [--data-dir DIR] [--seed N] [--save NAME]  plays a script; with --save it begins inside that prepared game";

    public Summary Run(Arguments arguments)
    {
        var script = arguments.Word(0) ?? throw new UsageException($"Name a script. Its steps:\n{Steps}");
        if (script != "-" && !File.Exists(script))
            throw new UsageException($"There is no script \"{script}\".");
        // Trimming also removes the carriage returns of Windows line ends. Standard input is read
        // to its end, so steps cannot be fed in while the game runs.
        var lines = (script == "-" ? Console.In.ReadToEnd() : File.ReadAllText(script)).Split('\n', StringSplitOptions.TrimEntries);

        // Declared before the game, so it is disposed after it.
        using var host = new HeadlessHost(arguments.Option("data-dir")) { Seed = arguments.Option("seed", 1) };
        using var game = arguments.Option("save") is { } save
            ? Driver.Start(Saves.Named(save) ?? throw new UsageException($"There is no prepared save \"{save}\"."), host)
            : Driver.Boot(host);
        game.ToleratesErrors = true;
        var (steps, failures) = (0, 0);
        foreach (var line in lines.Where(line => line.Length > 0 && !line.StartsWith('#')))
        {
            try
            {
                Perform(game, line);
                steps++;
            }
            catch (Exception exception) when (exception is DriverException or FormatException or ArgumentException)
            {
                Console.Error.WriteLine($"{line}: {exception.Message}");
                // The loop breaks right after this, so the count is 0 or 1.
                failures++;
                break;
            }
        }

        game.Errors.ForEach(error => Console.Error.WriteLine($"{error.Message}\n{error.StackTrace}"));
        return new Summary().Add("steps", steps).AddProblems("failed", failures).AddProblems("errors", game.Errors.Count);
    }

    private static void Perform(Driver game, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spacing inside the text, which splitting into words would lose: "type a  b"
        // types both spaces.
        var rest = line[words[0].Length..].Trim();
        // The first matching case wins, so order matters: a quoted caption, then a point, then a
        // control path, and for wait a number before a window name.
        switch (words)
        {
            case ["enter"]:
                game.EnterGame();
                break;
            case ["tap", ['"', ..], ..]:
                game.TapCaption(rest.Trim('"'));
                break;
            case ["tap", var x, var y] when IsNumber(x):
                game.TapAt(Point(x, y));
                break;
            // Uses the rest of the line, so a path may contain spaces here; in hold it may not,
            // because there the address is a single word.
            case ["tap", _, ..]:
                game.Tap(WindowOf(rest), PathOf(rest));
                break;
            case ["hold", var control, var seconds]:
                game.Hold(WindowOf(control), PathOf(control), Number(seconds));
                break;
            case ["drag", var fromX, var fromY, var toX, var toY]:
                game.Drag(Point(fromX, fromY), Point(toX, toY));
                break;
            case ["type", ..]:
                game.Type(rest);
                break;
            case ["key", var key]:
                // An unknown key name throws ArgumentException, which Run reports as a failed
                // step.
                game.Press(Enum.Parse<Key>(key, ignoreCase: true));
                break;
            case ["wait", var seconds] when IsNumber(seconds):
                game.Wait(Number(seconds));
                break;
            case ["wait", var window]:
                game.WaitFor(window, seconds: 600);
                break;
            case ["skip", var hours]:
                game.Skip(TimeSpan.FromHours(Number(hours)));
                break;
            case ["restart", ..]:
                // Without hours, the game restarts with no time passed.
                game.Restart(TimeSpan.FromHours(rest == "" ? 0 : Number(rest)));
                break;
            case ["picture", var file]:
                game.SavePicture(file);
                break;
            case ["picture", var file, var width]:
                game.SavePicture(file, (int)Number(width));
                break;
            case ["tree", ..]:
                Console.Write(Controls.Describe(rest == "" ? Controls.Root : game.Find(WindowOf(rest), PathOf(rest))));
                break;
            default:
                // Run's catch does not take a UsageException, so an unknown step leaves Run at
                // once, without a summary.
                throw new UsageException($"\"{line}\" is not a step. The steps:\n{Steps}");
        }
    }

    private static string WindowOf(string control) => control.Split('/')[0];

    /// <summary>
    /// Keeps the leading slash: "MailWindow/_btnClose" gives "/_btnClose", and a bare window name
    /// gives an empty path.
    /// </summary>
    private static string PathOf(string control) => control[WindowOf(control).Length..];

    /// <summary>
    /// Looks at the first character only. "5x" passes and then fails in Number with a
    /// FormatException, while "-5" counts as a name.
    /// </summary>
    private static bool IsNumber(string word) => char.IsAsciiDigit(word[0]);

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));
}
