using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Dev;

/// <summary>Plays the real executable under Xvfb against an asset server that sends each patched file at a trickle.</summary>
public sealed partial class SlowPatchVerb : IVerb
{
    /// <summary>The longest that a frame may take: the longest wait for the server, and a tenth of a second.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(2.1);

    private static readonly TimeSpan LongestExit = TimeSpan.FromSeconds(2);

    /// <summary>A game that has not ended this long after the signal is killed, and has no longest frame to report.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Quorvane.dll");

    public string Name => "slowpatch";

    public string Usage =>
        "[--rate BYTES] [--seconds N]  plays a patched game whose files trickle in; no frame may stand still, nor the exit wait";

    public Summary Run(Arguments arguments)
    {
        var enter = FindEnterButton();
        var folder = Directory.CreateTempSubdirectory("quorvane-slowpatch-").FullName;
        try
        {
            var changed = PatchedPackage.WriteTo(Path.Combine(folder, "server"));
            using var server = new TricklingServer(Path.Combine(folder, "server"), arguments.Option("rate", 10));
            var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            using var display = Start("Xvfb", "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x1200x24", []);
            var name = ":" + display.StandardOutput.ReadLine();
            try
            {
                var (exit, log) = Play(name, data, server.Url, enter, TimeSpan.FromSeconds(arguments.Option("seconds", 30)));
                var frames = FrameTime().Matches(log).Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
                var longest = LongestFrameLine().Match(log) is { Success: true } found
                    ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
                    : double.NaN;
                return new Summary().Add("changed_files", changed).Add("files_asked", server.Asked.Count)
                    .AddProblems("no_launch_window", log.Contains(LaunchWindow.ReadyMessage) ? 0 : 1)
                    .Add("longest_frame_ms", longest).Add("term_to_exit_ms", exit.TotalMilliseconds)
                    .AddProblems("slow_frames", frames.Count(ms => ms > LongestFrame.TotalMilliseconds))
                    .AddProblems("unmeasured", double.IsNaN(longest) ? 1 : 0)
                    .AddProblems("slow_exit", exit > LongestExit ? 1 : 0);
            }
            finally
            {
                Run("kill", display.Id.ToString(CultureInfo.InvariantCulture), []);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Where the launch window's enter button is, in a window of 540 x 960.</summary>
    private static Vector2 FindEnterButton()
    {
        using var game = Driver.Boot();
        var point = game.Reach(nameof(LaunchWindow), "_btnEnterGame");
        return new Vector2(point.X / 2, (Screen.Height - point.Y) / 2);
    }

    /// <summary>Starts the game, enters, plays for a while and asks it to stop.</summary>
    /// <returns>The time from the stop signal to the end of the process, and the game's log.</returns>
    private static (TimeSpan Exit, string Log) Play(string display, string data, string server, Vector2 enter, TimeSpan playing)
    {
        (string, string)[] environment =
        [
            ("DISPLAY", display), ("SDL_AUDIO_DRIVER", "dummy"), ("QUORVANE_Window__Renderer", "Cpu"),
            ("QUORVANE_Resources__PlayMode", "Host"), ("QUORVANE_Resources__HostServer", server),
            ("QUORVANE_Resources__UpdatableWhilePlaying", "true"),
        ];
        using var game = Start("dotnet", $"\"{Executable}\" --data-dir \"{data}\"", environment);
        var log = Path.Combine(data, "game.log");
        try
        {
            // A game that stands still before its launch window is still asked to stop, to see whether it can.
            if (LaunchWatch.TryWait(game, log, LaunchWatch.LongestStart))
            {
                var window = Run("xdotool", "search --name ^Quorvane$", environment);
                Run("xdotool", $"windowsize --sync {window} 540 960 windowmove {window} 0 0 sleep 1", environment);
                Run("xdotool", $"mousemove {(int)enter.X} {(int)enter.Y} click 1", environment);
                Thread.Sleep(playing);
            }

            var signalled = Stopwatch.StartNew();
            Run("kill", $"-s TERM {game.Id}", []);
            game.WaitForExit(Patience);
            return (signalled.Elapsed, File.ReadAllText(log));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>Runs a program to its end and returns what it printed.</summary>
    private static string Run(string program, string arguments, (string Name, string Value)[] environment)
    {
        using var process = Start(program, arguments, environment);
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }

    private static Process Start(string program, string arguments, (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    [GeneratedRegex(@"A frame took (\d+) ms\.")]
    private static partial Regex FrameTime();

    [GeneratedRegex(@"The longest frame took (\d+) ms\.")]
    private static partial Regex LongestFrameLine();
}
